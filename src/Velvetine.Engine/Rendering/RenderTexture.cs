namespace Velvetine.Engine.Rendering;

/// <summary>
/// A texture a camera draws into (always on the CPU, so its pixels can be read back at once). Starts transparent.
/// The creator owns it and disposes it when done; a sprite of <see cref="Texture"/> shows its last picture.
/// </summary>
public sealed class RenderTexture : IDisposable
{
    /// <summary>A transparent target of <paramref name="width"/> × <paramref name="height"/> pixels, both at least 1.</summary>
    public RenderTexture(int width, int height, string name = nameof(RenderTexture))
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Texture = new Texture(width, height, name);
        Texture.Bitmap.Erase(SkiaSharp.SKColors.Transparent);
    }

    /// <summary>What a camera draws into and a sprite or raw image can show.</summary>
    public Texture Texture { get; }

    /// <summary>In pixels.</summary>
    public int Width => Texture.Width;

    /// <summary>In pixels.</summary>
    public int Height => Texture.Height;

    /// <summary>True once its texture is released.</summary>
    public bool IsDisposed => Texture.IsDisposed;

    /// <summary>Releases the pixels; the creator calls it once nothing draws into or shows it.</summary>
    public void Dispose() => Texture.Dispose();
}
