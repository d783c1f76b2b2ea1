using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Art.Accessories;

/// <summary>
/// Turns one painting of a wearable item into its two sprites. The painting is done in character units (y up) around
/// the item's slot, inside a generous box, and trimmed to the pixels that show: the worn sprite keeps the character's
/// <see cref="CharacterArt.PixelsPerUnit"/> with its pivot on the slot, and the bag icon is that trimmed picture scaled
/// into a square.
/// </summary>
internal static class ItemSprites
{
    public const int IconSize = 180;

    private const int IconMargin = 10;

    /// <summary>Transparent pixels kept around a trimmed picture, so atlas padding never repeats a visible edge.</summary>
    private const int TrimMargin = 2;

    /// <summary>
    /// The worn sprite and the icon from one painting; <paramref name="iconFocus"/>, when given, is the part of the
    /// painting (around the slot, in world units) that the icon shows, for items too wide to read when shown whole.
    /// </summary>
    public static IEnumerable<AtlasEntry> WornAndIcon(string wornName, string iconName, WorldBox box, Action<SKCanvas> paint, WorldBox? iconFocus = null)
    {
        var (bitmap, pivot) = Trimmed(box, CharacterArt.PixelsPerUnit, paint);
        AtlasEntry icon;
        if (iconFocus is { } focus)
        {
            float ppu = CharacterArt.PixelsPerUnit;
            float originX = pivot.X * bitmap.Width;
            float originY = (1 - pivot.Y) * bitmap.Height;
            var area = SKRectI.Intersect(
                new SKRectI(0, 0, bitmap.Width, bitmap.Height),
                SKRectI.Round(new SKRect(originX + focus.Left * ppu, originY - focus.Top * ppu, originX + focus.Right * ppu, originY - focus.Bottom * ppu)));
            using var part = new SKBitmap();
            bitmap.ExtractSubset(part, area);
            icon = Icon(iconName, part);
        }
        else
        {
            icon = Icon(iconName, bitmap);
        }

        return [new AtlasEntry(wornName, bitmap, pivot, CharacterArt.PixelsPerUnit), icon];
    }

    /// <summary>The worn sprite alone, for items whose icon is painted differently.</summary>
    public static AtlasEntry Worn(string wornName, WorldBox box, Action<SKCanvas> paint)
    {
        var (bitmap, pivot) = Trimmed(box, CharacterArt.PixelsPerUnit, paint);
        return new AtlasEntry(wornName, bitmap, pivot, CharacterArt.PixelsPerUnit);
    }

    /// <summary>An icon from a painting of its own, made at <paramref name="pixelsPerUnit"/> before it is fitted.</summary>
    public static AtlasEntry Icon(string iconName, WorldBox box, float pixelsPerUnit, Action<SKCanvas> paint)
    {
        using var bitmap = Trimmed(box, pixelsPerUnit, paint).Bitmap;
        return Icon(iconName, bitmap);
    }

    private static AtlasEntry Icon(string name, SKBitmap picture)
    {
        using var sprite = SpriteCanvas.Pixels(IconSize, IconSize, Sprite.DefaultPixelsPerUnit);
        float scale = (IconSize - 2 * IconMargin) / (float)Math.Max(picture.Width, picture.Height);
        float width = picture.Width * scale;
        float height = picture.Height * scale;
        using var image = SKImage.FromBitmap(picture);
        var target = SKRect.Create((IconSize - width) / 2, (IconSize - height) / 2, width, height);
        sprite.Canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return sprite.Finish(name, new Vector2(0.5f, 0.5f));
    }

    /// <summary>Paints inside <paramref name="box"/> and cuts the result down to its visible pixels; the pivot is the world origin.</summary>
    private static (SKBitmap Bitmap, Vector2 Pivot) Trimmed(WorldBox box, float pixelsPerUnit, Action<SKCanvas> paint)
    {
        using var canvas = SpriteCanvas.World(box.Left, box.Bottom, box.Right, box.Top, pixelsPerUnit);
        paint(canvas.Canvas);
        using var full = canvas.Detach();
        var (left, top, right, bottom) = VisibleBounds(full);
        left = Math.Max(0, left - TrimMargin);
        top = Math.Max(0, top - TrimMargin);
        right = Math.Min(full.Width - 1, right + TrimMargin);
        bottom = Math.Min(full.Height - 1, bottom + TrimMargin);

        var trimmed = new SKBitmap(new SKImageInfo(right - left + 1, bottom - top + 1, full.ColorType, full.AlphaType));
        var source = MemoryMarshal.Cast<byte, uint>(full.GetPixelSpan());
        var target = MemoryMarshal.Cast<byte, uint>(trimmed.GetPixelSpan());
        int sourceStride = full.RowBytes / 4;
        int targetStride = trimmed.RowBytes / 4;
        for (int y = top; y <= bottom; y++)
        {
            source.Slice(y * sourceStride + left, trimmed.Width).CopyTo(target.Slice((y - top) * targetStride, trimmed.Width));
        }

        // The full canvas has the world origin at (-box.Left, box.Top) * density; the pivot follows it into the trimmed picture.
        float originX = -box.Left * pixelsPerUnit - left;
        float originY = box.Top * pixelsPerUnit - top;
        return (trimmed, new Vector2(originX / trimmed.Width, 1 - originY / trimmed.Height));
    }

    private static (int Left, int Top, int Right, int Bottom) VisibleBounds(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int stride = bitmap.RowBytes / 4;
        int left = int.MaxValue;
        int right = -1;
        int top = -1;
        int bottom = -1;
        for (int y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * stride, bitmap.Width);
            int first = -1;
            int last = -1;
            for (int x = 0; x < row.Length; x++)
            {
                if (row[x] >> 24 != 0)
                {
                    first = first < 0 ? x : first;
                    last = x;
                }
            }

            if (first < 0)
            {
                continue;
            }

            top = top < 0 ? y : top;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
        }

        return top < 0 ? throw new InvalidOperationException("The painting left nothing visible.") : (left, top, right, bottom);
    }
}
