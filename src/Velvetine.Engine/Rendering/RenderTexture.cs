namespace Velvetine.Engine.Rendering;

/// <summary>
/// A texture a camera draws into (always on the CPU, so its pixels can be read back at once). Starts transparent.
/// The creator owns it and disposes it when done; a sprite of <see cref="Texture"/> shows its last picture.
/// </summary>
public sealed class RenderTexture : IDisposable
{
    public RenderTexture(int width, int height, string name = nameof(RenderTexture))
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Texture = new Texture(width, height, name);
        Texture.Bitmap.Erase(SkiaSharp.SKColors.Transparent);
    }

    public Texture Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public bool IsDisposed => Texture.IsDisposed;

    public void Dispose() => Texture.Dispose();
}
