/*
 * Paints the salon tool, spray can, shadow and badge pictures from vector shapes and hands them
 * out as named atlas entries. DrawTools and DrawSprays pass a painter to Tool, which runs it on a
 * fresh canvas and wraps the result, while Painter and ClosedScissors let a caller run the same
 * drawing on a canvas of its own. The painters use absolute box coordinates and work from back to
 * front, so the order of the drawing calls decides what covers what. The class keeps no state
 * between calls, and painters that turn or shift the canvas put it back with Save and Restore
 * before they return.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Hair;
using Velvetine.Game.Art.Rooms;
using Velvetine.Game.Data;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The pictures of the palette's tool buttons: twelve tools and twelve colour sprays, each upright in a 240 px box,
/// plus the soft shadow they rest on and the new-item badge. Every spray is a whole can drawn in its hair colour.
/// </summary>
internal static class ToolButtonArt
{
    /// <summary>
    /// Changing this resizes the canvas but not the pictures, because the painters use fixed
    /// coordinates laid out for a 240 px box.
    /// </summary>
    private const int Size = 240;
    /// <summary>
    /// Default outline width, which Part uses unless a small detail asks for a thinner one.
    /// </summary>
    private const float Line = 5f;

    /// <summary>
    /// Runs lazily: a picture is painted only when the caller asks for the next entry, and
    /// enumerating the result again paints it again. The painters named here are also listed in
    /// Painter's switch, so a tool added or swapped in one place must be changed in the other as
    /// well.
    /// </summary>
    public static IEnumerable<AtlasEntry> DrawTools()
    {
        yield return Tool(UiSprites.ToolShampoo, Shampoo);
        yield return Tool(UiSprites.ToolWater, Shower);
        yield return Tool(UiSprites.ToolTowel, Towels);
        yield return Tool(UiSprites.ToolDryer, Dryer);
        yield return Tool(UiSprites.ToolComb, Comb);
        yield return Tool(UiSprites.ToolScissors, Scissors);
        yield return Tool(UiSprites.ToolHairGrowth, Tonic);
        yield return Tool(UiSprites.ToolCrimper1, Crimper);
        // The sprite name says crimper, but the picture is a curling iron; Painter makes the same
        // pairing for dap_xu_2.
        yield return Tool(UiSprites.ToolCrimper2, CurlingIron);
        yield return Tool(UiSprites.ToolStraightener, Straightener);
        yield return Tool(UiSprites.ToolCurler1, Rollers);
        yield return Tool(UiSprites.ToolCurler2, SpiralWand);
        // The shadow and the badge bypass Tool because each needs a canvas of its own size.
        yield return DrawShadow();
        yield return DrawNewBadge();
    }

    /// <summary>
    /// Also lazy, with one can for each hair colour. The index picks both the sprite name and the
    /// shade, so the sprite numbering must follow the order of the hair palette.
    /// </summary>
    public static IEnumerable<AtlasEntry> DrawSprays()
    {
        for (int color = 0; color < ArtLibrary.HairColorCount; color++)
        {
            var shade = ArtPalette.Hair[color];
            yield return Tool(UiSprites.Spray(color), canvas => SprayCan(canvas, shade));
        }
    }

    /// <summary>The edge length of the square box every tool picture is painted in.</summary>
    public const int BoxSize = Size;

    /// <summary>How far the lower blade turns to meet the upper one when the scissors close.</summary>
    private const float ScissorsCloseDegrees = -18f;

    /// <summary>The painter of a tool's or spray's picture, upright in its box; throws for <c>NULL</c> and <c>pickup_item</c>.</summary>
    public static Action<SKCanvas> Painter(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.shampoo => Shampoo,
        ITEM_TYPE.water => Shower,
        ITEM_TYPE.towel => Towels,
        ITEM_TYPE.dryer => Dryer,
        ITEM_TYPE.comb => Comb,
        ITEM_TYPE.scissors => Scissors,
        ITEM_TYPE.hair_growth => Tonic,
        ITEM_TYPE.dap_xu_1 => Crimper,
        ITEM_TYPE.dap_xu_2 => CurlingIron,
        ITEM_TYPE.ep_thang => Straightener,
        ITEM_TYPE.xoan_1 => Rollers,
        ITEM_TYPE.xoan_2 => SpiralWand,
        >= ITEM_TYPE.color_0 and <= ITEM_TYPE.color_11 => canvas => SprayCan(canvas, ArtPalette.Hair[type - ITEM_TYPE.color_0]),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only tools and sprays have a picture."),
    };

    /// <summary>The scissors with their blades shut, the other half of a snip.</summary>
    public static void ClosedScissors(SKCanvas canvas) => ScissorsTurned(canvas, ScissorsCloseDegrees);

    /// <summary>
    /// Runs the painter at once, not when the entry is used. Centred has to be called before the
    /// method ends, because the sprite is disposed on return.
    /// </summary>
    private static AtlasEntry Tool(string name, Action<SKCanvas> draw)
    {
        using var sprite = UiKit.Canvas(Size, Size);
        draw(sprite.Canvas);
        return UiKit.Centred(sprite, name);
    }

    /// <summary>
    /// Draws one solid, outlined piece and, on request, a highlight over it. The shine comes second
    /// because the fill would otherwise hide it. The path still belongs to the caller, which
    /// disposes it.
    /// </summary>
    private static void Part(SKCanvas canvas, SKPath path, SKColor color, bool shine = false, float outline = Line)
    {
        SalonDecor.Solid(canvas, path, color, outline);
        if (shine)
        {
            SalonDecor.Shine(canvas, path, 0.65f);
        }
    }

    private static void Bubble(SKCanvas canvas, float x, float y, float r)
    {
        // The gradient starts up and to the left of the middle, which makes the bubble look lit
        // from that side. With r = 10 the white centre sits 3 px left and 3 px up, and the
        // gradient is 13 px long.
        using var fill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, (0f, SKColors.White), (1f, InterfacePalette.Bubble)));
        using var circle = ShapeKit.Circle(x, y, r);
        ShapeKit.Outlined(canvas, circle, fill, InterfacePalette.BubbleOutline, 3f);
        using var glint = ShapeKit.Fill(SKColors.White);
        // The glint scales with the bubble and stays inside its rim: its farthest point is about
        // 0.75 r from the centre, or 7.5 px when r = 10.
        canvas.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.25f, glint);
    }

    private static void Shampoo(SKCanvas canvas)
    {
        var body = InterfacePalette.LightPink;
        var cap = InterfacePalette.LightIndigo;
        using var nozzle = ShapeKit.RoundRect(128, 36, 182, 52, 7);
        using var head = ShapeKit.RoundRect(92, 30, 148, 56, 10);
        using var stem = ShapeKit.RoundRect(110, 52, 130, 70, 4);
        using var neck = ShapeKit.RoundRect(94, 64, 146, 88, 8);
        using var bottle = ShapeKit.RoundRect(64, 82, 176, 222, 32);
        // From here each piece hides the joint of the one before it. The head covers the inner end
        // of the nozzle and the top of the stem, the neck covers the stem's foot, and the bottle
        // covers the bottom 6 px of the neck.
        Part(canvas, nozzle, cap);
        Part(canvas, stem, cap);
        Part(canvas, head, cap);
        Part(canvas, neck, cap);
        Part(canvas, bottle, body);
        using var label = ShapeKit.RoundRect(82, 122, 158, 192, 16);
        ShapeKit.Outlined(canvas, label, SKColors.White, SalonDecor.Darker(body, 0.25f), 3.5f);
        Bubble(canvas, 106, 150, 13);
        Bubble(canvas, 130, 166, 10);
        Bubble(canvas, 126, 140, 7);
        // Comes after the label and its three bubbles so that the highlight runs over them like a
        // reflection on the bottle. The four bubbles that follow float beside the bottle and take
        // no part in that shine.
        SalonDecor.Shine(canvas, bottle, 0.7f);
        Bubble(canvas, 48, 84, 17);
        Bubble(canvas, 34, 124, 10);
        Bubble(canvas, 196, 96, 13);
        Bubble(canvas, 206, 132, 7);
    }

    /// <summary>
    /// The pipe is drawn before the head because its open end stops at y = 48, just below the top
    /// of the bell at y = 44, and the bell has to cover it.
    /// </summary>
    private static void Shower(SKCanvas canvas)
    {
        ShowerStreams(canvas);
        ShowerPipe(canvas);
        ShowerHead(canvas);
    }

    private static void ShowerStreams(SKCanvas canvas)
    {
        // Water first, so the head sits in front of the streams it pours.
        using var drop = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 110), new SKPoint(0, 220), (0f, SalonDecor.Lighter(InterfacePalette.Water, 0.3f)), (1f, InterfacePalette.Water)));
        using var dropEdge = ShapeKit.Stroke(SalonDecor.Darker(InterfacePalette.Water, 0.35f), 3f);
        // Each tuple gives the centre and radius of a drop's round lower part; the tip rises 2.2 r
        // above that centre. For (62, 150, 9) the tip is at y = 130.2 and the bottom at y = 159.
        // The highest tip, at y = 128.2, still clears the shower face, whose lower edge is at y =
        // 124.
        foreach (var (x, y, r) in new[] { (62f, 150f, 9f), (88f, 178f, 10f), (114f, 148f, 9f), (140f, 182f, 10f), (166f, 150f, 9f), (76f, 212f, 8f), (126f, 216f, 8f), (176f, 206f, 7f) })
        {
            using var tear = ShapeKit.Path(b =>
            {
                b.MoveTo(x, y - r * 2.2f);
                b.CubicTo(x + r * 0.4f, y - r * 1.2f, x + r, y - r * 0.5f, x + r, y);
                // The arc starts at angle 0, the right-hand point where the curve above ended, and
                // sweeps 180 degrees through the bottom to the left. Passing false keeps it in the
                // same contour, so the drop closes as one shape.
                b.ArcTo(new SKRect(x - r, y - r, x + r, y + r), 0, 180, false);
                b.CubicTo(x - r, y - r * 0.5f, x - r * 0.4f, y - r * 1.2f, x, y - r * 2.2f);
                b.Close();
            });
            canvas.DrawPath(tear, drop);
            canvas.DrawPath(tear, dropEdge);
            using var glint = ShapeKit.Fill(SKColors.White.Fade(0.9f));
            canvas.DrawCircle(x - r * 0.35f, y - r * 0.1f, r * 0.28f, glint);
        }
    }

    private static void ShowerPipe(SKCanvas canvas)
    {
        var pipe = InterfacePalette.ShowerPipe;
        using var gooseneck = ShapeKit.Path(b =>
        {
            b.MoveTo(214, 206);
            b.LineTo(214, 70);
            b.CubicTo(214, 20, 150, 14, 128, 48);
        });
        using var pipeOutline = ShapeKit.Stroke(SalonDecor.Darker(pipe, 0.45f), 30);
        canvas.DrawPath(gooseneck, pipeOutline);
        using var pipeFill = ShapeKit.Stroke(pipe, 20);
        canvas.DrawPath(gooseneck, pipeFill);
        // Covers the lower end of the pipe, which stops at y = 206, inside the flange.
        using var flange = ShapeKit.RoundRect(192, 200, 236, 226, 9);
        Part(canvas, flange, pipe);
        using var pipeShine = ShapeKit.Stroke(SKColors.White.Fade(0.6f), 5);
        canvas.Save();
        // Moves the highlight left of the pipe's middle, to x = 209. At 5 px wide it covers 206.5
        // to 211.5, within the light band of 204 to 224.
        canvas.Translate(-5, 0);
        using var shineLine = ShapeKit.Path(b =>
        {
            b.MoveTo(214, 194);
            b.LineTo(214, 80);
        });
        canvas.DrawPath(shineLine, pipeShine);
        canvas.Restore();
    }

    private static void ShowerHead(SKCanvas canvas)
    {
        var headColor = InterfacePalette.ShowerHead;
        using var bell = ShapeKit.Path(b =>
        {
            b.MoveTo(104, 44);
            b.LineTo(136, 44);
            b.CubicTo(150, 60, 186, 84, 188, 106);
            b.LineTo(52, 106);
            b.CubicTo(54, 84, 90, 60, 104, 44);
            b.Close();
        });
        // Drawn before the face so that the oval covers the bell's straight lower edge at y = 106.
        Part(canvas, bell, headColor, shine: true);
        using var face = ShapeKit.Oval(120, 108, 70, 16);
        using var faceFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(50, 0), new SKPoint(190, 0), (0f, SKColors.White), (1f, InterfacePalette.Chrome)));
        ShapeKit.Outlined(canvas, face, faceFill, SalonDecor.Darker(headColor, 0.4f), Line);
        using var hole = ShapeKit.Fill(SalonDecor.Darker(headColor, 0.3f));
        // Nine holes, from x = 66 to x = 174, in two staggered rows at y = 104.5 and y = 111.5.
        // The test against 0 also works for negative i, since an odd negative number gives -1 in
        // C#: i = -3 lands in the lower row, as i = 3 does.
        for (int i = -4; i <= 4; i++)
        {
            canvas.DrawCircle(120 + i * 13.5f, 108 + (i % 2 == 0 ? -3.5f : 3.5f), 3f, hole);
        }
    }

    /// <summary>
    /// The lower towel goes first, because the upper one reaches 6 px over its top edge (144
    /// against 138) and so appears to lie on it.
    /// </summary>
    private static void Towels(SKCanvas canvas)
    {
        FoldedTowel(canvas, new SKRect(28, 138, 212, 214), InterfacePalette.TowelRose);
        FoldedTowel(canvas, new SKRect(40, 74, 200, 144), InterfacePalette.TowelMint);
        using var heart = SalonDecor.Heart(186, 54, 16);
        SalonDecor.Solid(canvas, heart, InterfacePalette.SoftRose, 3.5f);
    }

    /// <summary>
    /// Places everything relative to the given rectangle. Details on the left scale with the
    /// height, while the stripes and line ends keep fixed distances from the right edge, so a much
    /// narrower area would make them collide.
    /// </summary>
    private static void FoldedTowel(SKCanvas canvas, SKRect area, SKColor color)
    {
        // The corner radius follows the height: 22.8 px for the 76 px towel and 21 px for the 70
        // px one.
        using var towel = ShapeKit.RoundRect(area.Left, area.Top, area.Right, area.Bottom, area.Height * 0.3f);
        UiKit.Shadow(canvas, towel, 4, 4, 0.2f);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), (0f, SalonDecor.Lighter(color, 0.4f)), (0.5f, color), (1f, SalonDecor.Darker(color, 0.15f))));
        ShapeKit.Outlined(canvas, towel, fill, SalonDecor.Darker(color, 0.45f), Line);
        ShapeKit.Inside(canvas, towel, () =>
        {
            using var stripe = ShapeKit.Fill(SKColors.White.Fade(0.9f));
            using var stripeEdge = ShapeKit.Fill(SalonDecor.Darker(color, 0.1f));
            // Each stripe is a darker bar 9 px wide with a white one 6 px wide centred on it,
            // which leaves a 1.5 px edge on both sides.
            foreach (float x in new[] { area.Right - 52, area.Right - 34 })
            {
                canvas.DrawRect(x, area.Top, 9, area.Height, stripeEdge);
                canvas.DrawRect(x + 1.5f, area.Top, 6, area.Height, stripe);
            }
        });
        // The soft fold on the left, where the towel bends back on itself.
        using var fold = ShapeKit.Path(b =>
        {
            // The curve bends towards its control point without touching it. At a height of 76 the
            // ends lie 41.8 px from the left edge and the control point 13.7 px, so the fold comes
            // no closer than about 27.7 px.
            b.MoveTo(area.Left + area.Height * 0.55f, area.Top + 8);
            b.QuadTo(area.Left + area.Height * 0.18f, area.MidY, area.Left + area.Height * 0.55f, area.Bottom - 8);
        });
        using var foldPaint = ShapeKit.Stroke(SalonDecor.Darker(color, 0.3f), 3.5f);
        canvas.DrawPath(fold, foldPaint);
        using var fluff = ShapeKit.Stroke(SKColors.White.Fade(0.7f), 4);
        // Stops at 66 px from the right, 14 px short of the first stripe, so the light line
        // doesn't run into the bands.
        canvas.DrawLine(area.Left + area.Height * 0.6f, area.Top + 10, area.Right - 66, area.Top + 10, fluff);
        using var hem = ShapeKit.Stroke(SalonDecor.Darker(color, 0.22f).Fade(0.8f), 2.5f);
        // Turns the hem line into stitches, 6 px drawn and 6 px left open; the effect must be set
        // on the paint before the line is drawn.
        using var stitches = SKPathEffect.CreateDash([6, 6], 0);
        hem.PathEffect = stitches;
        canvas.DrawLine(area.Left + area.Height * 0.7f, area.Bottom - 11, area.Right - 62, area.Bottom - 11, hem);
    }

    private static void Dryer(SKCanvas canvas)
    {
        var body = InterfacePalette.Lilac;
        var accent = InterfacePalette.DryerAccent;
        using var wind = ShapeKit.Stroke(InterfacePalette.Water.Fade(0.9f), 6);
        // The wind lines start at the nozzle's mouth, x = 212, and are drawn first so that the
        // nozzle's outline lies over their ends.
        foreach (var (y, len) in new[] { (76f, 22f), (98f, 30f), (120f, 22f) })
        {
            canvas.DrawLine(212, y, 212 + len, y, wind);
        }

        using var handle = ShapeKit.Path(b =>
        {
            b.MoveTo(92, 116);
            b.LineTo(136, 116);
            b.LineTo(146, 206);
            b.QuadTo(147, 222, 130, 222);
            b.LineTo(118, 222);
            b.QuadTo(102, 222, 100, 206);
            b.Close();
        });
        // The handle comes before the barrel, which hides its top from y = 116 down to y = 138.
        // The button starts at y = 146, below the barrel, so it stays in view.
        Part(canvas, handle, body, shine: true);
        using var button = ShapeKit.RoundRect(116, 146, 130, 176, 6);
        Part(canvas, button, accent, outline: 3);
        using var nozzle = ShapeKit.Path(b =>
        {
            b.MoveTo(160, 70);
            b.LineTo(204, 62);
            b.QuadTo(212, 62, 212, 70);
            b.LineTo(212, 126);
            b.QuadTo(212, 134, 204, 134);
            b.LineTo(160, 126);
            b.Close();
        });
        // Begins at x = 160, inside the barrel that ends at x = 172; drawing the barrel afterwards
        // hides the joint.
        Part(canvas, nozzle, SalonDecor.Darker(body, 0.15f));
        using var barrel = ShapeKit.Path(b =>
        {
            b.AddRoundRect(new SKRect(70, 58, 172, 138), 30, 30, SKPathDirection.Clockwise);
            b.AddCircle(80, 98, 54, SKPathDirection.Clockwise);
        });
        // Merges the overlapping rounded box and circle into one shape. Without this, the outline
        // would also run along the edges where they cross inside the barrel.
        using var barrelUnion = ShapeKit.Union([barrel]);
        Part(canvas, barrelUnion, body);
        // A white sheen over the flat body colour, fading to fully clear at y = 98, the barrel's
        // middle height.
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 40), new SKPoint(0, 156), (0f, SKColors.White.Fade(0.55f)), (0.5f, SKColors.White.Fade(0f))));
        canvas.DrawPath(barrelUnion, fill);
        using var vent = ShapeKit.Circle(80, 98, 34);
        ShapeKit.Outlined(canvas, vent, SalonDecor.Lighter(body, 0.55f), SalonDecor.Darker(body, 0.4f), 4);
        using var grille = ShapeKit.Stroke(SalonDecor.Darker(body, 0.3f), 4);
        for (int i = -2; i <= 2; i++)
        {
            // Half the length of a vertical chord in a circle of radius 26, so the bars end on a
            // round edge inside the vent. The offsets 0, 10 and 20 give 26, 24 and about 16.6. An
            // offset beyond 26 would put a negative number under the root and yield NaN, so more
            // bars need a smaller spacing.
            float h = MathF.Sqrt(26 * 26 - i * 10 * i * 10);
            canvas.DrawLine(80 + i * 10, 98 - h, 80 + i * 10, 98 + h, grille);
        }

        using var heart = SalonDecor.Heart(136, 92, 11);
        using var heartPaint = ShapeKit.Fill(accent);
        canvas.DrawPath(heart, heartPaint);
        UiKit.Glint(canvas, 58, 66, 5);
    }

    private static void Comb(SKCanvas canvas)
    {
        var color = InterfacePalette.Comb;
        canvas.Save();
        // The comb is laid out level and tilted as a whole. Negative degrees turn anticlockwise
        // here, so the right end rises; the Restore at the end undoes the tilt.
        canvas.RotateDegrees(-28, 120, 124);
        var parts = new List<SKPath> { ShapeKit.RoundRect(14, 80, 226, 118, 18) };
        // Fifteen teeth, 7.5 px wide at a pitch of 13, leave gaps of 5.5 px. The first six end at
        // y = 174 and the rest at y = 160. They start at y = 104, inside the spine that ends at y
        // = 118, and that overlap lets the union join them into one outline. The last tooth ends
        // at x = 215.5, within the spine's 226.
        for (int i = 0; i < 15; i++)
        {
            float x = 26 + i * 13f;
            float length = i < 6 ? 62 : 48;
            parts.Add(ShapeKit.RoundRect(x, 104, x + 7.5f, 112 + length, 3.75f));
        }

        using var comb = ShapeKit.Union(parts);
        // The union is a path of its own, so the pieces can be released before it is drawn. They
        // sit in a list, where no using declaration would dispose them.
        foreach (var part in parts)
        {
            part.Dispose();
        }

        UiKit.Shadow(canvas, comb, 5, 4, 0.18f);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 80), new SKPoint(0, 180), (0f, SalonDecor.Lighter(color, 0.4f)), (0.35f, color), (1f, SalonDecor.Darker(color, 0.15f))));
        ShapeKit.Outlined(canvas, comb, fill, SalonDecor.Darker(color, 0.45f), Line);
        using var spine = ShapeKit.RoundRect(30, 88, 210, 98, 5);
        using var spineLight = ShapeKit.Fill(SKColors.White.Fade(0.6f));
        canvas.DrawPath(spine, spineLight);
        foreach (float x in new[] { 176f, 192f, 208f })
        {
            using var heart = SalonDecor.Heart(x - 4, 100, 5);
            using var heartPaint = ShapeKit.Fill(InterfacePalette.SoftRose);
            canvas.DrawPath(heart, heartPaint);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Open pose: with no turn, both blades stay where their coordinates put them.
    /// </summary>
    private static void Scissors(SKCanvas canvas) => ScissorsTurned(canvas, 0f);

    /// <summary>The scissors with the lower blade and its ring turned about the screw by <paramref name="lowerTurn"/> degrees.</summary>
    private static void ScissorsTurned(SKCanvas canvas, float lowerTurn)
    {
        var blade = InterfacePalette.ScissorsBlade;
        var handle = InterfacePalette.RibbonPink;
        // Shared centre of the lower blade's turn, its ring's turn and the screw. All three must
        // use the same point, or the blade, ring and screw would come apart when the scissors
        // close.
        var pivot = new SKPoint(118, 120);
        using var bladeA = ShapeKit.Taper(new SKPoint(96, 146), new SKPoint(150, 80), new SKPoint(214, 26), 30, 16, 2);
        using var bladeB = ShapeKit.Taper(new SKPoint(88, 128), new SKPoint(160, 100), new SKPoint(224, 64), 30, 16, 2);
        canvas.Save();
        // Turns only the lower blade. Seen from the screw, its tip points about 28 degrees above
        // the horizontal and the upper blade's about 44, so the closing turn of -18 brings it to
        // about 46 and the blades nearly coincide. The upper blade is drawn afterwards and covers
        // it.
        canvas.RotateDegrees(lowerTurn, pivot.X, pivot.Y);
        Part(canvas, bladeB, SalonDecor.Darker(blade, 0.08f));
        canvas.Restore();
        Part(canvas, bladeA, blade);
        using var edge = ShapeKit.Stroke(SKColors.White.Fade(0.8f), 3);
        canvas.DrawLine(134, 108, 196, 48, edge);

        // Each tuple holds a ring centre, the point where its arm meets the blade, and a turn. The
        // second pair belongs to the lower blade and takes the same turn, so handle and blade move
        // as one piece.
        foreach (var (ring, arm, turn) in new[] { (new SKPoint(60, 186), new SKPoint(96, 146), 0f), (new SKPoint(50, 128), new SKPoint(88, 128), lowerTurn) })
        {
            canvas.Save();
            canvas.RotateDegrees(turn, pivot.X, pivot.Y);
            float length = MathF.Sqrt((arm.X - ring.X) * (arm.X - ring.X) + (arm.Y - ring.Y) * (arm.Y - ring.Y));
            // Starts the arm 24 px from the ring's centre, between the hole (17 by 13) and the rim
            // (32 by 27), so that the band drawn later covers its end. For the first ring the
            // length is about 53.8, which gives a fraction of 0.45 and a start near (76, 168).
            // Ring and arm points must differ, or the division is by zero.
            var start = ShapeKit.Lerp(ring, arm, 24 / length);
            using var armPath = ShapeKit.Taper(start, ShapeKit.Mid(start, arm), arm, 20, 20, 18);
            Part(canvas, armPath, handle);
            using var outer = ShapeKit.Oval(ring.X, ring.Y, 32, 27);
            using var inner = ShapeKit.Oval(ring.X, ring.Y, 17, 13);
            // Cuts the small oval out of the large one, so whatever lies behind the scissors shows
            // through the finger hole.
            using var loop = outer.Op(inner, SKPathOp.Difference);
            Part(canvas, loop, handle, shine: true);
            canvas.Restore();
        }

        // Drawn last, and outside the turned sections, so it covers the crossing of the blades in
        // both poses.
        using var screw = ShapeKit.Circle(pivot.X, pivot.Y, 10);
        ShapeKit.Outlined(canvas, screw, InterfacePalette.SoftGold, InterfacePalette.GoldOutline, 3.5f);
        UiKit.Glint(canvas, 196, 42, 3);
    }

    private static void Tonic(SKCanvas canvas)
    {
        canvas.Save();
        // Moves flask, cork, sprout and sparkles down together. The flask's lowest point goes from
        // y = 220 to y = 232, still inside the box, and the leaves gain room at the top.
        canvas.Translate(0, 12);
        TonicFlask(canvas);
        TonicCork(canvas);
        canvas.Restore();
    }

    private static void TonicFlask(SKCanvas canvas)
    {
        var glass = InterfacePalette.TonicGlass;
        var potion = InterfacePalette.TonicPotion;
        using var flask = ShapeKit.Path(b =>
        {
            b.AddCircle(120, 156, 64, SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRect(98, 70, 142, 110), 6, 6, SKPathDirection.Clockwise);
        });
        // Joins the round belly and the neck, which overlap between y = 92 and y = 110, so that
        // the glass gets a single outline with no line across the neck.
        using var flaskShape = ShapeKit.Union([flask]);
        UiKit.Shadow(canvas, flaskShape, 4, 4, 0.2f);
        using var glassFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(56, 0), new SKPoint(184, 0), (0f, SKColors.White), (1f, glass)));
        canvas.DrawPath(flaskShape, glassFill);
        ShapeKit.Inside(canvas, flaskShape, () =>
        {
            using var liquid = ShapeKit.Path(b =>
            {
                // The liquid is deliberately larger than the flask: it spans x = 40 to 200 and
                // reaches y = 240, while the glass spans 56 to 184 and ends at y = 220. The clip
                // trims it to the glass, and the outline stroked around it shows only along the
                // wavy surface.
                b.MoveTo(40, 136);
                b.CubicTo(80, 118, 104, 152, 140, 134);
                b.CubicTo(160, 124, 180, 130, 200, 136);
                b.LineTo(200, 240);
                b.LineTo(40, 240);
                b.Close();
            });
            using var liquidFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 125), new SKPoint(0, 220), (0f, SalonDecor.Lighter(potion, 0.35f)), (1f, SalonDecor.Darker(potion, 0.12f))));
            canvas.DrawPath(liquid, liquidFill);
            using var liquidTop = ShapeKit.Stroke(SalonDecor.Darker(potion, 0.3f), 3);
            canvas.DrawPath(liquid, liquidTop);
        });
        Bubble(canvas, 100, 180, 7);
        Bubble(canvas, 142, 166, 5);
        Bubble(canvas, 124, 198, 4);
        SalonDecor.Shine(canvas, flaskShape, 0.7f);
        using var glassEdge = ShapeKit.Stroke(InterfacePalette.DeepLavender, Line);
        // The glass edge comes after the liquid and the shine, which would otherwise paint over
        // its inner half.
        canvas.DrawPath(flaskShape, glassEdge);
        using var heart = SalonDecor.Heart(120, 172, 16);
        using var heartPaint = ShapeKit.Fill(SKColors.White.Fade(0.9f));
        canvas.DrawPath(heart, heartPaint);
    }

    private static void TonicCork(SKCanvas canvas)
    {
        // Reaches from y = 52 to y = 80 and so plugs the neck, whose top is at y = 70; it has to
        // be drawn after the flask.
        using var cork = ShapeKit.RoundRect(94, 52, 146, 80, 8);
        Part(canvas, cork, InterfacePalette.Cork);
        // A sprout growing from the cork says what the tonic does.
        using var stalk = ShapeKit.Stroke(SalonDecor.Darker(InterfacePalette.Leaf, 0.35f), 5);
        using var stalkPath = ShapeKit.Path(b =>
        {
            b.MoveTo(120, 54);
            b.QuadTo(116, 38, 122, 24);
        });
        canvas.DrawPath(stalkPath, stalk);
        using var leafLeft = ShapeKit.Taper(new SKPoint(120, 34), new SKPoint(96, 10), new SKPoint(78, 26), 20);
        using var leafRight = ShapeKit.Taper(new SKPoint(122, 26), new SKPoint(148, 2), new SKPoint(166, 16), 22);
        // The leaves go over the stalk to hide the points where they join it.
        Part(canvas, leafLeft, InterfacePalette.Leaf, outline: 3.5f);
        Part(canvas, leafRight, InterfacePalette.Leaf, outline: 3.5f);
        foreach (var (x, y, r) in new[] { (40f, 84f, 14f), (198f, 92f, 11f), (206f, 196f, 9f) })
        {
            using var twinkle = UiKit.Twinkle(x, y, r);
            ShapeKit.Outlined(canvas, twinkle, InterfacePalette.TwinkleWarm, InterfacePalette.TwinkleOutline, 2.5f);
        }
    }

    /// <summary>Two long arms hinged at the handle, laid along the diagonal from bottom left to top right.</summary>
    private static void Iron(SKCanvas canvas, SKColor color, Action<SKCanvas> plates, float open)
    {
        canvas.Save();
        // Everything below is laid out level with the hinge on the left, then tilted so the right
        // end rises. The plates callback draws in this same tilted frame.
        canvas.RotateDegrees(-38, 120, 120);
        using var cord = ShapeKit.Stroke(SalonDecor.Darker(color, 0.4f), 6);
        using var cordPath = ShapeKit.Path(b =>
        {
            b.MoveTo(20, 124);
            b.CubicTo(6, 124, 4, 150, -10, 160);
        });
        canvas.DrawPath(cordPath, cord);

        canvas.Save();
        // Opens the lower arm downwards about its own pivot near the hinge; the upper arm gets the
        // opposite turn. At x = 230, 190 px from the pivot, 7 degrees lowers the end by about 23
        // px and 4 degrees by about 13 px.
        canvas.RotateDegrees(open, 40, 124);
        using var lower = ShapeKit.RoundRect(24, 124, 230, 150, 13);
        Part(canvas, lower, SalonDecor.Darker(color, 0.12f));
        canvas.Restore();
        // Called between the two arms, so the plates lie over the lower arm and under the upper
        // one. The lower arm's turn has already been undone, so the plates stay level between the
        // arms.
        plates(canvas);
        canvas.Save();
        canvas.RotateDegrees(-open, 40, 112);
        using var upper = ShapeKit.RoundRect(24, 86, 230, 112, 13);
        Part(canvas, upper, color, shine: true);
        using var grip = ShapeKit.RoundRect(32, 90, 92, 108, 9);
        using var gripFill = ShapeKit.Fill(SalonDecor.Lighter(color, 0.45f));
        canvas.DrawPath(grip, gripFill);
        using var light = ShapeKit.Circle(106, 99, 5);
        ShapeKit.Outlined(canvas, light, InterfacePalette.SoftRose, SalonDecor.Darker(color, 0.4f), 2.5f);
        canvas.Restore();
        // Covers the left ends of both arms, where their separate turns meet, and therefore comes
        // last.
        using var hinge = ShapeKit.Circle(34, 118, 15);
        Part(canvas, hinge, SalonDecor.Darker(color, 0.2f));
        canvas.Restore();
    }

    private static void Plate(SKCanvas canvas, SKPath plate)
    {
        // The shading runs from y = 104 to y = 134 in the iron's own frame, a range that takes in
        // both plate shapes. A plate placed elsewhere would need a different range.
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 104), new SKPoint(0, 134), (0f, SKColors.White), (1f, InterfacePalette.Chrome)));
        ShapeKit.Outlined(canvas, plate, fill, InterfacePalette.PlateOutline, 3.5f);
    }

    private static void Crimper(SKCanvas canvas) => Iron(canvas, InterfacePalette.CrimperLilac, c =>
    {
        using var zigzag = ShapeKit.Path(b =>
        {
            b.MoveTo(110, 108);
            b.LineTo(222, 104);
            // Walks back from right to left along the toothed edge. Even steps land at y = 118 and
            // odd ones at y = 130: i = 0 gives (222, 118), i = 1 gives (210.8, 130) and i = 10
            // gives (110, 118). The step of 11.2 is the width of 112 divided by 10, so the count
            // and the step must change together.
            for (int i = 0; i <= 10; i++)
            {
                b.LineTo(222 - i * 11.2f, i % 2 == 0 ? 118 : 130);
            }

            b.LineTo(110, 132);
            b.Close();
        });
        Plate(c, zigzag);
    }, 7);

    private static void Straightener(SKCanvas canvas) => Iron(canvas, InterfacePalette.StraightenerIron, c =>
    {
        // A plain flat plate, and a smaller opening than the crimper's because it is thinner.
        using var plate = ShapeKit.RoundRect(112, 110, 222, 126, 4);
        Plate(c, plate);
    }, 4);

    private static void CurlingIron(SKCanvas canvas)
    {
        var color = InterfacePalette.CurlingIron;
        canvas.Save();
        // Uses the same tilt as Iron, so the separately drawn curling iron lines up with the other
        // irons.
        canvas.RotateDegrees(-38, 120, 120);
        using var cord = ShapeKit.Stroke(SalonDecor.Darker(color, 0.4f), 6);
        canvas.DrawLine(10, 122, -10, 130, cord);
        using var handle = ShapeKit.RoundRect(10, 102, 96, 142, 18);
        Part(canvas, handle, color, shine: true);
        // Starts at x = 90, inside the handle that ends at x = 96, so no gap shows between them.
        // The tip overlaps the barrel's far end in the same way, and the clamp and then the lever
        // are laid on top.
        using var barrel = ShapeKit.RoundRect(90, 106, 214, 138, 16);
        using var barrelFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 106), new SKPoint(0, 138), (0f, SKColors.White), (0.4f, InterfacePalette.Chrome), (1f, InterfacePalette.CurlingIronBarrel)));
        ShapeKit.Outlined(canvas, barrel, barrelFill, InterfacePalette.CurlingIronOutline, Line);
        using var tip = ShapeKit.RoundRect(206, 110, 230, 134, 12);
        Part(canvas, tip, color);
        using var clamp = ShapeKit.Path(b =>
        {
            b.MoveTo(64, 96);
            b.LineTo(92, 86);
            b.LineTo(200, 90);
            b.QuadTo(212, 92, 206, 102);
            b.LineTo(96, 104);
            b.Close();
        });
        Part(canvas, clamp, SalonDecor.Darker(color, 0.1f));
        using var lever = ShapeKit.RoundRect(44, 82, 80, 98, 8);
        Part(canvas, lever, SalonDecor.Darker(color, 0.18f));
        foreach (float x in new[] { 30f, 44f })
        {
            using var ridge = ShapeKit.Stroke(SalonDecor.Darker(color, 0.25f), 3);
            canvas.DrawLine(x, 110, x, 134, ridge);
        }

        canvas.Restore();
    }

    private static void Rollers(SKCanvas canvas)
    {
        Roller(canvas, new SKPoint(92, 150), 54, 40, InterfacePalette.SoftGold, -20);
        // Overlaps the gold roller and is drawn second, so it appears in front; the pin then goes
        // over both.
        Roller(canvas, new SKPoint(150, 104), 54, 40, InterfacePalette.LightPink, -20);
        using var pin = ShapeKit.Stroke(InterfacePalette.DeepLavender, 6);
        using var pinPath = ShapeKit.Path(b =>
        {
            b.MoveTo(60, 214);
            b.LineTo(186, 186);
        });
        canvas.DrawPath(pinPath, pin);
        using var pinHead = ShapeKit.Circle(190, 185, 9);
        ShapeKit.Outlined(canvas, pinHead, InterfacePalette.LightIndigo, InterfacePalette.LilacOutline, 3);
    }

    /// <summary>A bristly velcro roller seen from the side, an ellipse at each end.</summary>
    private static void Roller(SKCanvas canvas, SKPoint centre, float halfLength, float radius, SKColor color, float degrees)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, centre.X, centre.Y);
        float left = centre.X - halfLength;
        float right = centre.X + halfLength;
        // The size is given as half-lengths around the centre: a centre of (92, 150) with 54 and
        // 40 gives a body from x = 38 to 146 and from y = 110 to 190.
        using var side = ShapeKit.RoundRect(left, centre.Y - radius, right, centre.Y + radius, 12);
        UiKit.Shadow(canvas, side, 5, 4, 0.2f);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, centre.Y - radius), new SKPoint(0, centre.Y + radius), (0f, SalonDecor.Lighter(color, 0.4f)), (0.45f, color), (1f, SalonDecor.Darker(color, 0.2f))));
        ShapeKit.Outlined(canvas, side, fill, SalonDecor.Darker(color, 0.45f), Line);
        // The bristle grid runs a little past the body, so it is clipped to the body's rounded
        // shape.
        ShapeKit.Inside(canvas, side, () =>
        {
            using var bristle = ShapeKit.Stroke(SalonDecor.Darker(color, 0.25f), 3);
            using var bristleLight = ShapeKit.Stroke(SalonDecor.Lighter(color, 0.5f), 3);
            for (float x = left + 14; x < right - 6; x += 13)
            {
                for (float y = centre.Y - radius + 10; y < centre.Y + radius; y += 13)
                {
                    // Shifts every other row by 6 px. Dividing by 13, the row spacing, raises the
                    // whole part by one per row: y = 120 gives 9 and a shift of 6, y = 133 gives
                    // 10 and no shift. If the row spacing changes, this divisor must change with
                    // it.
                    float dx = ((int)(y / 13) % 2) * 6;
                    canvas.DrawLine(x + dx, y, x + dx + 4, y - 4, bristle);
                    canvas.DrawLine(x + dx + 1, y + 3, x + dx + 4, y, bristleLight);
                }
            }
        });
        // Centred on the right edge with the body's full height, so it covers the square end and
        // the bristles near it. Only this end gets an ellipse; the left one keeps the body's
        // rounded corners.
        using var end = ShapeKit.Oval(right, centre.Y, 14, radius);
        ShapeKit.Outlined(canvas, end, SalonDecor.Lighter(color, 0.3f), SalonDecor.Darker(color, 0.45f), Line);
        using var hole = ShapeKit.Oval(right, centre.Y, 7, radius * 0.55f);
        using var holeFill = ShapeKit.Fill(SalonDecor.Darker(color, 0.35f));
        canvas.DrawPath(hole, holeFill);
        canvas.Restore();
    }

    private static void SpiralWand(SKCanvas canvas)
    {
        var color = InterfacePalette.SpiralWand;
        canvas.Save();
        canvas.RotateDegrees(-38, 120, 120);
        using var cord = ShapeKit.Stroke(SalonDecor.Darker(color, 0.4f), 6);
        canvas.DrawLine(12, 122, -10, 132, cord);
        using var handle = ShapeKit.RoundRect(10, 100, 88, 144, 20);
        Part(canvas, handle, color, shine: true);
        // Covers the end of the handle, and the cone, starting at x = 96, then laps 2 px over the
        // guard.
        using var guard = ShapeKit.RoundRect(82, 94, 98, 150, 7);
        Part(canvas, guard, InterfacePalette.CrimperLilac);
        using var cone = ShapeKit.Path(b =>
        {
            b.MoveTo(96, 104);
            b.LineTo(214, 112);
            b.QuadTo(228, 122, 214, 132);
            b.LineTo(96, 140);
            b.Close();
        });
        using var coneFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 104), new SKPoint(0, 140), (0f, SKColors.White), (0.45f, InterfacePalette.SpiralWandConePaleLilac), (1f, InterfacePalette.SpiralWandConeSoftLilac)));
        ShapeKit.Outlined(canvas, cone, coneFill, InterfacePalette.SpiralWandOutline, Line);
        ShapeKit.Inside(canvas, cone, () =>
        {
            using var groove = ShapeKit.Stroke(InterfacePalette.SpiralWandGroove, 6);
            // Each groove leans 20 px to the right as it rises, the same as the spacing, so its
            // top stands above the foot of the next and the lines read as one spiral. They run
            // from y = 146 to y = 98, beyond the cone on both sides, and the clip cuts them off at
            // its edge.
            for (float x = 98; x < 220; x += 20)
            {
                canvas.DrawLine(x, 146, x + 20, 98, groove);
            }

            using var light = ShapeKit.Stroke(SKColors.White.Fade(0.8f), 2.5f);
            // The same slant and spacing, begun 5 px further right, puts a thin highlight beside
            // the grooves.
            for (float x = 103; x < 220; x += 20)
            {
                canvas.DrawLine(x, 146, x + 20, 98, light);
            }
        });
        using var tip = ShapeKit.Circle(218, 122, 8);
        Part(canvas, tip, color, outline: 3.5f);
        canvas.Restore();
        // Drawn after the Restore, so the sparkle stands upright and its position is in box
        // coordinates, not the wand's tilted ones.
        using var twinkle = UiKit.Twinkle(200, 190, 14);
        ShapeKit.Outlined(canvas, twinkle, InterfacePalette.TwinkleWarm, InterfacePalette.TwinkleOutline, 2.5f);
    }

    /// <summary>
    /// Only the colours differ between cans. The mist goes first so that the nozzle covers its
    /// narrow end, and the body goes last so that its top, at y = 88, hides the base of the cap at
    /// y = 92.
    /// </summary>
    private static void SprayCan(SKCanvas canvas, HairShade shade)
    {
        SprayMist(canvas, shade);
        SprayNozzleAndCap(canvas, shade);
        SprayCanBody(canvas, shade);
    }

    private static void SprayMist(SKCanvas canvas, HairShade shade)
    {
        // The cloud of colour leaving the nozzle: a soft cone with a few crisp droplets in it.
        using var cone = ShapeKit.Path(b =>
        {
            b.MoveTo(66, 52);
            b.LineTo(16, 22);
            b.QuadTo(-4, 58, 16, 96);
            b.LineTo(66, 64);
            b.Close();
        });
        // The gradient runs from right to left, full colour at the nozzle and clear at x = 6. That
        // is where the cone's curved front reaches furthest, since its control point at x = -4
        // pulls the curve only halfway from x = 16.
        using var coneFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(66, 0), new SKPoint(6, 0), (0f, shade.Base), (0.5f, shade.Light.Fade(0.7f)), (1f, shade.Light.Fade(0f))));
        using var coneBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        coneFill.MaskFilter = coneBlur;
        canvas.DrawPath(cone, coneFill);
        // Made anew with the same argument for each can, so no generator is shared between calls.
        // The loop draws three numbers per droplet in a fixed order; adding or moving a draw would
        // change the droplets after it.
        var mist = new ArtRandom(7);
        for (int i = 0; i < 11; i++)
        {
            // One number sets the distance from the nozzle, and with it the spread and the size,
            // so droplets scatter more and grow as they travel. At t = 0.5, x is 36, the spread
            // factor is 18 and the radius is 5.5 plus a random part.
            float t = mist.Next();
            float x = 60 - t * 48;
            float y = 58 + mist.Range(-1, 1) * (4 + t * 28);
            float r = 3f + t * 5 + mist.Range(0, 2);
            using var droplet = ShapeKit.Circle(x, y, r);
            ShapeKit.Outlined(canvas, droplet, i % 2 == 0 ? shade.Light : shade.Base, shade.Outline.Fade(0.8f), 2f);
        }
    }

    private static void SprayNozzleAndCap(SKCanvas canvas, HairShade shade)
    {
        // Its left end at x = 66 and its height of 50 to 66 match the mouth of the mist cone,
        // which spans 52 to 64; move one and the other must follow.
        using var nozzle = ShapeKit.RoundRect(66, 50, 100, 66, 6);
        ShapeKit.Outlined(canvas, nozzle, InterfacePalette.SprayCanMetal, InterfacePalette.SprayCanMetalEdge, 3.5f);
        using var button = ShapeKit.RoundRect(100, 36, 146, 70, 12);
        using var buttonFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(100, 0), new SKPoint(146, 0), (0f, shade.Light), (0.5f, shade.Base), (1f, shade.Shade)));
        ShapeKit.Outlined(canvas, button, buttonFill, shade.Outline, 4);
        // The dome starts at y = 62 and is drawn after the button, whose foot at y = 70 it covers,
        // so the button seems to rise out of the cap.
        using var cap = ShapeKit.Path(b =>
        {
            b.MoveTo(86, 92);
            b.CubicTo(88, 70, 104, 62, 122, 62);
            b.CubicTo(140, 62, 156, 70, 158, 92);
            b.Close();
        });
        using var capFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(86, 0), new SKPoint(158, 0), (0f, SKColors.White), (0.6f, InterfacePalette.SprayCanMetal), (1f, InterfacePalette.LightBlue)));
        ShapeKit.Outlined(canvas, cap, capFill, InterfacePalette.SprayCanMetalEdge, 4);
    }

    private static void SprayCanBody(SKCanvas canvas, HairShade shade)
    {
        using var body = ShapeKit.RoundRect(76, 88, 168, 222, 18);
        UiKit.Shadow(canvas, body, 4, 4, 0.2f);
        using var bodyFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(76, 0), new SKPoint(168, 0),
            (0f, shade.Light), (0.3f, ArtPalette.Mix(shade.Light, shade.Base, 0.6f)), (0.7f, shade.Base), (1f, shade.Shade)));
        ShapeKit.Outlined(canvas, body, bodyFill, shade.Outline, Line);
        // The metal rims and the label run from x = 70 to 174, 6 px past the body on each side.
        // Clipping makes them end exactly on the can's edge and follow its rounded corners.
        ShapeKit.Inside(canvas, body, () =>
        {
            using var rim = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(76, 0), new SKPoint(168, 0), (0f, SKColors.White), (1f, InterfacePalette.LightBlue)));
            using var rimLine = ShapeKit.Stroke(InterfacePalette.SprayCanMetalEdge, 3);
            canvas.DrawRect(70, 86, 104, 16, rim);
            canvas.DrawLine(70, 102, 174, 102, rimLine);
            canvas.DrawRect(70, 206, 104, 20, rim);
            canvas.DrawLine(70, 206, 174, 206, rimLine);

            using var label = ShapeKit.RoundRect(70, 128, 174, 178, 4);
            using var labelFill = ShapeKit.Fill(SKColors.White.Fade(0.95f));
            canvas.DrawPath(label, labelFill);
            using var labelLine = ShapeKit.Stroke(shade.Outline.Fade(0.6f), 3);
            canvas.DrawLine(70, 128, 174, 128, labelLine);
            canvas.DrawLine(70, 178, 174, 178, labelLine);
        });
        // A lock of hair in the spray's own colour on the label.
        using var swirl = ShapeKit.Taper(new SKPoint(98, 168), new SKPoint(104, 128), new SKPoint(146, 140), 18, 6, 2);
        ShapeKit.Outlined(canvas, swirl, shade.Base, shade.Outline, 3);
        // A thinner strand in the light shade, laid inside the lock as its highlight, so it must
        // come after the lock itself.
        using var swirlLight = ShapeKit.Taper(new SKPoint(104, 160), new SKPoint(108, 138), new SKPoint(132, 140), 5);
        using var swirlLightFill = ShapeKit.Fill(shade.Light);
        canvas.DrawPath(swirlLight, swirlLightFill);
        using var sparkle = UiKit.Twinkle(146, 164, 9);
        using var sparkleFill = ShapeKit.Fill(shade.Accent);
        canvas.DrawPath(sparkle, sparkleFill);
        // Last of all, so the highlight crosses rims, label and lock alike and ties them to one
        // glossy surface.
        SalonDecor.Shine(canvas, body, 0.75f);
    }

    private static AtlasEntry DrawShadow()
    {
        using var sprite = UiKit.Canvas(190, 56);
        using var fill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(95, 28), 95, (0f, InterfacePalette.ShadowTone.Fade(0.42f)), (0.55f, InterfacePalette.ShadowTone.Fade(0.22f)), (1f, InterfacePalette.ShadowTone.Fade(0f))));
        sprite.Canvas.Save();
        // Squashes the circle about its centre into an ellipse that just fills the canvas: the
        // radius of 95 becomes 95 × 56 / 190 = 28 px in height. Scaling the canvas instead of the
        // shape flattens the gradient too, so the fade reaches clear right at the rim.
        sprite.Canvas.Scale(1, 56f / 190, 95, 28);
        sprite.Canvas.DrawCircle(95, 28, 95, fill);
        sprite.Canvas.Restore();
        return UiKit.Centred(sprite, UiSprites.ToolShadow);
    }

    private static AtlasEntry DrawNewBadge()
    {
        using var sprite = UiKit.Canvas(124, 76);
        var canvas = sprite.Canvas;
        var area = new SKRect(8, 10, 116, 66);
        using var tag = ShapeKit.RoundRect(area.Left, area.Top, area.Right, area.Bottom, 24);
        UiKit.Shadow(canvas, tag, 3, 3, 0.35f);
        // The white border is a stroke centred on the tag's edge. The face drawn next covers its
        // inner half, leaving about 4.5 px showing outside, so the two must stay in this order.
        using var white = ShapeKit.Stroke(SKColors.White, 9);
        canvas.DrawPath(tag, white);
        UiKit.CandyFace(canvas, tag, Candy.Berry, 3.5f);
        // Sits over the tag's upper right corner and is drawn after the face to stay on top of it.
        using var star = UiKit.Twinkle(108, 14, 12);
        ShapeKit.Outlined(canvas, star, InterfacePalette.Twinkle, InterfacePalette.TwinkleOutline, 2.5f);
        return UiKit.Centred(sprite, UiSprites.NewBadge);
    }
}
