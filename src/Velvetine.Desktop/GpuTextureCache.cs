using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velvetine.Engine.Rendering;
using Texture = Velvetine.Engine.Rendering.Texture;

namespace Velvetine.Desktop;

/// <summary>
/// GPU copies of engine textures, keyed by <see cref="Texture.Id"/>: uploaded on first use, uploaded again when the
/// texture's version moves on, released once the texture is disposed. With <c>releaseUploadedPixels</c> a texture that
/// never changes (an atlas page) lets its CPU pixels go once uploaded, so that it stays resident once, on the GPU.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    /// <summary>A staging array worth a collection at the end of the frame: about one atlas page's.</summary>
    private const long CollectAfterBytes = 16L << 20;

    private readonly GraphicsDevice _device;
    private readonly TextureCopyCache<Texture2D> _copies;
    private readonly bool _releaseUploadedPixels;
    private byte[] _staging = [];

    public GpuTextureCache(GraphicsDevice device, bool releaseUploadedPixels = false)
    {
        _device = device;
        _releaseUploadedPixels = releaseUploadedPixels;
        _copies = new TextureCopyCache<Texture2D>(Create, Reupload);
    }

    public int Count => _copies.Count;

    public Texture2D Get(Texture source) => _copies.Get(source);

    /// <summary>Releases the copies of textures that have been disposed since.</summary>
    public void DropDisposed() => _copies.DropDisposed();

    public void Dispose() => _copies.Dispose();

    /// <summary>
    /// Ends a frame's uploads. The staging array of a frame that uploaded atlas pages is as large as a page; a game
    /// allocating next to nothing per frame would keep it resident for good, so it is let go and its memory handed back
    /// at once, one collection for all the frame's uploads.
    /// </summary>
    public void EndUploads()
    {
        if (_staging.Length < CollectAfterBytes)
        {
            return;
        }

        _staging = [];
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private Texture2D Create(Texture source)
    {
        var gpu = new Texture2D(_device, source.Width, source.Height, false, SurfaceFormat.Color);
        Upload(source, gpu);
        if (_releaseUploadedPixels && source.Bitmap.IsImmutable)
        {
            source.ReleasePixels();
        }

        return gpu;
    }

    private Texture2D Reupload(Texture source, Texture2D gpu)
    {
        Upload(source, gpu);
        return gpu;
    }

    /// <summary>
    /// Engine pixels are RGBA premultiplied, rows from the top: the layout of <see cref="SurfaceFormat.Color"/>. They go up
    /// in one call, as every call waits for the GPU to finish, through a staging array of the largest texture's size.
    /// </summary>
    private void Upload(Texture source, Texture2D target)
    {
        var bitmap = source.Bitmap;
        var rowBytes = source.Width * 4;
        var bytes = rowBytes * source.Height;
        if (_staging.Length < bytes)
        {
            _staging = GC.AllocateUninitializedArray<byte>(bytes);
        }

        var staging = _staging.AsSpan(0, bytes);
        var pixels = bitmap.GetPixelSpan();
        if (bitmap.RowBytes == rowBytes)
        {
            pixels[..bytes].CopyTo(staging);
        }
        else
        {
            for (var y = 0; y < source.Height; y++)
            {
                pixels.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(staging[(y * rowBytes)..]);
            }
        }

        target.SetData(_staging, 0, bytes);
    }
}
