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

    private const double EffectLufs = -25;
    private const double VoiceLufs = -27;
    private const double MusicLufs = -27;

    // The highest sample of each kind: the loudest of each playing at once (the music at its volume in the audio
    // table) still add up to less than full scale.
    private const float EffectCeiling = 0.28f;
    private const float VoiceCeiling = 0.2f;
    private const float MusicCeiling = 0.28f;

    private static readonly SoundEntry[] Table =
    [
        new(MusicSound, BackgroundTune.Render, SoundKind.Music),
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
        new("Shower", ToolLoops.Shower, SoundKind.ToolLoop),
        new("Shampoo", ToolLoops.Shampoo, SoundKind.ToolLoop),
        new("HairDryer", ToolLoops.HairDryer, SoundKind.ToolLoop),
        new("Towel", ToolLoops.Towel, SoundKind.ToolLoop),
        new("Comb", ToolLoops.Comb, SoundKind.ToolLoop),
        new("Scissors", ToolLoops.Scissors, SoundKind.ToolLoop),
        new("Curl", ToolLoops.Curl, SoundKind.ToolLoop),
        new("Braid", ToolLoops.Braid, SoundKind.ToolLoop),
        new("HairSpray", ToolLoops.HairSpray, SoundKind.ToolLoop),
        new("Happy1", VoiceReactions.Happy1, SoundKind.Voice),
        new("Happy2", VoiceReactions.Happy2, SoundKind.Voice),
        new("HappyMale", VoiceReactions.HappyMale, SoundKind.Voice),
        new("Hmm1", VoiceReactions.Hmm1, SoundKind.Voice),
        new("Hmm2", VoiceReactions.Hmm2, SoundKind.Voice),
        new("HmmMale", VoiceReactions.HmmMale, SoundKind.Voice),
        new("Surprise1", VoiceReactions.Surprise1, SoundKind.Voice),
        new("Surprise2", VoiceReactions.Surprise2, SoundKind.Voice),
        new("SurpriseMale", VoiceReactions.SurpriseMale, SoundKind.Voice),
    ];

    private static readonly FrozenDictionary<string, Lazy<AudioClip>> Clips = Table.ToFrozenDictionary(
        entry => entry.Name,
        entry => new Lazy<AudioClip>(() => Make(entry.Name), LazyThreadSafetyMode.ExecutionAndPublication),
        StringComparer.Ordinal);

    /// <summary>Every sound name, in the order of the audio table.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Table.Select(entry => entry.Name)];

    /// <summary>Every clip by name (making those not made yet, side by side).</summary>
    public static IReadOnlyDictionary<string, AudioClip> All
    {
        get
        {
            Parallel.ForEach(Clips.Values, clip => _ = clip.Value);
            return Clips.ToFrozenDictionary(pair => pair.Key, pair => pair.Value.Value, StringComparer.Ordinal);
        }
    }

    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip.Value : throw new KeyNotFoundException($"No sound named '{name}'.");

    /// <summary>True for the sounds made to be played looped; they join end to start without a click.</summary>
    public static bool IsLoop(string name) => Table.Any(entry => entry.Name == name && entry.Kind is SoundKind.ToolLoop or SoundKind.Music);

    internal static SoundKind KindOf(string name) => Table.First(entry => entry.Name == name).Kind;

    /// <summary>Synthesises the named clip afresh, without the run's cache.</summary>
    internal static AudioClip Make(string name)
    {
        var entry = Table.First(entry => entry.Name == name);
        var samples = entry.Synthesise();
        var loudness = LoudnessMeter.Integrated(samples, IsLoop(name));
        ToneSynth.Scale(samples, LoudnessMeter.GainTo(loudness, TargetLufs(entry.Kind)));
        PeakLimiter.Limit(samples, Ceiling(entry.Kind), IsLoop(name));
        return new AudioClip(name, ToneSynth.ToPcm(samples));
    }

    /// <summary>
    /// How loud each kind of sound is made, in LUFS. The voices sit under the tool loops they play over; the music is
    /// turned down further by its volume in the audio table. The levels are low enough that the loudest sounds of each
    /// kind playing together stay under full scale.
    /// </summary>
    private static double TargetLufs(SoundKind kind) => kind switch
    {
        SoundKind.Voice => VoiceLufs,
        SoundKind.Music => MusicLufs,
        _ => EffectLufs,
    };

    private static float Ceiling(SoundKind kind) => kind switch
    {
        SoundKind.Voice => VoiceCeiling,
        SoundKind.Music => MusicCeiling,
        _ => EffectCeiling,
    };

    private sealed record SoundEntry(string Name, Func<float[]> Synthesise, SoundKind Kind = SoundKind.Effect);
}
