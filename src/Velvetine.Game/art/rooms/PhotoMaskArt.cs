using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// The alpha masks that cut a photo background to shape: in the photo room an arched window over the studio wall, for
/// the photo result a rounded rectangle the size of the capture frame's opening. Both are opaque white inside and clear
/// outside, drawn in world units with the pivot in the middle. The frame's surround is the capture mask turned inside
/// out over more than the whole screen: clear in the opening, opaque around it.
/// </summary>
internal static class PhotoMaskArt
{
    public const string PhotoRoomName = "photoMask_room";
    public const string CaptureName = "photoMask_capture";
    public const string SurroundName = "photoMask_surround";

    /// <summary>The capture frame's opening in world units: 712 × 1382 canvas pixels at the canvas's 0.01125 units a pixel.</summary>
    public static readonly Vector2 CaptureSize = new(8.01f, 15.5475f);

    /// <summary>The surround reaches past the screen's 12.15 × 21.6 units on every side.</summary>
    public static readonly Vector2 SurroundSize = new(14f, 24f);

    /// <summary>The window of the photo room, a little narrower than the screen.</summary>
    public static readonly Vector2 PhotoRoomSize = new(10.6f, 17.2f);

    private const float PixelsPerUnit = 40f;
    private const float CaptureCorner = 0.45f;
    private const float WindowFoot = 0.6f;

    // The handle length, as a share of the radius, of the cubic curves that draw a quarter circle.
    private const float ArcHandle = 0.5523f;

    public static IEnumerable<AtlasEntry> Draw()
    {
        yield return Mask(PhotoRoomName, PhotoRoomSize, canvas =>
        {
            var half = PhotoRoomSize / 2f;
            using var window = ShapeKit.Path(b =>
            {
                b.MoveTo(-half.X, -half.Y + WindowFoot);
                var springY = half.Y - half.X;
                var reach = ArcHandle * half.X;
                b.LineTo(-half.X, springY);
                b.CubicTo(-half.X, springY + reach, -reach, half.Y, 0f, half.Y);
                b.CubicTo(reach, half.Y, half.X, springY + reach, half.X, springY);
                b.LineTo(half.X, -half.Y + WindowFoot);
                b.QuadTo(half.X, -half.Y, half.X - WindowFoot, -half.Y);
                b.LineTo(-half.X + WindowFoot, -half.Y);
                b.QuadTo(-half.X, -half.Y, -half.X, -half.Y + WindowFoot);
                b.Close();
            });
            using var paint = ShapeKit.Fill(SKColors.White);
            canvas.DrawPath(window, paint);
        });
        yield return Mask(CaptureName, CaptureSize, canvas =>
        {
            var half = CaptureSize / 2f;
            using var paint = ShapeKit.Fill(SKColors.White);
            canvas.DrawRoundRect(new SKRect(-half.X, -half.Y, half.X, half.Y), CaptureCorner, CaptureCorner, paint);
        });
        yield return Mask(SurroundName, SurroundSize, canvas =>
        {
            canvas.Clear(SKColors.White);
            var half = CaptureSize / 2f;
            using var opening = ShapeKit.Fill(SKColors.Transparent);
            opening.BlendMode = SKBlendMode.Src;
            canvas.DrawRoundRect(new SKRect(-half.X, -half.Y, half.X, half.Y), CaptureCorner, CaptureCorner, opening);
        });
    }

    private static AtlasEntry Mask(string name, Vector2 size, Action<SKCanvas> draw)
    {
        var half = size / 2f;
        using var sprite = SpriteCanvas.World(-half.X, -half.Y, half.X, half.Y, PixelsPerUnit);
        draw(sprite.Canvas);
        return sprite.FinishAt(name, Vector2.Zero);
    }
}
