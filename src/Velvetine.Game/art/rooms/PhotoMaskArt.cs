using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// The alpha masks that cut a photo background to shape: in the photo room the whole screen, so the background is the
/// place the character stands in, for the photo result a rounded rectangle the size of the capture frame's opening. Both are opaque white inside and clear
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

    /// <summary>The photo room's mask reaches past the screen on every side from its place 1.2 units above the middle.</summary>
    public static readonly Vector2 PhotoRoomSize = new(14f, 25f);

    private const float PixelsPerUnit = 40f;
    private const float CaptureCorner = 0.45f;

    public static IEnumerable<AtlasEntry> Draw()
    {
        yield return Mask(PhotoRoomName, PhotoRoomSize, canvas => canvas.Clear(SKColors.White));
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
