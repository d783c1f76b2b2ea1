/*
 * Paints the salon backdrop and a small blurred copy of it, plain or dressed for Christmas.
 * PaintRoom builds the room from back to front on one canvas; a snapshot of the result feeds Blur,
 * and in the Christmas version also serves as the ground for the decoration. Sharp and blurred
 * entries share one pivot and cover the same world size, so they line up when exchanged. Positions
 * are pixels with y running down, and the constants for centre, rail and floor tie the separate
 * drawing methods together: moving one shifts several pieces of the room at once.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// The salon backdrop (42 x 22 units, wider than the screen because it slides with the palette pages), its blurred
/// copy for the screens laid over it, in both themes: the everyday salon and the same room dressed for Christmas
/// (<see cref="SalonChristmas"/>). 64 pixels per unit; the pivot is the room's centre, where the mirror and its vanity
/// sit behind the character, with shelves, a window, lamps and plants further out. Each page of the palette slides the
/// backdrop left, so the room reaches much further right of its centre than left: far enough for the last page.
/// </summary>
internal static class SalonArt
{
    public const float PixelsPerUnit = 64f;
    public const string BackdropName = "bg_salon_0";
    public const string BlurredName = "bgBlur_salon_0";
    public const string ChristmasBackdropName = "bg_salon_1";
    public const string ChristmasBlurredName = "bgBlur_salon_1";
    /// <summary>
    /// 2688 x 1408 pixels at 64 a unit give 42 x 22 units. Both sides also divide evenly by
    /// BlurScale, giving 672 x 352, so the blurred copy keeps exactly the same proportions.
    /// </summary>
    public const int Width = 2688;
    public const int Height = 1408;

    /// <summary>The room's centre, the picture's pivot.</summary>
    public const float Cx = 1088f;
    /// <summary>
    /// The wall ends and the floor begins here; the vanity, the plants and the pouf take their
    /// height from it too.
    /// </summary>
    public const float FloorY = 1010f;
    /// <summary>
    /// The wall's stripes stop at this height, the wainscot starts from it and the vanity is built
    /// around it. The mirror's lower edge is a fixed number instead, so it does not follow when the
    /// rail is moved.
    /// </summary>
    public const float RailY = 800f;
    public const float WindowX = 1830f;
    public const float WindowTop = 130f;
    public const float WindowHalfWidth = 200f;
    public const float WindowHeight = 420f;

    private const int BlurScale = 4;
    /// <summary>
    /// Measured in pixels of the shrunken picture: 3.5 there equals 14 pixels of the full picture,
    /// or about 0.22 units. Changing BlurScale alone would therefore change how soft the room
    /// looks.
    /// </summary>
    private const float BlurSigma = 3.5f;

    private static readonly Wainscot Lower = new(RailY, FirstPanelX: 30, PanelSpacing: 180, PanelWidth: 136, PanelTrim: 84, RailLift: 10, SkirtingHeight: 22, PanelDepth: 0.4f, Dithered: true);
    private static readonly TiledFloor Floor = new(FloorY, Horizon: 700f, Recession: 0.12f, Tile: 72f, TilesEachSide: 24, ShadowDepth: 120);

    private const float MirrorLeft = Cx - 300;
    private const float MirrorRight = Cx + 300;
    private const float MirrorTop = 110;
    /// <summary>
    /// Lies within the height of the vanity's top, 748 to 778, which is painted later and hides the
    /// frame's straight lower edge.
    /// </summary>
    private const float MirrorBottom = 770;

    /// <summary>
    /// A fraction of the picture, not a pixel position, which lets the full and the quarter-size
    /// picture share it. 1088 / 2688 is about 0.405, leaving 17 units to the left of the pivot and
    /// 25 to the right.
    /// </summary>
    private static readonly Vector2 Pivot = new(Cx / Width, 0.5f);

    /// <summary>The everyday salon and its blurred copy.</summary>
    public static IEnumerable<AtlasEntry> Draw()
    {
        using var sprite = SpriteCanvas.Rasterize(Width, Height, PixelsPerUnit, PaintRoom);
        using var image = sprite.Snapshot();
        // The copy is made from a snapshot of the finished room, so whatever PaintRoom draws
        // appears in both entries.
        var blurred = Blur(image, BlurredName);
        return [sprite.Finish(BackdropName, Pivot), blurred];
    }

    /// <summary>The Christmas salon and its blurred copy: the same room dressed up, so it starts from the everyday picture.</summary>
    public static IEnumerable<AtlasEntry> DrawChristmas()
    {
        using var sprite = SpriteCanvas.Rasterize(Width, Height, PixelsPerUnit, PaintRoom);
        using var image = sprite.Snapshot();
        using var christmas = SpriteCanvas.Rasterize(Width, Height, PixelsPerUnit, canvas =>
        {
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            SalonChristmas.Decorate(canvas);
        });
        // Taken after the decoration, so the blurred copy shows the Christmas room and not the
        // plain one.
        using var christmasImage = christmas.Snapshot();
        var christmasBlurred = Blur(christmasImage, ChristmasBlurredName);
        return [christmas.Finish(ChristmasBackdropName, Pivot), christmasBlurred];
    }

    /// <summary>
    /// The order is the depth of the room. The vanity must follow the mirror, whose foot it covers,
    /// and the light wash comes last so that it tints the furniture along with the wall.
    /// </summary>
    private static void PaintRoom(SKCanvas canvas)
    {
        DrawWall(canvas);
        DrawWainscot(canvas);
        DrawFloor(canvas);
        DrawWindow(canvas, WindowX, WindowTop, WindowHalfWidth, WindowHeight);
        DrawMirror(canvas);
        DrawVanity(canvas);
        DrawShelves(canvas);
        SalonDecor.DrawSconce(canvas, Cx - 372, 360, RoomPalette.Pink);
        SalonDecor.DrawSconce(canvas, Cx + 372, 360, RoomPalette.Pink);
        SalonDecor.DrawPendantLamp(canvas, 410, 0, 120, 150, RoomPalette.PendantLampShade);
        SalonDecor.DrawPlant(canvas, 110, FloorY + 110, 1.15f, 7);
        SalonDecor.DrawPlant(canvas, 2075, FloorY + 120, 1.05f, 11);
        SalonDecor.DrawPlant(canvas, Width - 130, FloorY + 110, 1.1f, 5);
        DrawPouf(canvas, 420, FloorY + 150);
        DrawLightWash(canvas);
    }

    /// <summary>
    /// A quarter-size, softly blurred copy; a quarter of the pixels at a quarter of the density keeps the same world
    /// size, and a picture this soft loses nothing by being scaled up, while blurring fewer pixels is much quicker.
    /// </summary>
    private static AtlasEntry Blur(SKImage image, string name)
    {
        // Shrunk plainly, then blurred: mipmaps of the big picture would cost more than everything else here, and the
        // blur is far wider than any roughness a plain shrink leaves.
        int width = Width / BlurScale;
        int height = Height / BlurScale;
        // The density is divided by the same factor as the size: 672 pixels at 16 a unit are still
        // 42 units.
        using var small = SpriteCanvas.Pixels(width, height, PixelsPerUnit / BlurScale);
        small.Canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        using var shrunk = small.Snapshot();
        using var sprite = SpriteCanvas.Pixels(width, height, PixelsPerUnit / BlurScale);
        // Clamp repeats the border pixels outward; without it the blur would mix in emptiness and
        // the picture's edges would turn partly transparent.
        using var blur = SKImageFilter.CreateBlur(BlurSigma, BlurSigma, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = blur };
        // The filter acts while the small picture is drawn through this paint, which is why
        // shrinking and blurring need a canvas each.
        sprite.Canvas.DrawImage(shrunk, 0, 0, SKSamplingOptions.Default, paint);
        return sprite.Finish(name, Pivot);
    }

    private static void DrawWall(SKCanvas canvas)
    {
        using var wall = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(0, FloorY), (0f, RoomPalette.WallTop), (1f, RoomPalette.WallBottom)));
        canvas.DrawRect(0, 0, Width, FloorY, wall);

        using var stripe = ShapeKit.Fill(SKColors.White.Fade(0.28f));
        using var dot = ShapeKit.Fill(SKColors.White.Fade(0.65f));
        const float period = 96;
        // A period of 96 divides the width into exactly 28 columns, so the pattern ends on a whole
        // one.
        for (int i = 0; i * period < Width; i++)
        {
            float x = i * period;
            canvas.DrawRect(x + 30, 0, 36, RailY, stripe);
            for (int j = 0; j * 64 < RailY; j++)
            {
                // Odd columns drop by half a row, which staggers the hearts, and x + 48 is the
                // middle of the 36 pixel stripe. The last row falls at 808 or 840, below the rail,
                // in the band the wainscot takes next.
                float y = 40 + j * 64 + (i % 2) * 32;
                using var heart = SalonDecor.Heart(x + 48, y, 6);
                canvas.DrawPath(heart, dot);
            }
        }

        // The gradient runs to 40 while the moulding is 34 high, so it stops short of its last
        // colour; the line drawn at 34 marks the edge.
        using var moulding = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(0, 40), (0f, RoomPalette.Cream), (1f, ArtPalette.Mix(RoomPalette.Cream, RoomPalette.WallBottom, 0.6f))));
        canvas.DrawRect(0, 0, Width, 34, moulding);
        using var line = ShapeKit.Stroke(ArtPalette.Mix(RoomPalette.WallBottom, RoomPalette.WallLine, 0.5f), 3);
        canvas.DrawLine(0, 34, Width, 34, line);
    }

    private static void DrawWainscot(SKCanvas canvas) => Lower.Paint(canvas, Width, FloorY, RoomPalette.Mint, RoomPalette.Cream);

    /// <summary>
    /// The floor is given the room's centre, 1088, and not the middle of the picture, 1344, to
    /// match the mirror and the pivot.
    /// </summary>
    private static void DrawFloor(SKCanvas canvas) =>
        Floor.Paint(canvas, Width, Height, Cx, RoomPalette.FloorLight, RoomPalette.FloorDark, RoomPalette.FloorShadow);

    /// <summary>
    /// Builds a closed shape with straight sides under a half circle whose radius is half the
    /// width. The height must be at least that radius, or the sides would run upward from the arc
    /// to the bottom and the shape would fold over itself.
    /// </summary>
    public static SKPath ArchPath(float left, float top, float right, float bottom) => ShapeKit.Path(b =>
    {
        float r = (right - left) / 2;
        b.MoveTo(left, bottom);
        b.LineTo(left, top + r);
        // Starting at 180 degrees and sweeping 180 goes from the left over the top to the right,
        // since y points down. The false joins the arc to the side already drawn instead of
        // starting a new contour.
        b.ArcTo(new SKRect(left, top, right, top + 2 * r), 180, 180, false);
        b.LineTo(right, bottom);
        b.Close();
    });

    private static void DrawMirror(SKCanvas canvas)
    {
        DrawMirrorFrame(canvas);
        DrawMirrorBulbs(canvas);
    }

    /// <summary>
    /// Layers the soft halo, the gold frame, the glass and its reflections, each over the last.
    /// Halo and glass are the frame's arch made larger or smaller by the same amount at the sides
    /// and top, which keeps the three arcs around one centre.
    /// </summary>
    private static void DrawMirrorFrame(SKCanvas canvas)
    {
        using var glow = ShapeKit.Soft(RoomPalette.MirrorGlowPaleAmber.Fade(0.8f), 40);
        using var halo = ArchPath(MirrorLeft - 40, MirrorTop - 40, MirrorRight + 40, MirrorBottom);
        canvas.DrawPath(halo, glow);

        using var frame = ArchPath(MirrorLeft, MirrorTop, MirrorRight, MirrorBottom);
        using var frameFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(MirrorLeft, MirrorTop), new SKPoint(MirrorRight, MirrorBottom), (0f, SalonDecor.Lighter(RoomPalette.Gold, 0.4f)), (0.5f, RoomPalette.Gold), (1f, SalonDecor.Darker(RoomPalette.Gold, 0.15f))));
        ShapeKit.Outlined(canvas, frame, frameFill, SalonDecor.Darker(RoomPalette.Gold, 0.4f), 4);

        // Set in by 34 at the sides and top, the glass has a radius of 266 around the frame's own
        // centre at y 410. The gold band is therefore equally wide all round the arch, and the
        // bulbs sit in its middle at 17.
        using var glass = ArchPath(MirrorLeft + 34, MirrorTop + 34, MirrorRight - 34, MirrorBottom - 10);
        using var glassFill = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, MirrorTop), new SKPoint(0, MirrorBottom), (0f, RoomPalette.MirrorGlassPaleSky), (0.55f, RoomPalette.MirrorGlassLightBlue), (1f, RoomPalette.MirrorGlassPaleViolet)));
        ShapeKit.Outlined(canvas, glass, glassFill, SalonDecor.Darker(RoomPalette.Gold, 0.3f), 4);
        // The reflections are clipped to the glass because they lean 260 pixels to the left on the
        // way down: the first one would end at x 648 to 718, outside the frame that starts at 788.
        ShapeKit.Inside(canvas, glass, () =>
        {
            using var streak = ShapeKit.Fill(SKColors.White.Fade(0.45f));
            foreach (var (x, w) in new[] { (MirrorLeft + 120f, 70f), (MirrorLeft + 230f, 28f), (MirrorRight - 170f, 40f) })
            {
                using var band = ShapeKit.Path(b =>
                {
                    b.MoveTo(x, MirrorTop);
                    b.LineTo(x + w, MirrorTop);
                    b.LineTo(x + w - 260, MirrorBottom);
                    b.LineTo(x - 260, MirrorBottom);
                    b.Close();
                });
                canvas.DrawPath(band, streak);
            }
        });
    }

    private static void DrawMirrorBulbs(SKCanvas canvas)
    {
        // Bulbs around the arch, as on a dressing-room mirror.
        float r = (MirrorRight - MirrorLeft) / 2;
        var centre = new SKPoint(Cx, MirrorTop + r);
        // Thirteen bulbs run up the left side, over the arch and down the right: 0 to 2 at y 700,
        // 590 and 480, 3 to 9 on the arc, and 10 to 12 at 480, 590 and 700. A different count
        // needs the limits 3 and 9, the divisor 6 and the 12 below changed with it.
        for (int i = 0; i < 13; i++)
        {
            SKPoint p;
            if (i < 3)
            {
                p = new SKPoint(MirrorLeft + 17, MirrorBottom - 70 - i * 110);
            }
            else if (i > 9)
            {
                p = new SKPoint(MirrorRight - 17, MirrorBottom - 70 - (12 - i) * 110);
            }
            else
            {
                // Seven bulbs stand 30 degrees apart. Bulb 3 gives 180 degrees, the left end of
                // the arc; bulb 6 gives 270, its top, as y points down; bulb 9 gives 360, the
                // right end.
                float a = MathF.PI * (1 + (i - 3) / 6f);
                p = new SKPoint(centre.X + MathF.Cos(a) * (r - 17), centre.Y + MathF.Sin(a) * (r - 17));
            }

            ShapeKit.Glow(canvas, p.X, p.Y, 42, RoomPalette.MirrorGlowLightAmber.Fade(0.9f));
            using var bulb = ShapeKit.Circle(p.X, p.Y, 12);
            // The gradient's centre is moved 3 pixels up and to the left, which puts the highlight
            // off the middle and makes the bulb look round.
            using var bulbFill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(p.X - 3, p.Y - 3), 14, (0f, SKColors.White), (1f, RoomPalette.MirrorBulb)));
            ShapeKit.Outlined(canvas, bulb, bulbFill, SalonDecor.Darker(RoomPalette.Gold, 0.3f), 2.5f);
        }

        // Drawn after the loop so that it lies over the top bulb, which shares its x.
        using var bow = SalonDecor.Heart(Cx, MirrorTop + 4, 26);
        SalonDecor.Solid(canvas, bow, RoomPalette.MirrorBow, 3.5f);
    }

    /// <summary>
    /// Builds the cabinet first, then the drawers on it, then the top, which overhangs the cabinet
    /// by 20 pixels on each side and hides its upper edge. The bottles follow the top and stand 2
    /// pixels into it, so that no gap shows beneath them.
    /// </summary>
    private static void DrawVanity(SKCanvas canvas)
    {
        const float left = Cx - 360;
        const float right = Cx + 360;
        var body = RoomPalette.VanityBody;
        using var cabinet = ShapeKit.RoundRect(left + 20, RailY - 30, right - 20, FloorY - 6, 10);
        SalonDecor.Solid(canvas, cabinet, body, 4);
        foreach (float x in new[] { left + 50, Cx + 10 })
        {
            using var drawer = ShapeKit.RoundRect(x, RailY + 10, x + 290, RailY + 90, 14);
            SalonDecor.Solid(canvas, drawer, SalonDecor.Lighter(body, 0.25f), 3);
            using var knob = ShapeKit.Circle(x + 145, RailY + 50, 11);
            SalonDecor.Solid(canvas, knob, RoomPalette.Gold, 2.5f);
        }

        using var top = ShapeKit.RoundRect(left, RailY - 52, right, RailY - 22, 12);
        SalonDecor.Solid(canvas, top, RoomPalette.Cream, 4);
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Pump, left + 70, RailY - 50, 120, RoomPalette.LightIndigo, SKColors.White);
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Round, left + 140, RailY - 50, 86, RoomPalette.LightPink, RoomPalette.Gold);
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Spray, right - 80, RailY - 50, 130, RoomPalette.LightAqua, RoomPalette.LightRose);
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Jar, right - 160, RailY - 50, 64, RoomPalette.SoftAmber, RoomPalette.SoftMint);
    }

    private static void DrawShelves(SKCanvas canvas)
    {
        var wood = RoomPalette.ShelvesWood;
        // One generator serves all three shelves in turn, so an extra draw, or a changed shelf,
        // also alters the bottles placed after it.
        var random = new ArtRandom(3);
        SKColor[] colors =
        [
            RoomPalette.LightPink, RoomPalette.LightIndigo, RoomPalette.LightAqua, RoomPalette.SoftAmber,
            RoomPalette.SoftMint, RoomPalette.ShelvesSoftCoral, RoomPalette.ShelvesLightViolet,
        ];
        SKColor[] caps = [SKColors.White, RoomPalette.ShelvesCapsSoftRose, RoomPalette.Gold, RoomPalette.ShelvesCapsSoftMint];
        // The shelf under the window keeps its left end for a stack of towels.
        foreach (var (x0, x1, y, tallest, firstX) in new[] { (190f, 610f, 400f, 140f, 214f), (190f, 610f, 640f, 140f, 214f), (1640f, 2010f, 740f, 120f, 1810f) })
        {
            float x = firstX;
            int k = 0;
            while (x < x1 - 40)
            {
                // The remainder keeps the kind within 0 to 5, even if the draw were to come out at
                // exactly 1.
                var kind = (SalonDecor.Bottle)((int)(random.Next() * 6) % 6);
                float h = random.Range(80, tallest);
                float w = h * (kind is SalonDecor.Bottle.Jar ? 0.9f : 0.6f);
                // The width is known only after the kind and height are drawn, so the fit is
                // tested here. A bottle that would come within 20 pixels of the shelf's end closes
                // the row; no narrower one is tried.
                if (x + w > x1 - 20)
                {
                    break;
                }

                // The colour depends on both the count and the position, so neighbours do not
                // simply follow the list. The first bottle at x 214 gives 214 % 7 = 4, soft mint,
                // with a white cap.
                SalonDecor.DrawBottle(canvas, kind, x + w / 2, y - 2, h, colors[(k * 3 + (int)x) % colors.Length], caps[k % caps.Length]);
                x += w + random.Range(14, 30);
                k++;
            }

            using var plank = ShapeKit.RoundRect(x0 - 20, y, x1 + 20, y + 24, 8);

            SalonDecor.Solid(canvas, plank, wood, 3);
            foreach (float bx in new[] { x0 + 30, x1 - 30 })
            {
                using var bracket = ShapeKit.Path(b =>
                {
                    b.MoveTo(bx - 10, y + 24);
                    b.LineTo(bx + 10, y + 24);
                    b.QuadTo(bx + 10, y + 60, bx - 10, y + 70);
                    b.Close();
                });
                SalonDecor.Solid(canvas, bracket, SalonDecor.Darker(wood, 0.1f), 3);
            }
        }

        // Set 2 pixels above the third plank at 740, like the bottles, and painted after it.
        SalonDecor.DrawTowels(canvas, 1720, 738, 30, [RoomPalette.TowelRose, RoomPalette.TowelMint, RoomPalette.TowelAmber]);
    }

    private static void DrawWindow(SKCanvas canvas, float cx, float top, float halfWidth, float height)
    {
        float left = cx - halfWidth;
        float right = cx + halfWidth;
        float bottom = top + height;
        using var frame = ArchPath(left - 22, top - 22, right + 22, bottom + 22);
        SalonDecor.Solid(canvas, frame, SKColors.White, 4);
        using var glass = ArchPath(left, top, right, bottom);
        using var sky = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, top), new SKPoint(0, bottom), (0f, RoomPalette.WindowSkyLightSky), (1f, RoomPalette.WindowSkyPaleSky)));
        canvas.DrawPath(glass, sky);
        // The clip matters for the hills: their centres lie 40 and 60 pixels below the glass, so
        // only their tops show, and the first would reach past the left side.
        ShapeKit.Inside(canvas, glass, () =>
        {
            ShapeKit.Glow(canvas, right - 80, top + 140, 120, RoomPalette.WindowGlow.Fade(0.9f));
            using var cloud = ShapeKit.Fill(SKColors.White.Fade(0.95f));
            foreach (var (x, y, s) in new[] { (left + 90f, top + 250f, 1f), (right - 120f, top + 350f, 0.8f) })
            {
                canvas.DrawCircle(x, y, 34 * s, cloud);
                canvas.DrawCircle(x + 40 * s, y - 18 * s, 42 * s, cloud);
                canvas.DrawCircle(x + 86 * s, y, 32 * s, cloud);
                // The rounded bar joins the three circles into one cloud with a level base. Every
                // offset is multiplied by s, so a cloud keeps its shape at another size.
                canvas.DrawRoundRect(x - 10 * s, y - 4 * s, 110 * s, 36 * s, 18 * s, 18 * s, cloud);
            }

            using var hill = ShapeKit.Fill(RoomPalette.WindowHill);
            canvas.DrawOval(cx - 90, bottom + 40, 260, 110, hill);
            using var hill2 = ShapeKit.Fill(RoomPalette.WindowHillShade);
            canvas.DrawOval(cx + 160, bottom + 60, 240, 120, hill2);
        });
        // Painted outside the clip and after the view, because the curtains and the rod reach
        // beyond the glass.
        DrawWindowFront(canvas, cx, top, halfWidth, height);
    }

    /// <summary>What stands in front of the window's view: its bars, the curtains and their rod.</summary>
    public static void DrawWindowFront(SKCanvas canvas, float cx, float top, float halfWidth, float height)
    {
        float left = cx - halfWidth;
        float right = cx + halfWidth;
        float bottom = top + height;
        using var glass = ArchPath(left, top, right, bottom);
        using var bars = ShapeKit.Stroke(SKColors.White, 14);
        canvas.DrawLine(cx, top, cx, bottom, bars);
        // The crossbar spans the full width, so it must lie below the curve of the arch. Here it
        // is 231 pixels under the top while the arch ends at 200; a lower or wider window could
        // make its ends stick out.
        canvas.DrawLine(left, top + height * 0.55f, right, top + height * 0.55f, bars);
        using var barEdge = ShapeKit.Stroke(RoomPalette.WindowBarEdge, 2);
        canvas.DrawPath(glass, barEdge);

        // The side is -1 for left and 1 for right, and one set of offsets serves both: subtracting
        // side times a number moves toward the window's middle, adding it moves outward.
        foreach (int side in new[] { -1, 1 })
        {
            float edge = side < 0 ? left - 40 : right + 40;
            float inner = side < 0 ? left + 60 : right - 60;
            using var curtain = ShapeKit.Path(b =>
            {
                b.MoveTo(edge, top - 40);
                b.LineTo(inner, top - 40);
                // Narrows the curtain from 100 pixels at the rod to 10 where it is gathered, 330
                // below the top. That distance is fixed, so a window of another height changes
                // only the part beneath.
                b.CubicTo(inner, top + 140, edge + side * -30, top + 260, edge - side * 10, top + 330);
                b.CubicTo(edge + side * 40, top + 420, edge - side * 20, bottom + 10, edge - side * 6, bottom + 40);
                b.LineTo(edge - side * 30, bottom + 40);
                b.Close();
            });
            SalonDecor.Solid(canvas, curtain, RoomPalette.Pink, 4);
            using var fold = ShapeKit.Stroke(SalonDecor.Darker(RoomPalette.Pink, 0.2f).Fade(0.7f), 3);
            canvas.DrawLine(edge - side * 10, top - 20, edge - side * 14, bottom + 20, fold);
            // Covers the gathered point, 330 below the top, with a band from 300 to 336.
            using var tie = ShapeKit.RoundRect(edge - 36, top + 300, edge + 36, top + 336, 14);
            SalonDecor.Solid(canvas, tie, RoomPalette.Gold, 3);
        }

        // Comes after the curtains and overlaps their upper edge by 2 pixels, so they appear to
        // hang from it.
        using var rod = ShapeKit.RoundRect(left - 70, top - 56, right + 70, top - 38, 8);
        SalonDecor.Solid(canvas, rod, RoomPalette.Gold, 3);
    }

    /// <summary>
    /// Stacks shadow, body, seat and button from the floor up, with baseY as the level where the
    /// pouf stands. The seat's oval is centred 4 pixels below the body's top and hides that edge.
    /// </summary>
    private static void DrawPouf(SKCanvas canvas, float x, float baseY)
    {
        var color = RoomPalette.LightViolet;
        using var shadow = ShapeKit.Soft(RoomPalette.PoufShadow.Fade(0.35f), 12);
        canvas.DrawOval(x, baseY, 150, 24, shadow);
        using var body = ShapeKit.RoundRect(x - 130, baseY - 130, x + 130, baseY, 60);
        SalonDecor.Solid(canvas, body, color, 4);
        using var seat = ShapeKit.Oval(x, baseY - 126, 126, 34);
        SalonDecor.Solid(canvas, seat, SalonDecor.Lighter(color, 0.3f), 4);
        using var button = ShapeKit.Circle(x, baseY - 126, 9);
        SalonDecor.Solid(canvas, button, SalonDecor.Darker(color, 0.1f), 2.5f);
    }

    /// <summary>
    /// A warm wash of light from the top centre and a faint cool edge, to pull the eye to the mirror. Each is painted
    /// only where it shows: two gradients over the whole room cost more than all the rest of it.
    /// </summary>
    private static void DrawLightWash(SKCanvas canvas)
    {
        const float warmRadius = 1100;
        using var warm = ShapeKit.Wash(ShapeKit.Radial(new SKPoint(Cx, 420), warmRadius, (0f, RoomPalette.LightWashWarm.Fade(0.18f)), (1f, RoomPalette.LightWashWarm.Fade(0f))));
        // The circle has the gradient's own radius, where the colour has faded to nothing, so its
        // border cannot be seen.
        canvas.DrawCircle(Cx, 420, warmRadius, warm);

        // Used both as the gradient's first stop and as the size of the hole below. The two must
        // agree: a larger hole would cut into the tint and show a hard edge.
        const float clearShare = 0.75f;
        float edgeRadius = Width * 0.62f;
        using var edge = ShapeKit.Wash(ShapeKit.Radial(new SKPoint(Cx, Height / 2f), edgeRadius, (clearShare, RoomPalette.LightWashEdge.Fade(0f)), (1f, RoomPalette.LightWashEdge.Fade(0.12f))));
        using var rim = ShapeKit.Path(b =>
        {
            b.AddRect(new SKRect(0, 0, Width, Height), SKPathDirection.Clockwise);
            // Running against the rectangle, the circle cancels it and leaves a hole of about 1250
            // pixels radius. As the centre is off the middle, the tint is uneven: the right
            // corners, some 1748 away, get the full 0.12, while the left ones at about 1296 get
            // barely 0.013.
            b.AddCircle(Cx, Height / 2f, edgeRadius * clearShare, SKPathDirection.CounterClockwise);
        });
        canvas.DrawPath(rim, edge);
    }
}
