using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.GameplayUI;

/// <summary>Photos as JPEG bytes: encoded at the encoder's usual quality, decoded whole or at a reduced scale.</summary>
public static class PhotoJpeg
{
    /// <summary>The encoder's default quality, which every photo is written at.</summary>
    public const int Quality = 75;

    /// <summary>The pixels of <paramref name="bitmap"/> as a JPEG file's bytes; alpha is dropped.</summary>
    public static byte[] Encode(SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, Quality)
            ?? throw new InvalidOperationException($"A {bitmap.Width} × {bitmap.Height} picture could not be encoded as JPEG.");
        return data.ToArray();
    }

    /// <summary>
    /// Decodes a JPEG file's bytes into a new texture (the caller's to dispose), at the smallest of the decoder's own
    /// reduced scales whose width is still at least <paramref name="minWidth"/> (0: full size). Null when the bytes are
    /// not a whole, readable picture, or when it would decode to more than <paramref name="maxPixels"/> pixels.
    /// </summary>
    public static Texture? TryDecode(byte[] bytes, string name, int minWidth = 0, long maxPixels = long.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
        {
            return null;
        }

        var size = ScaledSize(codec, minWidth);
        if ((long)size.Width * size.Height > maxPixels)
        {
            return null;
        }

        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            return null;
        }

        return new Texture(bitmap, name);
    }

    private static SKSizeI ScaledSize(SKCodec codec, int minWidth)
    {
        var full = codec.Info.Size;
        if (minWidth <= 0 || minWidth >= full.Width)
        {
            return full;
        }

        // JPEG decodes at 1/2, 1/4 and 1/8 without a resampling pass; the codec reports the nearest size it supports.
        var best = full;
        for (var denominator = 2; denominator <= 8; denominator *= 2)
        {
            var scaled = codec.GetScaledDimensions(1f / denominator);
            if (scaled.Width < minWidth)
            {
                break;
            }

            best = scaled;
        }

        return best;
    }
}
