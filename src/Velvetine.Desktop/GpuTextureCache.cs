using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Velvetine.Engine.Rendering.Texture;

namespace Velvetine.Desktop;

/// <summary>
/// GPU copies of engine textures, keyed by <see cref="Texture.Id"/>: uploaded on first use, uploaded again when the
/// texture's version moves on, released once the texture is disposed.
/// </summary>
internal sealed class GpuTextureCache(GraphicsDevice device) : IDisposable
{
    private const int UploadBytes = 1 << 20;

    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _stale = [];
    private byte[] _upload = [];

    public int Count => _entries.Count;

    public Texture2D Get(Texture source)
    {
        if (_entries.TryGetValue(source.Id, out var entry))
        {
            if (entry.Version != source.Version)
            {
                Upload(source, entry.Gpu);
                _entries[source.Id] = entry with { Version = source.Version };
            }

            return entry.Gpu;
        }

        var gpu = new Texture2D(device, source.Width, source.Height, false, SurfaceFormat.Color);
        Upload(source, gpu);
        _entries.Add(source.Id, new Entry(source, source.Version, gpu));
        return gpu;
    }

    /// <summary>Releases the copies of textures that have been disposed since.</summary>
    public void DropDisposed()
    {
        foreach (var (id, entry) in _entries)
        {
            if (entry.Source.IsDisposed)
            {
                _stale.Add(id);
            }
        }

        foreach (var id in _stale)
        {
            _entries.Remove(id, out var entry);
            entry.Gpu.Dispose();
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Gpu.Dispose();
        }

        _entries.Clear();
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

    private readonly record struct Entry(Texture Source, int Version, Texture2D Gpu);
}
