/*
 * Paints a Christmas layer over a salon picture already on the canvas, so the order of calls is
 * the depth order. Decorate runs the whole job and starts with DrawSnowyWindow, which repaints
 * glass and window front and would cover decorations drawn earlier wherever they overlap.
 * Positions come from SalonArt's measures or are fixed pixels, so a change to the room's layout
 * has to be followed here.
 */
using SkiaSharp;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// Dresses the finished salon backdrop for Christmas, in backdrop pixels (y down): snow in the window, garlands with
/// warm lights along the ceiling, a wreath on the mirror, stockings on the shelf, a tree with presents by the vanity and
/// a warm glow over everything.
/// </summary>
internal static class SalonChristmas
{
    /// <summary>
    /// Tree and presents are all placed from this point and TreeBaseY, so changing the pair moves
    /// the group together.
    /// </summary>
    private const float TreeX = 1545f;
    private const float TreeBaseY = 1170f;

    public static void Decorate(SKCanvas canvas)
    {
        DrawSnowyWindow(canvas);
        float y = 36;
        // Seven hooks give six garland spans. The first sits at -40, so the garland comes in from
        // beyond the left edge.
        float[] hooks = [-40, 330, 700, 1088, 1476, 1846, 2216];
        for (int i = 0; i < hooks.Length - 1; i++)
        {
            ChristmasDecor.DrawGarland(canvas, new SKPoint(hooks[i], y), new SKPoint(hooks[i + 1], y), 46, 40, (uint)(i + 3), bows: false);
        }

        // The slice drops both end hooks and leaves 330 to 1846. Drawn after the garlands, these
        // five bows cover the joins between spans.
        foreach (float x in hooks[1..^1])
        {
            ChristmasDecor.DrawBow(canvas, x, y + 6, 30);
        }

        ChristmasDecor.DrawWreath(canvas, SalonArt.Cx, 150, 70, 17);
        SKColor[] socks = [RoomPalette.Berry, RoomPalette.SoftMint, RoomPalette.FestiveSock];
        for (int i = 0; i < socks.Length; i++)
        {
            ChristmasDecor.DrawStocking(canvas, 270 + i * 130, 676, 92, socks[i]);
        }

        ChristmasDecor.DrawGarland(canvas, new SKPoint(SalonArt.Cx - 350, SalonArt.RailY - 30), new SKPoint(SalonArt.Cx + 350, SalonArt.RailY - 30), 18, 26, 31);

        // Drawn before the tree, so the tree overlaps this present; the other three come later and
        // lie in front.
        ChristmasDecor.DrawPresent(canvas, TreeX - 190, TreeBaseY + 40, 120, 92, RoomPalette.LightAqua, RoomPalette.Berry);
        ChristmasDecor.DrawTree(canvas, TreeX, TreeBaseY, 640);
        ChristmasDecor.DrawPresent(canvas, TreeX + 170, TreeBaseY + 50, 140, 110, RoomPalette.Berry, RoomPalette.SoftAmber);
        ChristmasDecor.DrawPresent(canvas, TreeX + 40, TreeBaseY + 90, 110, 76, RoomPalette.LightViolet, SKColors.White);
        ChristmasDecor.DrawPresent(canvas, TreeX - 70, TreeBaseY + 100, 90, 64, RoomPalette.LightGreen, RoomPalette.Berry);

        using var warm = ShapeKit.Fill(RoomPalette.FestiveGlowDeep.Fade(0.1f));
        canvas.DrawRect(0, 0, SalonArt.Width, SalonArt.Height, warm);
    }

    /// <summary>A winter evening in the window: a deep sky, snowy hills and falling snow, with the bars and curtains on top again.</summary>
    private static void DrawSnowyWindow(SKCanvas canvas)
    {
        float left = SalonArt.WindowX - SalonArt.WindowHalfWidth;
        float right = SalonArt.WindowX + SalonArt.WindowHalfWidth;
        float top = SalonArt.WindowTop;
        float bottom = top + SalonArt.WindowHeight;
        using var glass = SalonArt.ArchPath(left, top, right, bottom);
        // The clip to the arch lets the sky rectangle and the drift, 20 px too wide on both sides,
        // be drawn without trimming.
        ShapeKit.Inside(canvas, glass, () =>
        {
            using var sky = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, top), new SKPoint(0, bottom), (0f, RoomPalette.SnowyWindowSkyBlue), (1f, RoomPalette.SnowyWindowSkyLightBlue)));
            canvas.DrawRect(left, top, right - left, bottom - top, sky);
            ShapeKit.Glow(canvas, right - 90, top + 120, 90, RoomPalette.PaleAmber.Fade(0.7f));
            using var moon = ShapeKit.Circle(right - 90, top + 120, 30);
            using var moonFill = ShapeKit.Fill(RoomPalette.PaleAmber);
            canvas.DrawPath(moon, moonFill);
            ChristmasDecor.DrawSnowDrift(canvas, left - 20, right + 20, bottom - 70, 26, 9);
            using var pine = ShapeKit.Fill(RoomPalette.SnowyWindowPine);
            // For h = 110 the tip is 180 px above the window bottom, the foot 60 px above it, and
            // the half-width 38.5 px.
            foreach (var (x, h) in new[] { (left + 110, 110f), (left + 150, 80f), (right - 140, 120f) })
            {
                using var tree = ShapeKit.Path(b =>
                {
                    b.MoveTo(x, bottom - 70 - h);
                    b.LineTo(x + h * 0.35f, bottom - 60);
                    b.LineTo(x - h * 0.35f, bottom - 60);
                    b.Close();
                });
                canvas.DrawPath(tree, pine);
            }

            ChristmasDecor.DrawSnowfall(canvas, new SKRect(left, top, right, bottom), 60, 21, 0.8f);
        });
        SalonArt.DrawWindowFront(canvas, SalonArt.WindowX, top, SalonArt.WindowHalfWidth, SalonArt.WindowHeight);
        // Comes after the window front so that the snow lies on top of it.
        ChristmasDecor.DrawSnowDrift(canvas, left - 10, right + 10, bottom + 18, 12, 4);
    }
}
