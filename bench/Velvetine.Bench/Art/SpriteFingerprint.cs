using System.Security.Cryptography;
using System.Text;
using Velvetine.Engine.Rendering;

namespace Velvetine.Bench.Art;

/// <summary>
/// A sprite's fingerprint in the art hashes: its rows of pixels, then its name, size, pivot and scale. The game's tests
/// compile this same file, so the pictures they check against the hash file are hashed as the file was written.
/// </summary>
internal static class SpriteFingerprint
{
    public static string Of(Sprite sprite)
    {
        var bitmap = sprite.Texture.Bitmap;
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        for (int y = 0; y < sprite.Rect.Height; y++)
        {
            sha.AppendData(bitmap.GetPixelSpan(sprite.Rect.X, sprite.Rect.Y + y)[..(sprite.Rect.Width * 4)]);
        }

        sha.AppendData(Encoding.UTF8.GetBytes($"{sprite.Name} {sprite.Rect.Width}x{sprite.Rect.Height} {sprite.Pivot} {sprite.PixelsPerUnit}"));
        return Convert.ToHexString(sha.GetHashAndReset());
    }
}
