namespace Velvetine.Engine.Scene;

/// <summary>The size in pixels of the picture the game draws (the letterboxed area of a window, or a headless frame).</summary>
public sealed class ScreenInfo
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    public int Width { get; set; } = ReferenceWidth;

    public int Height { get; set; } = ReferenceHeight;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
