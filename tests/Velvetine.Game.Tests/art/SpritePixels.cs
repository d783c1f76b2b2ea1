using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Tests.Art;

/// <summary>Reads a sprite's own pixels out of its atlas.</summary>
internal static class SpritePixels
{
    /// <summary>The pixel under a point given in world units from the sprite's pivot (y up).</summary>
    public static SKColor At(Sprite sprite, Vector2 fromPivot)
    {
        int x = (int)MathF.Floor(sprite.Pivot.X * sprite.Rect.Width + fromPivot.X * sprite.PixelsPerUnit);
        int y = (int)MathF.Floor((1 - sprite.Pivot.Y) * sprite.Rect.Height - fromPivot.Y * sprite.PixelsPerUnit);
        Assert.InRange(x, 0, sprite.Rect.Width - 1);
        Assert.InRange(y, 0, sprite.Rect.Height - 1);
        return sprite.Texture.Bitmap.GetPixel(sprite.Rect.X + x, sprite.Rect.Y + y);
    }

    public static IEnumerable<uint> All(Sprite sprite)
    {
        var bitmap = sprite.Texture.Bitmap;
        for (int y = 0; y < sprite.Rect.Height; y++)
        {
            var row = bitmap.GetPixelSpan(sprite.Rect.X, sprite.Rect.Y + y)[..(sprite.Rect.Width * 4)].ToArray();
            for (int x = 0; x < sprite.Rect.Width; x++)
            {
                yield return BitConverter.ToUInt32(row, x * 4);
            }
        }
    }

    /// <summary>The share of pixels that differ clearly (by more than a quarter of the range in some channel) between two same-sized pictures.</summary>
    public static double DifferentShare(uint[] a, uint[] b)
    {
        Assert.Equal(a.Length, b.Length);
        int different = 0;
        for (int i = 0; i < a.Length; i++)
        {
            for (int shift = 0; shift < 32; shift += 8)
            {
                if (Math.Abs((int)((a[i] >> shift) & 0xFF) - (int)((b[i] >> shift) & 0xFF)) > 64)
                {
                    different++;
                    break;
                }
            }
        }

        return different / (double)a.Length;
    }

    public static ulong Hash(Sprite sprite)
    {
        ulong hash = 14695981039346656037UL;
        foreach (uint pixel in All(sprite))
        {
            hash = (hash ^ pixel) * 1099511628211UL;
        }

        return hash;
    }

    /// <summary>The rows (top, bottom) that hold any visible pixel in the middle column band of the sprite.</summary>
    public static (int Top, int Bottom) VisibleRows(Sprite sprite)
    {
        var bitmap = sprite.Texture.Bitmap;
        int top = -1;
        int bottom = -1;
        for (int y = 0; y < sprite.Rect.Height; y++)
        {
            for (int x = sprite.Rect.Width / 4; x < sprite.Rect.Width * 3 / 4; x++)
            {
                if (bitmap.GetPixel(sprite.Rect.X + x, sprite.Rect.Y + y).Alpha > 128)
                {
                    top = top < 0 ? y : top;
                    bottom = y;
                    break;
                }
            }
        }

        return (top, bottom);
    }

    /// <summary>The leftmost and rightmost columns that hold any clearly visible pixel.</summary>
    public static (int Left, int Right) VisibleColumns(Sprite sprite)
    {
        var bitmap = sprite.Texture.Bitmap;
        int left = sprite.Rect.Width;
        int right = -1;
        for (int y = 0; y < sprite.Rect.Height; y++)
        {
            for (int x = 0; x < sprite.Rect.Width; x++)
            {
                if (bitmap.GetPixel(sprite.Rect.X + x, sprite.Rect.Y + y).Alpha > 128)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }

        return (left, right);
    }
}
