using BenchmarkDotNet.Attributes;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Art.Clothes;
using Velvetine.Game.Art.Hair;
using Velvetine.Game.Art.Interface;

namespace Velvetine.Bench.Art;

/// <summary>
/// The start-up art: the whole library drawn afresh (every family in parallel, then packed into atlases), and a few
/// single families painted on one thread without packing, to show what one family costs (the library runs one head
/// family and one back-hair family per character, and one job per item of the palette). Each run takes long enough
/// that a few iterations say all there is to say.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class ArtBenchmarks
{
    [Benchmark(Baseline = true)]
    public int DrawLibrary()
    {
        var library = ArtLibrary.Draw();
        var count = library.Atlases.Count;
        foreach (var atlas in library.Atlases)
        {
            atlas.Dispose();
        }

        return count;
    }

    [Benchmark]
    public int PaintEveryBody() => Paint(BodyArt.Draw(CharacterLooks.All));

    [Benchmark]
    public int PaintOneCharactersOutfitAndBackHair() => Paint(OutfitArt.Draw(0).Concat(BackHairArt.Draw(CharacterLooks.All[0])));

    [Benchmark]
    public int PaintOneCharactersHeadEyesAndFaces() => Paint(CharacterArt.DrawHead(CharacterLooks.All[0]));

    /// <summary>Every interface family, side by side as the library paints them, without packing.</summary>
    [Benchmark]
    public int PaintInterface()
    {
        var counts = new int[UiArtFamilies.All.Count];
        Parallel.For(0, counts.Length, i => counts[i] = Paint(UiArtFamilies.All[i]()));
        return counts.Sum();
    }

    private static int Paint(IEnumerable<AtlasEntry> family)
    {
        var count = 0;
        foreach (var entry in family)
        {
            entry.Bitmap.Dispose();
            count++;
        }

        return count;
    }
}
