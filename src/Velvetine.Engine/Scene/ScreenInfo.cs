namespace Velvetine.Engine.Scene;

/// <summary>The size in pixels of the picture the game draws (the letterboxed area of a window, or a headless frame).</summary>
public sealed class ScreenInfo
{
    /// <summary>Width in pixels of the reference canvas that interface layouts are written for; canvases scale it to the picture.</summary>
    public const int ReferenceWidth = 1080;

    /// <summary>Height in pixels of the reference canvas.</summary>
    public const int ReferenceHeight = 1920;

    /// <summary>Set by the host to its picture: the window's letterboxed area, or the headless size.</summary>
    public int Width { get; set; } = ReferenceWidth;

    /// <summary>Set by the host, like <see cref="Width"/>.</summary>
    public int Height { get; set; } = ReferenceHeight;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
