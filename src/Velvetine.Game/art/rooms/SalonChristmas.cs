using SkiaSharp;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// Dresses the finished salon backdrop for Christmas, in backdrop pixels (y down): snow in the window, garlands with
/// warm lights along the ceiling, a wreath on the mirror, stockings on the shelf, a tree with presents by the vanity and
/// a warm glow over everything.
/// </summary>
internal static class SalonChristmas
{
    private const float TreeX = 1545f;
    private const float TreeBaseY = 1170f;

    public static void Decorate(SKCanvas canvas)
    {
        DrawSnowyWindow(canvas);
        float y = 36;
        float[] hooks = [-40, 330, 700, 1088, 1476, 1846, 2216];
        for (int i = 0; i < hooks.Length - 1; i++)
        {
            ChristmasDecor.DrawGarland(canvas, new SKPoint(hooks[i], y), new SKPoint(hooks[i + 1], y), 46, 40, (uint)(i + 3), bows: false);
        }

        foreach (float x in hooks[1..^1])
        {
            ChristmasDecor.DrawBow(canvas, x, y + 6, 30);
        }

        ChristmasDecor.DrawWreath(canvas, SalonArt.Cx, 150, 70, 17);
        SKColor[] socks = [ChristmasDecor.Berry, new(0x8E, 0xD8, 0xBE), new(0xFF, 0xC8, 0x6A)];
        for (int i = 0; i < socks.Length; i++)
        {
            ChristmasDecor.DrawStocking(canvas, 270 + i * 130, 676, 92, socks[i]);
        }

        ChristmasDecor.DrawGarland(canvas, new SKPoint(SalonArt.Cx - 350, SalonArt.RailY - 30), new SKPoint(SalonArt.Cx + 350, SalonArt.RailY - 30), 18, 26, 31);

        ChristmasDecor.DrawPresent(canvas, TreeX - 190, TreeBaseY + 40, 120, 92, new SKColor(0x9F, 0xDC, 0xF7), ChristmasDecor.Berry);
        ChristmasDecor.DrawTree(canvas, TreeX, TreeBaseY, 640);
        ChristmasDecor.DrawPresent(canvas, TreeX + 170, TreeBaseY + 50, 140, 110, ChristmasDecor.Berry, new SKColor(0xFF, 0xE0, 0x8A));
        ChristmasDecor.DrawPresent(canvas, TreeX + 40, TreeBaseY + 90, 110, 76, new SKColor(0xC9, 0xB6, 0xF4), new SKColor(0xFF, 0xFF, 0xFF));
        ChristmasDecor.DrawPresent(canvas, TreeX - 70, TreeBaseY + 100, 90, 64, new SKColor(0xB8, 0xF0, 0xA8), ChristmasDecor.Berry);

        using var warm = ShapeKit.Fill(new SKColor(0xFF, 0xC8, 0x80).Fade(0.1f));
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
        ShapeKit.Inside(canvas, glass, () =>
        {
            using var sky = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, top), new SKPoint(0, bottom), (0f, new SKColor(0x5C, 0x6C, 0xC0)), (1f, new SKColor(0xC8, 0xD4, 0xF4))));
            canvas.DrawRect(left, top, right - left, bottom - top, sky);
            ShapeKit.Glow(canvas, right - 90, top + 120, 90, new SKColor(0xFF, 0xF4, 0xD0).Fade(0.7f));
            using var moon = ShapeKit.Circle(right - 90, top + 120, 30);
            using var moonFill = ShapeKit.Fill(new SKColor(0xFF, 0xF4, 0xD0));
            canvas.DrawPath(moon, moonFill);
            ChristmasDecor.DrawSnowDrift(canvas, left - 20, right + 20, bottom - 70, 26, 9);
            using var pine = ShapeKit.Fill(new SKColor(0x5A, 0x8C, 0x9C));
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
        ChristmasDecor.DrawSnowDrift(canvas, left - 10, right + 10, bottom + 18, 12, 4);
    }
}
