using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// Packs named bitmaps into as few atlas textures as they need, none larger than <see cref="MaxSize"/> square,
/// and hands back one sprite per name. Every picture gets <see cref="Padding"/> pixels of its own edge colour
/// around it so that filtering a scaled sprite never reads a neighbour. The builder copies pixels, converting them to
/// premultiplied RGBA: callers keep ownership of the bitmaps they add, and the returned textures belong to whoever
/// holds the sprites.
/// </summary>
public sealed class TextureAtlasBuilder
{
    public const int DefaultMaxSize = 4096;
    public const int DefaultPadding = 2;

    /// <summary>The smallest RGBA pixel, read as one little-endian word, whose alpha is full.</summary>
    private const uint FullAlpha = 0xFF000000u;

    private readonly List<AtlasEntry> _entries = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public TextureAtlasBuilder(int maxSize = DefaultMaxSize, int padding = DefaultPadding)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSize, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        MaxSize = maxSize;
        Padding = padding;
    }

    /// <summary>The largest side of an atlas texture, in pixels.</summary>
    public int MaxSize { get; }

    /// <summary>Pixels of edge colour around every picture.</summary>
    public int Padding { get; }

    /// <summary>Pictures queued so far.</summary>
    public int Count => _entries.Count;

    /// <summary>Queues a picture; throws when the name is taken or the picture cannot fit in one atlas.</summary>
    public void Add(AtlasEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var bitmap = entry.Bitmap;
        if (bitmap.Width < 1 || bitmap.Height < 1)
        {
            throw new ArgumentException($"Sprite '{entry.Name}' has no pixels.", nameof(entry));
        }

        if (bitmap.Width + 2 * Padding > MaxSize || bitmap.Height + 2 * Padding > MaxSize)
        {
            throw new ArgumentException(
                $"Sprite '{entry.Name}' ({bitmap.Width}x{bitmap.Height}) does not fit in a {MaxSize}x{MaxSize} atlas.", nameof(entry));
        }

        if (!_names.Add(entry.Name))
        {
            throw new ArgumentException($"Sprite '{entry.Name}' was added twice.", nameof(entry));
        }

        _entries.Add(entry);
    }

    /// <summary>Queues <paramref name="bitmap"/> as <paramref name="name"/>, like <see cref="Add(AtlasEntry)"/>.</summary>
    public void Add(string name, SKBitmap bitmap, Vector2 pivot, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit) =>
        Add(new AtlasEntry(name, bitmap, pivot, pixelsPerUnit));

    /// <summary>
    /// Packs everything queued so far into new textures named <paramref name="atlasName"/>_0, _1, …; the same
    /// entries always give the same layout, whatever order they were added in.
    /// </summary>
    public IReadOnlyDictionary<string, Sprite> Build(string atlasName)
    {
        var order = _entries
            .OrderByDescending(e => e.Bitmap.Height)
            .ThenByDescending(e => e.Bitmap.Width)
            .ThenBy(e => e.Name, StringComparer.Ordinal)
            .ToList();

        var pages = new List<Skyline>();
        var placements = new List<Placement>(order.Count);
        foreach (var entry in order)
        {
            int width = entry.Bitmap.Width + 2 * Padding;
            int height = entry.Bitmap.Height + 2 * Padding;
            int page = 0;
            int x;
            int y;
            while (true)
            {
                if (page == pages.Count)
                {
                    pages.Add(new Skyline(MaxSize));
                }

                if (pages[page].TryPlace(width, height, out x, out y))
                {
                    break;
                }

                page++;
            }

            placements.Add(new Placement(entry, page, x, y));
        }

        // Pages are asked for zeroed, which leaves the gaps between pictures clear without a pass over every page: the
        // system hands out fresh memory already zeroed.
        var textures = pages
            .Select((p, i) => new Texture(new SKBitmap(new SKImageInfo(p.UsedWidth, p.UsedHeight, SKColorType.Rgba8888, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels), $"{atlasName}_{i}"))
            .ToArray();
        var opaque = new bool[placements.Count];
        Parallel.For(0, placements.Count, i => opaque[i] = Blit(placements[i], textures[placements[i].Page].Bitmap));

        // A packed atlas never changes again. Saying so lets a CPU renderer share its pixels rather than copy every atlas
        // on first use, which a photo's renderer of its own would otherwise pay for each time.
        foreach (var texture in textures)
        {
            texture.Bitmap.SetImmutable();
        }

        var sprites = new Dictionary<string, Sprite>(placements.Count, StringComparer.Ordinal);
        for (int i = 0; i < placements.Count; i++)
        {
            var p = placements[i];
            var rect = new PixelRect(p.X + Padding, p.Y + Padding, p.Entry.Bitmap.Width, p.Entry.Bitmap.Height);
            sprites.Add(p.Entry.Name, new Sprite(textures[p.Page], rect, p.Entry.Pivot, p.Entry.Name, p.Entry.PixelsPerUnit, opaque[i]));
        }

        return sprites;
    }

    /// <summary>
    /// Copies one picture into its place on a page, converting it to RGBA on the way (Skia's own swizzle, so pictures
    /// painted in the platform's pixel order cost no extra pass), then repeats its edge pixels into the padding.
    /// Returns whether every pixel of the picture is fully opaque.
    /// </summary>
    private bool Blit(Placement placement, SKBitmap page)
    {
        var source = placement.Entry.Bitmap;
        int width = source.Width;
        int height = source.Height;
        int pageStride = page.RowBytes / 4;
        int left = placement.X + Padding;
        int top = placement.Y + Padding;
        using (var pixels = source.PeekPixels())
        {
            var target = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (!pixels.ReadPixels(target, page.GetPixels() + (top * pageStride + left) * 4, page.RowBytes))
            {
                throw new InvalidOperationException($"Sprite '{placement.Entry.Name}' could not be converted to RGBA.");
            }
        }

        Span<uint> dst = MemoryMarshal.Cast<byte, uint>(page.GetPixelSpan());
        for (int row = 0; row < height; row++)
        {
            var line = dst.Slice((top + row) * pageStride + placement.X, width + 2 * Padding);
            line[..Padding].Fill(line[Padding]);
            line[(Padding + width)..].Fill(line[Padding + width - 1]);
        }

        // The padding rows above and below repeat the first and last rows, corners included.
        var first = dst.Slice(top * pageStride + placement.X, width + 2 * Padding);
        var last = dst.Slice((top + height - 1) * pageStride + placement.X, width + 2 * Padding);
        for (int row = 1; row <= Padding; row++)
        {
            first.CopyTo(dst.Slice((top - row) * pageStride + placement.X, width + 2 * Padding));
            last.CopyTo(dst.Slice((top + height - 1 + row) * pageStride + placement.X, width + 2 * Padding));
        }

        return IsOpaque(dst, top * pageStride + left, pageStride, width, height);
    }

    /// <summary>Whether every RGBA pixel of the rectangle has full alpha; most pictures answer at their first clear pixel.</summary>
    private static bool IsOpaque(ReadOnlySpan<uint> pixels, int start, int stride, int width, int height)
    {
        for (int row = 0; row < height; row++)
        {
            if (pixels.Slice(start + row * stride, width).IndexOfAnyExceptInRange(FullAlpha, uint.MaxValue) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct Placement(AtlasEntry Entry, int Page, int X, int Y);

    /// <summary>Bottom-left skyline packing; y grows downwards, so "lowest" means the smallest y.</summary>
    private sealed class Skyline(int size)
    {
        private readonly List<Segment> _segments = [new Segment(0, 0, size)];

        public int UsedWidth { get; private set; }

        public int UsedHeight { get; private set; }

        public bool TryPlace(int width, int height, out int x, out int y)
        {
            int best = -1;
            x = 0;
            y = 0;
            int bestBottom = int.MaxValue;
            for (int i = 0; i < _segments.Count; i++)
            {
                int top = RestingY(i, width);
                if (top < 0 || top + height > size)
                {
                    continue;
                }

                if (top + height < bestBottom)
                {
                    best = i;
                    bestBottom = top + height;
                    x = _segments[i].X;
                    y = top;
                }
            }

            if (best < 0)
            {
                return false;
            }

            Occupy(best, x, y + height, width);
            UsedWidth = Math.Max(UsedWidth, x + width);
            UsedHeight = Math.Max(UsedHeight, y + height);
            return true;
        }

        /// <summary>Where a box of this width starting at segment <paramref name="index"/> comes to rest, or -1.</summary>
        private int RestingY(int index, int width)
        {
            if (_segments[index].X + width > size)
            {
                return -1;
            }

            int y = 0;
            int remaining = width;
            for (int i = index; remaining > 0; i++)
            {
                y = Math.Max(y, _segments[i].Y);
                remaining -= _segments[i].Width;
            }

            return y;
        }

        private void Occupy(int index, int x, int newY, int width)
        {
            _segments.Insert(index, new Segment(x, newY, width));
            int end = x + width;
            int i = index + 1;
            while (i < _segments.Count && _segments[i].X < end)
            {
                var s = _segments[i];
                int overlap = end - s.X;
                if (overlap >= s.Width)
                {
                    _segments.RemoveAt(i);
                    continue;
                }

                _segments[i] = new Segment(end, s.Y, s.Width - overlap);
                break;
            }

            for (int j = _segments.Count - 1; j > 0; j--)
            {
                if (_segments[j - 1].Y == _segments[j].Y)
                {
                    _segments[j - 1] = _segments[j - 1] with { Width = _segments[j - 1].Width + _segments[j].Width };
                    _segments.RemoveAt(j);
                }
            }
        }

        private readonly record struct Segment(int X, int Y, int Width);
    }
}
