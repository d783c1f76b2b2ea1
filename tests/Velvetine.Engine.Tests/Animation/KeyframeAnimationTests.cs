/*
 * Plays small hand-made clips through KeyframeAnimation and checks the pose after each fixed step
 * of a quarter second. Each playing test builds its own world, gives a player component a clip,
 * calls Play or lets activation do so, and then reads the transforms after world.Step has moved
 * time on. The clip is assigned before playback starts, since that is what the player samples. The
 * last test needs no world, because AnimationClip itself checks the keys as a track is added.
 */
using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Animation;

public class KeyframeAnimationTests
{
    /// <summary>
    /// A quarter is exact in binary, so repeated steps add up without rounding and several asserts
    /// below can compare positions without a tolerance.
    /// </summary>
    private const float Quarter = 0.25f;

    /// <summary>
    /// The keys are x = 0 at 0 s, 4 at 0.5 s and 2 at 1 s, sampled every quarter second. Halfway
    /// through the second segment gives 3. At 1 s the looping clip has wrapped to its first key and
    /// shows 0, while the other stays on its last key at 2; at 1.25 s the loop is back at 2 as
    /// well, so the fifth value is what tells the two apart.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0f, 2f, 4f, 3f, 2f, 2f })]
    [InlineData(true, new[] { 0f, 2f, 4f, 3f, 0f, 2f })]
    public void A_played_clip_shows_its_first_pose_at_once_then_follows_its_keys(bool loop, float[] xs)
    {
        var world = TestWorld.Create();
        var clip = new AnimationClip("sway") { Loop = loop }
            .AddLocalPosition(string.Empty, new Keyframe<Vector3>(0f, Vector3.Zero), new(0.5f, new(4f, 0f, 0f)), new(1f, new(2f, 0f, 0f)));
        var player = world.CreateObject("sway").AddComponent<KeyframeAnimation>();
        player.Clip = clip;

        player.Play();
        // The first sample is read before any step, so it shows that Play itself applies the pose
        // at time 0.
        var seen = new List<float> { player.Transform.LocalPosition.X };
        for (var i = 0; i < xs.Length - 1; i++)
        {
            world.Step(1, Quarter);
            seen.Add(player.Transform.LocalPosition.X);
        }

        Assert.Equal(xs, seen);
        Assert.Equal(loop, player.IsPlaying);
    }

    /// <summary>
    /// Paths are relative to the player's object, with an empty path for the object itself and
    /// slashes between child names.
    /// </summary>
    [Fact]
    public void Tracks_reach_descendants_by_path_and_apply_their_segment_ease()
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("character");
        var head = world.CreateObject("Head", root);
        var eye = world.CreateObject("Eye", head);
        var tint = eye.AddComponent<Tint>();
        // The ease sits on the key that opens a segment. At 0.5 s InQuad gives 0.5 × 0.5 = 0.25,
        // so the Y scale is 1 - 0.25 = 0.75, while the other two tracks are linear. Rotation is
        // blended as a plain number: halfway from 350 to 10 is 180, not 0 as the shorter way round
        // would give.
        var clip = new AnimationClip("blink")
            .AddLocalScale("Head/Eye", new Keyframe<Vector3>(0f, Vector3.One, Ease.InQuad), new(1f, new Vector3(1f, 0f, 1f)))
            .AddLocalRotation("Head", new Keyframe<float>(0f, 350f), new(1f, 10f))
            .AddColor("Head/Eye", new Keyframe<ColorRgba>(0f, ColorRgba.White), new(1f, ColorRgba.Transparent));
        var player = root.AddComponent<KeyframeAnimation>();
        player.Clip = clip;

        player.Play();
        world.Step(2, Quarter);

        Assert.Equal(0.75f, eye.Transform.LocalScale.Y, 5);
        Assert.Equal(180f, head.Transform.LocalRotation, 3);
        Assert.Equal(0.5f, tint.Color.A, 5);
    }

    [Fact]
    public void Stopping_or_disabling_leaves_the_pose_where_it_is()
    {
        var world = TestWorld.Create();
        var player = world.CreateObject("bob").AddComponent<KeyframeAnimation>();
        player.Clip = new AnimationClip("bob") { Loop = true }
            .AddLocalPosition(string.Empty, new Keyframe<Vector3>(0f, Vector3.Zero), new(1f, Vector3.One));
        player.Play();
        world.Step(1, Quarter);

        player.Stop();
        world.Step(2, Quarter);
        Assert.Equal(0.25f, player.Transform.LocalPosition.X);

        // Play after Stop starts over from the first key: one step later x is 0.25 again, where
        // resuming would have given 0.5.
        player.Play();
        world.Step(1, Quarter);
        // Switching the component off ends playback, and switching it back on does not resume it,
        // because PlayOnEnable is not set here.
        player.Enabled = false;
        player.Enabled = true;
        world.Step(1, Quarter);

        Assert.False(player.IsPlaying);
        Assert.Equal(0.25f, player.Transform.LocalPosition.X);
    }

    [Fact]
    public void Play_on_enable_starts_the_clip_each_time_the_object_comes_back()
    {
        var world = TestWorld.Create();
        var sparkle = world.CreateObject("sparkle");
        // The object is inactive while the clip and flag are set, so the later activation is the
        // moment that starts playback.
        sparkle.SetActive(false);
        var player = sparkle.AddComponent<KeyframeAnimation>();
        player.Clip = new AnimationClip("sparkle").AddLocalScale(string.Empty, new Keyframe<Vector3>(0f, Vector3.Zero), new(1f, Vector3.One));
        player.PlayOnEnable = true;

        sparkle.SetActive(true);

        Assert.True(player.IsPlaying);
        Assert.Equal(Vector3.Zero, sparkle.Transform.LocalScale);
    }

    /// <summary>
    /// Key times must not run backwards, and a track needs at least one key; both are refused when
    /// the track is added, not when the clip plays.
    /// </summary>
    [Fact]
    public void Keys_out_of_order_are_rejected()
    {
        var clip = new AnimationClip("bad");

        Assert.Throws<ArgumentException>(() => clip.AddLocalRotation(string.Empty, new Keyframe<float>(1f, 0f), new(0.5f, 1f)));
        Assert.Throws<ArgumentException>(() => clip.AddLocalRotation(string.Empty));
    }

    /// <summary>
    /// A colour track needs an IColorTarget on the object its path names; this bare one lets the
    /// test read back what was written.
    /// </summary>
    private sealed class Tint : Component, IColorTarget
    {
        public ColorRgba Color { get; set; } = ColorRgba.White;
    }
}
