using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velvetine.Engine.Rendering;
using Texture = Velvetine.Engine.Rendering.Texture;

namespace Velvetine.Desktop;

/// <summary>
/// GPU copies of engine textures, keyed by <see cref="Texture.Id"/>: uploaded on first use, uploaded again when the
/// texture's version moves on, released once the texture is disposed.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    private const int UploadBytes = 1 << 20;

    private readonly GraphicsDevice _device;
    private readonly TextureCopyCache<Texture2D> _copies;
    private byte[] _upload = [];

    public GpuTextureCache(GraphicsDevice device)
    {
        _device = device;
        _copies = new TextureCopyCache<Texture2D>(Create, Reupload);
    }

    public int Count => _copies.Count;

    public Texture2D Get(Texture source) => _copies.Get(source);

    /// <summary>Releases the copies of textures that have been disposed since.</summary>
    public void DropDisposed() => _copies.DropDisposed();

    public void Dispose() => _copies.Dispose();

    private Texture2D Create(Texture source)
    {
        var gpu = new Texture2D(_device, source.Width, source.Height, false, SurfaceFormat.Color);
        Upload(source, gpu);
        return gpu;
    }

    private Texture2D Reupload(Texture source, Texture2D gpu)
    {
        Upload(source, gpu);
        return gpu;
    }

    /// <summary>
    /// Engine pixels are RGBA premultiplied, rows from the top: the layout of <see cref="SurfaceFormat.Color"/>. They go up
    /// in bands of rows through one small buffer, so a 4096-pixel atlas page needs no second full-size copy in memory.
    /// </summary>
    private void Upload(Texture source, Texture2D target)
    {
        var bitmap = source.Bitmap;
        var rowBytes = source.Width * 4;
        var bandRows = Math.Clamp(UploadBytes / rowBytes, 1, source.Height);
        if (_upload.Length < bandRows * rowBytes)
        {
            _upload = new byte[bandRows * rowBytes];
        }

        var pixels = bitmap.GetPixelSpan();
        for (var top = 0; top < source.Height; top += bandRows)
        {
            var rows = Math.Min(bandRows, source.Height - top);
            for (var y = 0; y < rows; y++)
            {
                pixels.Slice((top + y) * bitmap.RowBytes, rowBytes).CopyTo(_upload.AsSpan(y * rowBytes));
            }

            target.SetData(0, new Rectangle(0, top, source.Width, rows), _upload, 0, rows * rowBytes);
        }
    }
}
