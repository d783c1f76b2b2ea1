using SkiaSharp;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// Dresses the finished photo room for Christmas, in its pixels (y down): a garland of warm lights across the top,
/// snow in the air, a small tree with presents in the corner and a warm glow.
/// </summary>
internal static class PhotoRoomChristmas
{
    public static void Decorate(SKCanvas canvas)
    {
        const float width = PhotoRoomArt.Width;
        const float height = PhotoRoomArt.Height;
        using var warm = ShapeKit.Fill(RoomPalette.FestiveGlow.Fade(0.12f));
        canvas.DrawRect(0, 0, width, height, warm);
        ChristmasDecor.DrawSnowfall(canvas, new SKRect(0, 0, width, 1000), 45, 13);
        ChristmasDecor.DrawGarland(canvas, new SKPoint(-20, 58), new SKPoint(width + 20, 58), 56, 34, 23, bows: false);
        foreach (float x in new[] { 120f, width / 2, width - 120 })
        {
            ChristmasDecor.DrawBow(canvas, x, 100, 26);
        }

        ChristmasDecor.DrawTree(canvas, 110, height - 40, 420);
        ChristmasDecor.DrawPresent(canvas, 250, height - 30, 90, 70, RoomPalette.Berry, RoomPalette.SoftAmber);
        ChristmasDecor.DrawPresent(canvas, width - 120, height - 40, 110, 84, RoomPalette.LightAqua, RoomPalette.Berry);
        ChristmasDecor.DrawPresent(canvas, width - 220, height - 30, 80, 60, RoomPalette.LightGreen, RoomPalette.Berry);
    }
}
