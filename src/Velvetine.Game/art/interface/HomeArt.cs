/*
 * Paints the home screen's backdrop and cards and returns them as atlas entries. DrawBackdrop
 * builds one picture the size of the reference screen by calling its painters from back to front;
 * each draws over what is already there, so their order matters as much as their shapes. DrawCards
 * yields its sprites one at a time as the caller asks. The card pieces share one set of size
 * constants, so that a separate background and frame fit over each other, while the selfie card is
 * painted whole on one sprite. The static fields are set once and hold the layout of wall and
 * floor.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art.Rooms;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The home screen: its backdrop (a salon front with a striped awning, string lights, shelves, a tiled floor and a
/// rug), the character card's background and frames, the selfie card, the card sparkle and the corner buttons.
/// </summary>
internal static class HomeArt
{
    private const int ScreenWidth = ScreenInfo.ReferenceWidth;
    private const int ScreenHeight = ScreenInfo.ReferenceHeight;
    private const int CardWidth = 380;
    private const int CardHeight = 560;
    private const int CardBorder = 22;
    private const float CardCorner = 48;
    /// <summary>
    /// The wall ends and the floor begins at this height. The rail, the horizon, the rug and the
    /// plants have absolute heights of their own, so they do not follow when this moves.
    /// </summary>
    private const float FloorY = 1500;

    private static readonly Wainscot Lower = new(RailY: 1250, FirstPanelX: 24, PanelSpacing: 176, PanelWidth: 140, PanelTrim: 86, RailLift: 12, SkirtingHeight: 24, PanelDepth: 0.45f, Dithered: false);
    /// <summary>
    /// Takes FloorY, as the wall does, so that the two meet without a gap. The horizon of 1150 lies
    /// 350 above that seam, behind the wall.
    /// </summary>
    private static readonly TiledFloor Floor = new(FloorY, Horizon: 1150f, Recession: 0.13f, Tile: 96f, TilesEachSide: 10, ShadowDepth: 110);

    public static IEnumerable<AtlasEntry> DrawBackdrop()
    {
        using var sprite = UiKit.PaintBanded(ScreenWidth, ScreenHeight, canvas =>
        {
            // Back to front. The wall runs hearts past the floor line, so the floor must come
            // after it; the awning and the lights hang in front of the wall, and the pool of light
            // goes last so that it brightens what lies under it.
            DrawWall(canvas);
            DrawFloor(canvas);
            DrawShelf(canvas, 40, 640, 1);
            DrawShelf(canvas, ScreenWidth - 40, 640, -1);
            DrawAwning(canvas);
            DrawStringLights(canvas);
            SalonDecor.DrawPlant(canvas, 96, 1700, 1.1f, 23);
            SalonDecor.DrawPlant(canvas, ScreenWidth - 90, 1720, 1f, 29);
            DrawLight(canvas, ScreenWidth / 2f, 1000, 720);
        });
        // This method is no iterator, unlike DrawCards: the painting is finished when the call
        // returns, and the result holds a single entry.
        return [UiKit.Centred(sprite, UiSprites.HomeBackdrop)];
    }

    public static IEnumerable<AtlasEntry> DrawCards()
    {
        // The background and the two frames are separate sprites of the same 380 by 560, so one
        // background can serve under either the plain or the crowned frame.
        yield return DrawCardBackground(UiSprites.CardBackground, InterfacePalette.CardSky, InterfacePalette.CardPink);
        yield return DrawCardFrame(UiSprites.CardFrame, Candy.Pink, InterfacePalette.FrameGold, crown: false);
        yield return DrawCardFrame(UiSprites.CardSpecialFrame, Candy.Gold, InterfacePalette.RibbonPink, crown: true);
        yield return DrawSelfieCard();
        yield return DrawCardSparkle();
        yield return UiKit.GlyphButton(UiSprites.ButtonSettings, GameplayUiArt.ButtonWidth, Candy.Lilac, Glyph.Settings, 0.6f);
        yield return UiKit.GlyphButton(UiSprites.ButtonDaily, GameplayUiArt.ButtonWidth, Candy.Berry, Glyph.Gift, 0.58f);
        yield return UiKit.GlyphButton(UiSprites.ButtonCamera, GameplayUiArt.ButtonWidth, Candy.Sky, Glyph.Camera, 0.58f);
    }

    /// <summary>
    /// A pool of light behind the card row: rings of flat, faint white, which over a screen this size cost a fraction
    /// of a radial gradient and look the same under the cards.
    /// </summary>
    private static void DrawLight(SKCanvas canvas, float cx, float cy, float radius)
    {
        const int rings = 10;
        using var paint = ShapeKit.Fill(SKColors.White.Fade(0.07f));
        for (int i = 0; i < rings; i++)
        {
            // The radii shrink evenly from 720 to 72 for the backdrop's call. The cast matters: in
            // whole numbers i / rings would be 0 throughout, and the ten ovals would all have the
            // full size.
            float r = radius * (1 - i / (float)rings);
            // The ovals lie over one another, so the light adds up towards the middle: the outer
            // ring has one layer at 0.07, and the centre has ten, which cover 1 - 0.93^10, about
            // 52%.
            canvas.DrawOval(cx, cy, r, r * 0.8f, paint);
        }
    }

    private static void DrawWall(SKCanvas canvas)
    {
        using var wall = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(0, FloorY), (0f, InterfacePalette.WallTop), (1f, InterfacePalette.WallBottom)));
        canvas.DrawRect(0, 0, ScreenWidth, FloorY, wall);
        using var stripe = ShapeKit.Fill(SKColors.White.Fade(0.3f));
        using var dot = ShapeKit.Fill(SKColors.White.Fade(0.7f));
        const float period = 120;
        // Stripes start 20 left of the screen and the loop runs one period beyond its width, so
        // neither edge is left without pattern.
        for (int i = 0; i * period < ScreenWidth + period; i++)
        {
            float x = i * period - 20;
            canvas.DrawRect(x, 0, 46, FloorY, stripe);
            for (int j = 0; j * 80 < FloorY; j++)
            {
                // A stripe ends at x + 46 and the next begins at x + 120, so x + 83 is the middle
                // of the gap. Odd columns drop by 40, half the row spacing of 80. The last hearts
                // land at y 1500 or 1540, at or below the floor line, where the floor is painted
                // later.
                using var heart = SalonDecor.Heart(x + 83, 60 + j * 80 + (i % 2) * 40, 7);
                canvas.DrawPath(heart, dot);
            }
        }

        // A wainscot of mint panels under a cream rail, as in the salon.
        Lower.Paint(canvas, ScreenWidth, FloorY, InterfacePalette.WallMint, RoomPalette.Cream);
    }

    private static void DrawFloor(SKCanvas canvas)
    {
        const float cx = ScreenWidth / 2f;
        Floor.Paint(canvas, ScreenWidth, ScreenHeight, cx, RoomPalette.FloorLight, InterfacePalette.FloorDark, RoomPalette.FloorShadow);

        var rug = InterfacePalette.FloorRug;
        using var rugShape = ShapeKit.Oval(cx, 1720, 420, 110);
        // The gradient is round while the rug is a flat oval, so the shading shows mainly from
        // side to side: the rug's near edge, at y 1830, is 130 from the gradient's centre, just
        // 31% of the way to the full colour.
        using var rugFill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(cx, 1700), 420, (0f, SalonDecor.Lighter(rug, 0.35f)), (1f, rug)));
        ShapeKit.Outlined(canvas, rugShape, rugFill, SalonDecor.Darker(rug, 0.3f), 4);
        using var trim = ShapeKit.Stroke(SKColors.White.Fade(0.75f), 5);
        using var dash = SKPathEffect.CreateDash([18, 12], 0);
        trim.PathEffect = dash;
        // Stands 40 inside the rug's edge at the sides but 22 at the front and back, so the trim
        // looks foreshortened like the rug itself.
        canvas.DrawOval(cx, 1720, 380, 88, trim);
    }

    private static void DrawAwning(SKCanvas canvas)
    {
        const float top = 0;
        const float bottom = 200;
        const float scallop = 90;
        var pink = Candy.Pink;
        using var cloth = ShapeKit.Path(b =>
        {
            b.MoveTo(-10, top);
            b.LineTo(ScreenWidth + 10, top);
            b.LineTo(ScreenWidth + 10, bottom);
            // Walks from right to left, adding a half circle that hangs 45 below the hem for each
            // step. The last one may pass x -10: on a screen 1080 wide, 13 scallops end at -80.
            // That stays off the screen, as does the closing line.
            for (float x = ScreenWidth + 10; x > -10; x -= scallop)
            {
                b.ArcTo(new SKRect(x - scallop, bottom - scallop / 2, x, bottom + scallop / 2), 0, 180, false);
            }

            b.Close();
        });
        UiKit.Shadow(canvas, cloth, 14, 12, 0.3f);
        using var white = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, top), new SKPoint(0, bottom + 45), (0f, InterfacePalette.AwningWhite), (1f, SKColors.White)));
        canvas.DrawPath(cloth, white);
        ShapeKit.Inside(canvas, cloth, () =>
        {
            using var stripe = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, top), new SKPoint(0, bottom + 45), (0f, pink.Deep), (0.5f, pink.Base), (1f, pink.Light)));
            // Stripes 90 wide every 180 leave white cloth of equal width between them. They run
            // down to y 260, past the scallops' lowest point at 245, and rely on Inside to cut
            // them to the hem.
            for (float x = -10; x < ScreenWidth + 10; x += scallop * 2)
            {
                canvas.DrawRect(x, top, scallop, bottom + 60, stripe);
            }

            using var fold = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, bottom - 40), new SKPoint(0, bottom + 45), (0f, SKColors.Transparent), (1f, pink.Outline.Fade(0.25f))));
            canvas.DrawRect(-10, bottom - 40, ScreenWidth + 20, 90, fold);
            using var sheen = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, top), new SKPoint(0, 60), (0f, SKColors.White.Fade(0.45f)), (1f, SKColors.White.Fade(0f))));
            canvas.DrawRect(-10, top, ScreenWidth + 20, 60, sheen);
        });
        // Comes after the stripes, which would otherwise cover the inner half of the outline.
        using var edge = ShapeKit.Stroke(pink.Outline, 5);
        canvas.DrawPath(cloth, edge);
        using var rod = ShapeKit.RoundRect(-10, top - 10, ScreenWidth + 10, top + 22, 10);
        SalonDecor.Solid(canvas, rod, RoomPalette.Gold, 4);
    }

    private static void DrawStringLights(SKCanvas canvas)
    {
        var from = new SKPoint(-20, 290);
        // The wire passes through its ends but not through this point: it sags halfway to it, to y
        // 355 in the middle. The ends lie 20 off the screen, so they are not seen.
        var control = new SKPoint(ScreenWidth / 2f, 420);
        var to = new SKPoint(ScreenWidth + 20, 290);
        using var wire = ShapeKit.Path(b =>
        {
            b.MoveTo(from);
            b.QuadTo(control, to);
        });
        using var wirePaint = ShapeKit.Stroke(RoomPalette.PendantLampCord, 4);
        canvas.DrawPath(wire, wirePaint);
        SKColor[] bulbs = [InterfacePalette.FrameGold, Candy.Pink.Light, RoomPalette.PendantLampShade, InterfacePalette.LightSky, InterfacePalette.StringLightViolet];
        const int count = 12;
        for (int i = 0; i < count; i++)
        {
            // The half step centres each bulb in its twelfth of the wire, from 1/24 to 23/24,
            // which keeps them off the ends. As the control point is midway between the ends, the
            // bulbs are also evenly spaced across the screen.
            var p = ShapeKit.Quad(from, control, to, (i + 0.5f) / count);
            // Five colours repeat along twelve bulbs, so the sixth bulb has the first colour
            // again.
            var color = bulbs[i % bulbs.Length];
            ShapeKit.Glow(canvas, p.X, p.Y + 26, 52, color.Fade(0.7f));
            using var cap = ShapeKit.RoundRect(p.X - 7, p.Y - 2, p.X + 7, p.Y + 12, 3);
            SalonDecor.Solid(canvas, cap, RoomPalette.Gold, 2.5f);
            using var bulb = ShapeKit.Oval(p.X, p.Y + 26, 12, 16);
            using var bulbFill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(p.X - 3, p.Y + 20), 18, (0f, SKColors.White), (1f, color)));
            ShapeKit.Outlined(canvas, bulb, bulbFill, SalonDecor.Darker(color, 0.35f), 3);
        }
    }

    /// <summary>A short shelf on the wall with a few bottles, reaching in from one side.</summary>
    private static void DrawShelf(SKCanvas canvas, float wallX, float y, float direction)
    {
        var wood = RoomPalette.ShelvesWood;
        // The direction is 1 for a shelf on the left and -1 for one on the right. The board is 320
        // long and goes 60 past wallX: with wallX 40 it spans -20 to 300, so its outer end is
        // hidden off the screen.
        float x0 = direction > 0 ? wallX - 60 : wallX - 260;
        float x1 = direction > 0 ? wallX + 260 : wallX + 60;
        float near = direction > 0 ? x0 + 90 : x1 - 90;
        // Carries the sign, so the bottles go from the wall inwards on either side, tallest first:
        // at x 70, 132 and 194 on the left shelf, and mirrored on the right. Any direction other
        // than 1 or -1 would also change the spacing.
        float step = 62 * direction;
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Pump, near, y, 130, InterfacePalette.LightIndigo, SKColors.White);
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Round, near + step, y, 90, RoomPalette.LightPink, RoomPalette.Gold);
        SalonDecor.DrawBottle(canvas, SalonDecor.Bottle.Jar, near + step * 2, y, 64, InterfacePalette.FrameGold, RoomPalette.SoftMint);
        using var board = ShapeKit.RoundRect(x0, y, x1, y + 24, 8);
        SalonDecor.Solid(canvas, board, wood, 3);
        foreach (float bx in new[] { x0 + 70, x1 - 70 })
        {
            using var bracket = ShapeKit.Path(b =>
            {
                b.MoveTo(bx - 10, y + 24);
                b.LineTo(bx + 10, y + 24);
                b.LineTo(bx, y + 60);
                b.Close();
            });
            SalonDecor.Solid(canvas, bracket, RoomPalette.Gold, 2.5f);
        }
    }

    private static AtlasEntry DrawCardBackground(string name, SKColor top, SKColor bottom)
    {
        using var sprite = UiKit.Canvas(CardWidth, CardHeight);
        var canvas = sprite.Canvas;
        PaintCardBackground(canvas, top, bottom);
        return UiKit.Centred(sprite, name);
    }

    private static void PaintCardBackground(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using var card = ShapeKit.RoundRect(8, 8, CardWidth - 8, CardHeight - 8, CardCorner);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(0, CardHeight), (0f, top), (1f, bottom)));
        canvas.DrawPath(card, fill);
        ShapeKit.Inside(canvas, card, () =>
        {
            using var rays = ShapeKit.Fill(SKColors.White.Fade(0.22f));
            var centre = new SKPoint(CardWidth / 2f, CardHeight * 0.42f);
            for (int i = 0; i < 12; i++)
            {
                // Twelve rays stand 30 degrees apart. Each is 0.24 radians wide out of a slice of
                // 0.52, so light and plain wedges are nearly equal. Their length of 600 goes well
                // past the farthest card corner, about 376 from the centre, and Inside trims the
                // rest.
                float a = i * MathF.Tau / 12;
                using var ray = ShapeKit.Path(b =>
                {
                    b.MoveTo(centre);
                    b.LineTo(centre.X + MathF.Cos(a - 0.12f) * 600, centre.Y + MathF.Sin(a - 0.12f) * 600);
                    b.LineTo(centre.X + MathF.Cos(a + 0.12f) * 600, centre.Y + MathF.Sin(a + 0.12f) * 600);
                    b.Close();
                });
                canvas.DrawPath(ray, rays);
            }

            using var glow = ShapeKit.Fill(ShapeKit.Radial(centre, 220, (0f, SKColors.White.Fade(0.85f)), (1f, SKColors.White.Fade(0f))));
            canvas.DrawCircle(centre.X, centre.Y, 220, glow);
            // A white haze that grows from nothing at 80% of the height, y 448, to its full
            // strength at the card's lower edge.
            using var stage = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, CardHeight * 0.8f), new SKPoint(0, CardHeight), (0f, SKColors.White.Fade(0f)), (1f, SKColors.White.Fade(0.6f))));
            canvas.DrawRect(0, CardHeight * 0.8f, CardWidth, CardHeight * 0.2f, stage);
            var random = new ArtRandom(41);
            using var sparkle = ShapeKit.Fill(SKColors.White.Fade(0.85f));
            for (int i = 0; i < 9; i++)
            {
                float x = random.Range(40, CardWidth - 40);
                float y = random.Range(40, CardHeight * 0.7f);
                // Keeps a box of 180 by 240 around the centre free, where the glow is. A skipped
                // star is not replaced, so nine is the upper limit. It also leaves its size
                // undrawn, so changing the box shifts the random values that later stars get.
                if (MathF.Abs(x - centre.X) < 90 && MathF.Abs(y - centre.Y) < 120)
                {
                    continue;
                }

                using var twinkle = UiKit.Twinkle(x, y, random.Range(6, 13));
                canvas.DrawPath(twinkle, sparkle);
            }
        });
    }

    private static AtlasEntry DrawCardFrame(string name, Candy candy, SKColor hearts, bool crown)
    {
        using var sprite = UiKit.Canvas(CardWidth, CardHeight);
        var canvas = sprite.Canvas;
        OpeningFrame.Draw(canvas, CardWidth, CardHeight, CardBorder, CardCorner, candy, hearts);
        if (crown)
        {
            // The ornament follows the frame so that it sits on top of the upper border.
            DrawCrown(canvas, CardWidth / 2f, 14, 110);
        }
        else
        {
            using var heart = SalonDecor.Heart(CardWidth / 2f, 12, 18);
            SalonDecor.Solid(canvas, heart, InterfacePalette.SoftRose, 3.5f);
        }

        return UiKit.Centred(sprite, name);
    }

    private static void DrawCrown(SKCanvas canvas, float cx, float baseY, float width)
    {
        float h = width * 0.5f;
        using var crown = ShapeKit.Path(b =>
        {
            b.MoveTo(cx - width / 2, baseY + h * 0.35f);
            b.LineTo(cx - width * 0.42f, baseY - h * 0.45f);
            b.LineTo(cx - width * 0.2f, baseY - h * 0.05f);
            b.LineTo(cx, baseY - h * 0.6f);
            b.LineTo(cx + width * 0.2f, baseY - h * 0.05f);
            b.LineTo(cx + width * 0.42f, baseY - h * 0.45f);
            b.LineTo(cx + width / 2, baseY + h * 0.35f);
            b.Close();
        });
        // The corner effect belongs to a paint, but the shadow and the candy face take a path.
        // GetFillPath turns the effect into a real outline with rounded points that both can use.
        using var corner = SKPathEffect.CreateCorner(5);
        using var round = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var rounded = round.GetFillPath(crown);
        canvas.Save();
        // Moves the whole crown down, jewels and balls included, so baseY is not where it ends up.
        // With a width of 110 the middle point would be at y -19, above the card; the shift of 34
        // brings it to about y 15.
        canvas.Translate(0, h * 0.62f);
        UiKit.Shadow(canvas, rounded, 3, 3, 0.35f);
        UiKit.CandyFace(canvas, rounded, Candy.Gold, 4);
        foreach (var (x, y, color) in new[] { (cx, baseY + h * 0.05f, InterfacePalette.SoftRose), (cx - width * 0.3f, baseY + h * 0.14f, InterfacePalette.SoftSky), (cx + width * 0.3f, baseY + h * 0.14f, InterfacePalette.SoftGreen) })
        {
            using var gem = ShapeKit.Circle(x, y, width * 0.065f);
            ShapeKit.Outlined(canvas, gem, color, SalonDecor.Darker(color, 0.4f), 2.5f);
        }

        foreach (float x in new[] { cx - width * 0.42f, cx, cx + width * 0.42f })
        {
            // The exact comparison holds because the middle value in the array is cx itself. The
            // middle ball goes on the taller point, at 0.6 of h, and the outer two on the points
            // at 0.45.
            float y = x == cx ? baseY - h * 0.6f : baseY - h * 0.45f;
            using var ball = ShapeKit.Circle(x, y, width * 0.055f);
            ShapeKit.Outlined(canvas, ball, InterfacePalette.Crown, Candy.Gold.Outline, 2.5f);
        }

        canvas.Restore();
    }

    private static AtlasEntry DrawSelfieCard()
    {
        using var sprite = UiKit.Canvas(CardWidth, CardHeight);
        var canvas = sprite.Canvas;
        PaintCardBackground(canvas, InterfacePalette.SelfieCardViolet, InterfacePalette.SelfieCardMint);
        float cx = CardWidth / 2f;
        // The oval ends at y 348 and the camera, painted later, starts at y 308, so the camera
        // overlaps the lower part of the oval but clears the smile, whose lowest point is y 267.
        using var guide = ShapeKit.Oval(cx, 220, 104, 128);
        using var guideFill = ShapeKit.Fill(SKColors.White.Fade(0.45f));
        canvas.DrawPath(guide, guideFill);
        using var dashes = SKPathEffect.CreateDash([22, 14], 0);
        using var guideEdge = ShapeKit.Stroke(Candy.Lilac.Base, 8);
        guideEdge.PathEffect = dashes;
        canvas.DrawPath(guide, guideEdge);
        using var smile = ShapeKit.Path(b =>
        {
            b.MoveTo(cx - 36, 250);
            b.QuadTo(cx, 284, cx + 36, 250);
        });
        using var face = ShapeKit.Stroke(Candy.Lilac.Base.Fade(0.8f), 9);
        canvas.DrawPath(smile, face);
        using var eye = ShapeKit.Fill(Candy.Lilac.Base.Fade(0.8f));
        canvas.DrawCircle(cx - 34, 200, 10, eye);
        canvas.DrawCircle(cx + 34, 200, 10, eye);
        DrawCamera(canvas, cx, 400, 230, Candy.Pink);
        foreach (var (x, y, r) in new[] { (70f, 90f, 18f), (CardWidth - 66f, 140f, 14f), (CardWidth - 80f, 330f, 11f), (64f, 300f, 10f) })
        {
            using var twinkle = UiKit.Twinkle(x, y, r);
            ShapeKit.Outlined(canvas, twinkle, InterfacePalette.Twinkle, Candy.Gold.Outline, 2.5f);
        }

        // Painted over the finished picture, so the border covers whatever reaches the card's
        // edge. The heart below has the same place and size as the one in DrawCardFrame; change
        // them together to keep the cards alike.
        OpeningFrame.Draw(canvas, CardWidth, CardHeight, CardBorder, CardCorner, Candy.Lilac, InterfacePalette.FrameGold);
        using var heart = SalonDecor.Heart(cx, 12, 18);
        SalonDecor.Solid(canvas, heart, InterfacePalette.SoftRose, 3.5f);
        return UiKit.Centred(sprite, UiSprites.CardSelfie);
    }

    /// <summary>A chubby instant camera <paramref name="width"/> wide centred at (cx, cy), lens and flash included.</summary>
    public static void DrawCamera(SKCanvas canvas, float cx, float cy, float width, Candy candy)
    {
        // The shapes are laid out for a body 200 wide, and s scales offsets, corners and line
        // widths alike. A width of 230 gives 1.15, so the camera's height, from 80 above cy to 74
        // below it, becomes about 177.
        float s = width / 200;
        using var body = ShapeKit.RoundRect(cx - 100 * s, cy - 56 * s, cx + 100 * s, cy + 74 * s, 30 * s);
        using var top = ShapeKit.RoundRect(cx - 44 * s, cy - 80 * s, cx + 44 * s, cy - 40 * s, 14 * s);
        using var shutter = ShapeKit.RoundRect(cx + 52 * s, cy - 74 * s, cx + 84 * s, cy - 50 * s, 8 * s);
        UiKit.Shadow(canvas, body, 6 * s, 6 * s, 0.3f);
        // The shutter and the top come before the body, which then hides their lower ends: both
        // reach below the body's upper edge at cy - 56 * s.
        UiKit.CandyFace(canvas, shutter, Candy.Berry, 3.5f * s, gloss: false);
        UiKit.CandyFace(canvas, top, Candy.Cloud, 4 * s, gloss: false);
        UiKit.CandyFace(canvas, body, candy, 5 * s);
        using var band = ShapeKit.Fill(SKColors.White.Fade(0.85f));
        // The band is 10 units wider than the body at each end, so it needs trimming to the body's
        // sides. The lens ring is painted later and covers its middle.
        ShapeKit.Inside(canvas, body, () => canvas.DrawRect(cx - 110 * s, cy + 20 * s, 220 * s, 18 * s, band));
        using var flash = ShapeKit.RoundRect(cx - 84 * s, cy - 40 * s, cx - 48 * s, cy - 16 * s, 7 * s);
        using var flashFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, cy - 40 * s), new SKPoint(0, cy - 16 * s), (0f, SKColors.White), (1f, InterfacePalette.CameraFlash)));
        ShapeKit.Outlined(canvas, flash, flashFill, candy.Outline, 3.5f * s);
        using var ring = ShapeKit.Circle(cx, cy + 10 * s, 54 * s);
        UiKit.CandyFace(canvas, ring, Candy.Cloud, 5 * s, gloss: false);
        // Shares the ring's centre, and the radii of 54 and 38 leave a pale rim of 16 units around
        // the glass.
        using var lens = ShapeKit.Circle(cx, cy + 10 * s, 38 * s);
        using var glass = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(cx - 12 * s, cy - 4 * s), 50 * s, (0f, InterfacePalette.CameraGlassLightSky), (0.5f, InterfacePalette.CameraGlassSoftBlue), (1f, InterfacePalette.CameraGlassDeepBlue)));
        ShapeKit.Outlined(canvas, lens, glass, InterfacePalette.CameraOutline, 4 * s);
        using var heart = SalonDecor.Heart(cx, cy + 12 * s, 14 * s);
        using var heartFill = ShapeKit.Fill(SKColors.White.Fade(0.35f));
        canvas.DrawPath(heart, heartFill);
        UiKit.Glint(canvas, cx - 16 * s, cy - 6 * s, 6 * s);
    }

    private static AtlasEntry DrawCardSparkle()
    {
        using var sprite = UiKit.Canvas(80, 80);
        var canvas = sprite.Canvas;
        // Glow, star and core share the centre and shrink from 38 to 32 to 16, so each leaves the
        // one below it showing. The glow's 38 out of 40 keeps it 2 pixels clear of the sprite's
        // edge.
        ShapeKit.Glow(canvas, 40, 40, 38, InterfacePalette.CardSparkleGlow.Fade(0.9f));
        using var twinkle = UiKit.Twinkle(40, 40, 32, 0.28f);
        ShapeKit.Outlined(canvas, twinkle, SKColors.White, Candy.Gold.Deep, 3);
        using var core = UiKit.Twinkle(40, 40, 16, 0.4f);
        using var coreFill = ShapeKit.Fill(InterfacePalette.CardSparkleCore);
        canvas.DrawPath(core, coreFill);
        return UiKit.Centred(sprite, UiSprites.CardSparkle);
    }
}
