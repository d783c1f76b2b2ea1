/*
 * Checks the audio manager that AudioBuilder makes, using a recording device in place of real
 * output. Tests call Start, which builds the manager and runs one frame, then use the static Play
 * and Stop or the on/off switches. They compare three things: the sound's entry, its source, and
 * the voices the device has recorded. Music and effects follow different rules: switching music
 * off stops it, while switching effects off only mutes them.
 */
using System.Numerics;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Audio;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Screens;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Screens;

public sealed class AudioManagerTests : IDisposable
{
    private const string Music = "BGM";

    /// <summary>
    /// Field initialisers run from top to bottom, so the temporary folder is in place before the
    /// world and the profile are made.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private readonly RecordingAudioDevice _device = new();
    private readonly World _world = new(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1));
    private readonly UserData _profile;

    public AudioManagerTests()
    {
        // Has to happen before Start builds the audio, so that each voice is opened on the
        // recording device.
        _world.Audio = _device;
        _profile = new UserData(_world.Clock);
        // Fills the profile with its starting values. A test that wants other switches sets them
        // after this and before Start.
        _profile.initDataStart();
    }

    /// <summary>The sounds of the audio table, with whether each is played looped.</summary>
    public static TheoryData<string, bool> SoundTable => new()
    {
        { "BGM", true }, { "Button", false }, { "LeftRight", false }, { "LoginReward", false },
        { "Camera", false }, { "CameraCheers", false }, { "CameraFocus", false },
        { "ToolClick", false }, { "SprayClick", false }, { "Acc1", false }, { "Acc2", false }, { "Selfie", false },
        { "Shower", true }, { "Shampoo", true }, { "HairDryer", true }, { "Towel", true }, { "Comb", true },
        { "Scissors", true }, { "Curl", true }, { "Braid", true }, { "HairSpray", true },
        { "Happy1", false }, { "Happy2", false }, { "HappyMale", false }, { "Hmm1", false }, { "Hmm2", false },
        { "HmmMale", false }, { "Surprise1", false }, { "Surprise2", false }, { "SurpriseMale", false },
    };

    [Theory]
    [MemberData(nameof(SoundTable))]
    public void Every_sound_of_the_table_has_an_entry_with_a_clip_a_source_and_its_loop(string name, bool loops)
    {
        var audio = Start();

        var sound = audio.Find(name);

        Assert.NotNull(sound);
        // The pattern rejects a missing clip as well as one with no samples, and the message names
        // the sound.
        Assert.True(sound.clip is { SampleCount: > 0 }, $"'{name}' has no recording.");
        Assert.Same(sound.clip, sound.source!.Clip);
        Assert.Equal(loops, sound.loop);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_first_frame_applies_the_profiles_switches(bool onSound, bool onMusic)
    {
        // Set before Start, because the first frame is when the manager reads them.
        _profile.onSound = onSound;
        _profile.onMusic = onMusic;

        var audio = Start();

        Assert.Equal(!onSound, audio.isStopSound);
        Assert.Equal(!onMusic, audio.isStopMusic);
        Assert.Equal(onMusic, audio.Find(Music)!.source!.IsPlaying);
        // The sound switch shows as mute on each source except the music's.
        Assert.All(audio.soundList.Where(s => s.name != Music), s => Assert.Equal(!onSound, s.source!.Mute));
        // Holds in all four cases: music that is off is not playing, but its source is never
        // muted.
        Assert.False(audio.Find(Music)!.source!.Mute);
    }

    /// <summary>
    /// An unknown name, a known one in the wrong case and an empty one. "button" against "Button"
    /// shows that names must match exactly.
    /// </summary>
    [Theory]
    [InlineData("NoSuchSound")]
    [InlineData("button")]
    [InlineData("")]
    public void Playing_or_stopping_a_name_not_in_the_list_does_nothing(string name)
    {
        var audio = Start();
        // Counted after Start because the music may already have a voice by then; only the
        // difference matters.
        var voicesBefore = _device.Voices.Count;

        AudioManager.Play(name, 1f, false);
        AudioManager.Stop(name);

        Assert.Equal(voicesBefore, _device.Voices.Count);
        Assert.DoesNotContain(name, audio.Played);
        Assert.True(audio.Find(Music)!.source!.IsPlaying);
    }

    [Fact]
    public void With_effects_muted_a_click_plays_silently_and_records_zero()
    {
        var audio = Start();
        audio.stopSound(AudioManager.Off);

        // The call asks for volume 1, yet the entry stores 0 and the voice opens at 0. The sound
        // still runs and is still added to Played.
        AudioManager.Play("Button", 1f, false);

        var button = audio.Find("Button")!;
        var voice = _device.VoicesOf("Button").Single();
        Assert.Equal(0f, button.volumn);
        Assert.True(button.source!.IsPlaying);
        Assert.Equal(0f, voice.Volume);
        Assert.True(button.source.Mute);
        Assert.Equal("Button", audio.Played[^1]);
    }

    [Fact]
    public void Unmuted_a_click_plays_at_the_sources_start_up_volume_and_stores_the_callers()
    {
        var audio = Start();
        var button = audio.Find("Button")!;
        // Set apart from the 1 passed to Play so the two can be told from each other: the entry
        // keeps 1, the voice sounds at 0.4.
        button.source!.Volume = 0.4f;

        AudioManager.Play("Button", 1f, false);

        Assert.Equal(1f, button.volumn);
        Assert.Equal(0.4f, _device.VoicesOf("Button").Single().Volume);
    }

    [Fact]
    public void Muting_effects_leaves_the_music_playing_aloud()
    {
        var audio = Start();
        var music = _device.VoicesOf(Music).Single();

        audio.stopSound(AudioManager.Off);

        Assert.True(music.IsPlaying);
        // The voice must still have the builder's volume, so muting has not reached it by way of
        // the volume either.
        Assert.Equal(AudioBuilder.MusicVolume, music.Volume);
        Assert.False(audio.Find(Music)!.source!.Mute);
    }

    [Fact]
    public void Turning_music_on_restarts_it_from_its_beginning()
    {
        var audio = Start();
        // Lets the first voice run for half a second, so that starting over differs from simply
        // going on.
        Step(30);
        var first = _device.VoicesOf(Music).Single();

        // The music is already on. Turning it on again still ends the old voice and opens a
        // second, looping one.
        audio.stopMusic(AudioManager.On);

        var voices = _device.VoicesOf(Music);
        Assert.Equal(2, voices.Length);
        Assert.False(first.IsPlaying);
        Assert.True(voices[1].IsPlaying);
        Assert.True(voices[1].Loop);
        Assert.False(audio.isStopMusic);
    }

    [Fact]
    public void Stopping_music_stops_only_the_music_and_a_tool_loop_stops_by_name()
    {
        var audio = Start();
        // A looping tool sound runs beside the music to show that stopMusic leaves it alone and
        // that Stop ends it by name.
        AudioManager.Play("Shower", 1f, true);

        audio.stopMusic(AudioManager.Off);

        Assert.True(audio.isStopMusic);
        Assert.False(audio.Find(Music)!.source!.IsPlaying);
        Assert.True(audio.Find("Shower")!.source!.IsPlaying);
        AudioManager.Stop("Shower");
        Assert.False(audio.Find("Shower")!.source!.IsPlaying);
    }

    [Fact]
    public void Playing_a_sound_again_restarts_it_with_the_loop_flag_of_the_call()
    {
        var audio = Start();
        AudioManager.Play("Comb", 1f, true);

        // Same sound, other loop flag. The old voice must end, not play on underneath, and the
        // flag of this call wins over the loop set for "Comb" in the table.
        AudioManager.Play("Comb", 1f, false);

        var voices = _device.VoicesOf("Comb");
        Assert.Equal(2, voices.Length);
        Assert.False(voices[0].IsPlaying);
        Assert.False(voices[1].Loop);
        Assert.False(audio.Find("Comb")!.source!.Loop);
    }

    [Fact]
    public void The_record_of_plays_keeps_only_the_latest()
    {
        var audio = Start();

        // Runs five plays past the limit, alternating two names so that the ends of the record
        // show which plays were kept.
        for (var i = 0; i < AudioManager.PlayedCount + 5; i++)
        {
            AudioManager.Play(i % 2 == 0 ? "Acc1" : "Acc2", 1f, false);
        }

        // Acc1 on the even plays: the first five go, so the oldest kept is play 5 and the last is an even one.
        Assert.Equal(AudioManager.PlayedCount, audio.Played.Count);
        // The record runs from oldest to newest, so index 0 is play 5, an odd one.
        Assert.Equal("Acc2", audio.Played[0]);
        // The last play has index PlayedCount + 4, which is even only while PlayedCount is even;
        // an odd limit would end on "Acc2".
        Assert.Equal("Acc1", audio.Played[^1]);
    }

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so no test sees
    /// another's folder, world or voices.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Returns after one frame because the profile's switches take effect in that frame; without it
    /// the music would not be playing yet.
    /// </summary>
    private AudioManager Start()
    {
        var audio = AudioBuilder.Build(_world);
        Step(1);
        return audio;
    }

    /// <summary>
    /// Runs frames of 1/60 s with idle input, so 30 frames are half a second in which only time
    /// passes.
    /// </summary>
    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.RunFrame(1f / 60f, InputSnapshot.Idle(Vector2.Zero));
            _world.EndFrame();
        }
    }
}
