using SkiaSharp;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// The lower wall of the salon and the home screen: mint panels with inset frames from the rail down to the floor, a
/// cream rail along their top and a cream skirting along the floor. The panels darken towards the floor by
/// <see cref="PanelDepth"/>; a dithered wash keeps a tall gradient from showing steps.
/// </summary>
internal sealed record Wainscot(float RailY, float FirstPanelX, float PanelSpacing, float PanelWidth, float PanelTrim, float RailLift, float SkirtingHeight, float PanelDepth, bool Dithered)
{
    private const float FrameCorner = 14;

    public void Paint(SKCanvas canvas, float width, float floorY, SKColor mint, SKColor cream)
    {
        var gradient = ShapeKit.Linear(new SKPoint(0, RailY), new SKPoint(0, floorY), (0f, mint), (1f, ArtPalette.Mix(mint, RoomPalette.WainscotPanel, PanelDepth)));
        using var panel = Dithered ? ShapeKit.Wash(gradient) : ShapeKit.Fill(gradient);
        canvas.DrawRect(0, RailY, width, floorY - RailY, panel);
        using var inset = ShapeKit.Stroke(SalonDecor.Darker(mint, 0.2f), 3);
        using var insetLight = ShapeKit.Stroke(SalonDecor.Lighter(mint, 0.5f), 3);
        for (float x = FirstPanelX; x < width; x += PanelSpacing)
        {
            canvas.DrawRoundRect(x + 2, RailY + 44, PanelWidth, floorY - RailY - PanelTrim, FrameCorner, FrameCorner, insetLight);
            canvas.DrawRoundRect(x, RailY + 42, PanelWidth, floorY - RailY - PanelTrim, FrameCorner, FrameCorner, inset);
        }

        using var rail = ShapeKit.RoundRect(-10, RailY - RailLift, width + 10, RailY + 18, 8);
        SalonDecor.Solid(canvas, rail, cream, 3);
        using var skirting = ShapeKit.Fill(cream);
        canvas.DrawRect(0, floorY - SkirtingHeight, width, SkirtingHeight, skirting);
        using var edge = ShapeKit.Stroke(SalonDecor.Darker(cream, 0.25f), 3);
        canvas.DrawLine(0, floorY - SkirtingHeight, width, floorY - SkirtingHeight, edge);
    }
}
