/*
 * Checks how an AudioSource starts, changes and ends its sound as the world steps. Create gives
 * each test a fresh world with a recording device in place of real sound, so a test can compare
 * what the source reports with what the device's voices were told. Time moves only through
 * world.Step, which makes lengths countable in frames, 60 to the second. Tests that never step
 * check effects that must happen within the call itself.
 */
using Velvetine.Engine.Audio;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>Half a second: 30 frames at pitch 1.</summary>
    private static readonly AudioClip HalfSecond = new("half", new short[AudioClip.SampleRate / 2]);

    [Fact]
    public void A_clip_lasts_its_sample_count_over_the_sample_rate()
    {
        Assert.Equal(0.5f, HalfSecond.Length);
        Assert.Equal(AudioClip.SampleRate / 2, HalfSecond.SampleCount);
    }

    [Theory]
    [InlineData(1f, 29, 31)]
    [InlineData(2f, 14, 16)]
    [InlineData(0.5f, 59, 61)]
    [InlineData(4f, 14, 16)]
    [InlineData(0.1f, 59, 61)]
    public void A_sound_plays_for_its_length_over_its_pitch_kept_within_the_pitch_range(float pitch, int stillPlayingAfter, int endedAfter)
    {
        // The half second is 30 frames at pitch 1, 15 at pitch 2 and 60 at 0.5. Pitches 4 and 0.1
        // expect the same frames as 2 and 0.5, as they are held to those ends of the range. One
        // frame is left on either side of the exact end.
        var (world, source, _) = Create();
        source.Pitch = pitch;
        source.Play();

        world.Step(stillPlayingAfter);
        Assert.True(source.IsPlaying);
        // Both counts run from the start of the sound, so only the difference is stepped.
        world.Step(endedAfter - stillPlayingAfter);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_sound_plays_until_stopped()
    {
        var (world, source, device) = Create();
        source.Loop = true;
        source.Play();

        // More than six times the length of the clip.
        world.Step(200);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        world.Step();
        Assert.Equal(0, device.PlayingCount);
    }

    [Fact]
    public void Turning_loop_off_while_playing_lets_the_sound_end()
    {
        var (world, source, _) = Create();
        source.Loop = true;
        source.Play();
        // Halfway through the second pass, with 15 frames of it left; the 20 steps after the
        // change are enough to reach its end.
        world.Step(45);

        source.Loop = false;
        world.Step(20);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_a_playing_sound_from_its_beginning()
    {
        var (world, source, device) = Create();
        source.Play();
        world.Step(20);

        source.Play();
        world.Step(20);
        // Forty frames have passed since the first Play, more than the clip's 30, so only a
        // restart at frame 20 explains a sound still playing. The first voice must have been
        // stopped, or both would be heard together.
        Assert.True(source.IsPlaying);
        Assert.False(device.Voices[0].IsPlaying);
        Assert.Equal(1, device.PlayingCount);
    }

    [Fact]
    public void A_muted_sound_keeps_playing_silently_and_gets_its_volume_back_when_unmuted()
    {
        var (world, source, device) = Create();
        source.Volume = 0.7f;
        source.Mute = true;
        source.Play();
        Assert.Equal(0f, device.Last.Volume);

        world.Step(10);
        // A change of volume under mute is remembered but not passed on, so unmuting brings 0.4
        // and not the 0.7 from before.
        source.Volume = 0.4f;
        Assert.Equal(0f, device.Last.Volume);
        Assert.True(source.IsPlaying);

        source.Mute = false;
        Assert.Equal(0.4f, device.Last.Volume);
    }

    [Fact]
    public void Volume_and_pitch_changes_reach_the_playing_sound_within_their_ranges()
    {
        var (_, source, device) = Create();
        source.Play();

        source.Volume = 3f;
        source.Pitch = 1.5f;
        // No step comes between setting and checking: changes reach the voice at once, with the
        // volume held between 0 and 1.
        Assert.Equal(1f, device.Last.Volume);
        Assert.Equal(1.5f, device.Last.Pitch);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void Disabling_the_source_or_deactivating_or_destroying_its_object_stops_the_sound()
    {
        var (_, source, _) = Create();
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);

        source.SceneObject.SetActive(true);
        source.Play();
        // Destroying comes last because the object is not used for another sound after it. Play is
        // called again before each case so that each has a running sound to stop.
        source.SceneObject.Destroy();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void An_inactive_source_or_one_without_a_clip_does_not_play()
    {
        var (_, source, device) = Create();
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = HalfSecond;
        source.SceneObject.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
        // Neither refused Play may get as far as the device, not even to start a voice and stop
        // it.
        Assert.Empty(device.Voices);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_empty_clip_ends_at_once_even_when_looping(bool loop)
    {
        var (_, source, device) = Create();
        source.Clip = new AudioClip("empty", []);
        source.Loop = loop;
        source.Play();

        // Checked without a step: with no samples there is nothing to repeat, so looping must not
        // keep the sound alive.
        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.PlayingCount);
    }

    [Fact]
    public void Changing_the_clip_leaves_the_playing_one_alone_until_the_next_play()
    {
        var (world, source, device) = Create();
        source.Play();
        source.Clip = new AudioClip("long", new short[AudioClip.SampleRate * 3]);
        // One frame past the half second of the old clip. The new one lasts 180 frames, so it
        // would still be playing had the change taken effect at once.
        world.Step(31);
        Assert.False(source.IsPlaying);

        source.Play();
        world.Step(31);
        Assert.True(source.IsPlaying);
        // One voice for each Play; setting the clip started none.
        Assert.Equal(2, device.Voices.Count);
    }

    [Fact]
    public void With_a_fade_a_play_rises_from_silence_and_a_stop_falls_to_it_before_the_sound_ends()
    {
        var (world, source, device) = Create();
        // Three frames, so one step moves the volume by about a third of 0.8, or 0.27, well inside
        // the range checked. Four steps in all are certain to finish the fade.
        source.FadeSeconds = 3f / 60f;
        source.Volume = 0.8f;
        source.Loop = true;

        source.Play();
        var voice = device.Last;
        Assert.Equal(0f, voice.Volume);
        world.Step();
        Assert.InRange(voice.Volume, 0.1f, 0.7f);
        world.Step(3);
        Assert.Equal(0.8f, voice.Volume);

        source.Stop();
        Assert.False(source.IsPlaying);
        // The source counts as stopped from the call on, while its voice sounds until the fall is
        // over. The loop makes sure that the clip's own end is not what silences it.
        Assert.True(voice.IsPlaying);
        world.Step();
        Assert.InRange(voice.Volume, 0.1f, 0.7f);
        world.Step(3);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Disabling_a_fading_source_silences_it_at_once()
    {
        var (world, source, device) = Create();
        source.FadeSeconds = 0.5f;
        source.Loop = true;
        source.Play();
        // Past the 30 frames of the rise, so Stop begins its fall from full volume and disabling
        // has to cut that fall short.
        world.Step(40);
        source.Stop();

        source.Enabled = false;

        Assert.False(device.Last.IsPlaying);
    }

    private static (World World, AudioSource Source, RecordingAudioDevice Device) Create()
    {
        var world = TestWorld.Create();
        var device = new RecordingAudioDevice();
        // The device is set before the source exists, so every voice a test starts is recorded,
        // and the counts begin at zero.
        world.Audio = device;
        var source = world.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        return (world, source, device);
    }
}
