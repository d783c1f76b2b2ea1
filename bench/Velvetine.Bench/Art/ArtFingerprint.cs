using System.Reflection;
using System.Security.Cryptography;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Art.Sound;

namespace Velvetine.Bench.Art;

/// <summary>
/// Paints every picture and makes every sound afresh and writes one SHA-256 per atlas page, per sprite (its pixels,
/// rectangle, pivot and scale) and per sound (its samples), sorted by name. Two runs that print the same lines drew
/// the same art; a diff of two outputs names what changed.
/// </summary>
public static class ArtFingerprint
{
    public static int Run(TextWriter output)
    {
        foreach (var line in Lines().Order(StringComparer.Ordinal))
        {
            output.WriteLine(line);
        }

        return 0;
    }

    private static IEnumerable<string> Lines()
    {
        var library = ArtLibrary.Draw();
        library.PaintEverything();
        foreach (var atlas in library.Atlases)
        {
            yield return $"atlas {atlas.Name} {atlas.Width}x{atlas.Height} {Hash(atlas.Bitmap.GetPixelSpan())}";
        }

        foreach (var name in library.Names)
        {
            yield return $"sprite {name} {SpriteFingerprint.Of(library.Get(name))}";
        }

        for (int color = 0; color < ArtLibrary.HairColorCount; color++)
        {
            yield return $"hair {color} {library.HairColors[color]} {library.SprayColors[color]}";
        }

        var startup = StartupArt.Load();
        foreach (var property in typeof(StartupArt).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.PropertyType == typeof(Sprite)))
        {
            yield return $"startup {property.Name} {SpriteFingerprint.Of((Sprite)property.GetValue(startup)!)}";
        }

        using (var placeholder = PlaceholderPhotoArt.Create())
        {
            yield return $"placeholder {PlaceholderPhotoArt.Name} {Hash(placeholder.Bitmap.GetPixelSpan())}";
        }

        foreach (var name in SoundArt.Names)
        {
            var clip = SoundArt.Make(name);
            yield return $"sound {name} {clip.SampleCount} {Hash(System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Samples.Span))}";
        }
    }

    private static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}
