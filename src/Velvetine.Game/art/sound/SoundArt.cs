using System.Collections.Frozen;
using Velvetine.Engine.Audio;

namespace Velvetine.Game.Art.Sound;

/// <summary>
/// The game's synthesised sounds, by the names the game plays them by. Each clip is made the first time it is asked
/// for and kept for the run; <see cref="All"/> makes every one.
/// </summary>
public static class SoundArt
{
    public const string ButtonSound = "Button";
    public const string MusicSound = "BGM";

    private static readonly SoundEntry[] Table =
    [
        new(MusicSound, BackgroundTune.Render, Loops: true),
        new(ButtonSound, InterfaceSounds.Button),
        new("LeftRight", InterfaceSounds.LeftRight),
        new("LoginReward", InterfaceSounds.LoginReward),
        new("Camera", CameraSounds.Camera),
        new("CameraCheers", CameraSounds.CameraCheers),
        new("CameraFocus", CameraSounds.CameraFocus),
        new("ToolClick", InterfaceSounds.ToolClick),
        new("SprayClick", InterfaceSounds.SprayClick),
        new("Acc1", InterfaceSounds.Acc1),
        new("Acc2", InterfaceSounds.Acc2),
        new("Selfie", CameraSounds.Selfie),
        new("Shower", ToolLoops.Shower, Loops: true),
        new("Shampoo", ToolLoops.Shampoo, Loops: true),
        new("HairDryer", ToolLoops.HairDryer, Loops: true),
        new("Towel", ToolLoops.Towel, Loops: true),
        new("Comb", ToolLoops.Comb, Loops: true),
        new("Scissors", ToolLoops.Scissors, Loops: true),
        new("Curl", ToolLoops.Curl, Loops: true),
        new("Braid", ToolLoops.Braid, Loops: true),
        new("HairSpray", ToolLoops.HairSpray, Loops: true),
        new("Happy1", VoiceReactions.Happy1),
        new("Happy2", VoiceReactions.Happy2),
        new("HappyMale", VoiceReactions.HappyMale),
        new("Hmm1", VoiceReactions.Hmm1),
        new("Hmm2", VoiceReactions.Hmm2),
        new("HmmMale", VoiceReactions.HmmMale),
        new("Surprise1", VoiceReactions.Surprise1),
        new("Surprise2", VoiceReactions.Surprise2),
        new("SurpriseMale", VoiceReactions.SurpriseMale),
    ];

    private static readonly FrozenDictionary<string, Lazy<AudioClip>> Clips = Table.ToFrozenDictionary(
        entry => entry.Name,
        entry => new Lazy<AudioClip>(() => Make(entry.Name), LazyThreadSafetyMode.ExecutionAndPublication),
        StringComparer.Ordinal);

    /// <summary>Every sound name, in the order of the audio table.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Table.Select(entry => entry.Name)];

    /// <summary>Every clip by name (making those not made yet).</summary>
    public static IReadOnlyDictionary<string, AudioClip> All => Clips.ToFrozenDictionary(pair => pair.Key, pair => pair.Value.Value, StringComparer.Ordinal);

    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip.Value : throw new KeyNotFoundException($"No sound named '{name}'.");

    /// <summary>True for the sounds made to be played looped; they join end to start without a click.</summary>
    public static bool IsLoop(string name) => Table.Any(entry => entry.Name == name && entry.Loops);

    /// <summary>Synthesises the named clip afresh, without the run's cache.</summary>
    internal static AudioClip Make(string name)
    {
        var entry = Table.First(entry => entry.Name == name);
        return new AudioClip(name, ToneSynth.ToPcm(entry.Synthesise()));
    }

    private sealed record SoundEntry(string Name, Func<float[]> Synthesise, bool Loops = false);
}
