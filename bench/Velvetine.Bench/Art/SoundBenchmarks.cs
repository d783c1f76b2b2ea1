using BenchmarkDotNet.Attributes;
using Velvetine.Game.Art.Sound;

namespace Velvetine.Bench.Art;

/// <summary>
/// Synthesising the game's sounds afresh on one thread: every clip of the audio table, and the two heaviest groups on
/// their own (the background tune, and the nine voiced reactions).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class SoundBenchmarks
{
    private static readonly string[] Voices = ["Happy1", "Happy2", "HappyMale", "Hmm1", "Hmm2", "HmmMale", "Surprise1", "Surprise2", "SurpriseMale"];

    [Benchmark(Baseline = true)]
    public int MakeEverySound() => Make(SoundArt.Names);

    [Benchmark]
    public int MakeMusic() => SoundArt.Make(SoundArt.MusicSound).SampleCount;

    [Benchmark]
    public int MakeVoices() => Make(Voices);

    private static int Make(IEnumerable<string> names) => names.Sum(name => SoundArt.Make(name).SampleCount);
}
