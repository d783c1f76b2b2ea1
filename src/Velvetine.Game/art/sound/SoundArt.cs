using Velvetine.Engine.Audio;

namespace Velvetine.Game.Art.Sound;

/// <summary>The game's synthesised sounds, made once and kept for the run.</summary>
public static class SoundArt
{
    public const string ButtonSound = "Button";

    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Clips = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyDictionary<string, AudioClip> All => Clips.Value;

    public static AudioClip Get(string name) =>
        Clips.Value.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound named '{name}'.");

    private static Dictionary<string, AudioClip> Build() => new()
    {
        [ButtonSound] = new AudioClip(ButtonSound, ToneSynth.ToPcm(ButtonClick())),
    };

    /// <summary>A soft bubbly pop: a quick downward chirp over a short bell.</summary>
    private static float[] ButtonClick()
    {
        var buffer = ToneSynth.Silence(0.12f);
        ToneSynth.AddGlide(buffer, 0f, 0.05f, 1400f, 520f, 0.6f, 40f);
        ToneSynth.AddBell(buffer, 0.008f, 0.11f, 1046.5f, 0.35f);
        return buffer;
    }
}
