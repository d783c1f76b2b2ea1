/*
 * Checks what reduced motion does to tweens, sequences and keyframe clips: movement is shown
 * within a time limit, endless movement stands still, and fades keep their pace. Every test builds
 * its own world, moves it on by hand with Step and reads values between steps, so the times are
 * exact and need no real clock. Moving brings the different kinds of move to one common 0 to 1
 * scale, so that a single test body serves them all.
 */
using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.Animation;

public class ReducedMotionTests
{
    /// <summary>
    /// The limit in seconds that is handed to Motion.Reduce. With steps of a tenth, a cut move is
    /// halfway after one step and finished after two.
    /// </summary>
    private const float Longest = 0.2f;
    private const float Tenth = 0.1f;

    /// <summary>
    /// Each name is a case of the switch in Moving, except "zoom", which is its default; a misspelt
    /// name would therefore silently test the zoom.
    /// </summary>
    public static TheoryData<string> Moves => new() { "move", "scale", "turn", "anchored", "zoom" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_longer_than_the_limit_shows_within_it_and_still_completes_at_its_own_time(string kind)
    {
        var (world, read, start) = Moving(kind, reduced: true);
        // World time is not negative, so -1 marks a move that has not completed.
        var completedAt = -1f;
        start(1f).OnComplete(() => completedAt = (float)world.Time.Time);

        world.Step(1, Tenth);
        // The one-second move is shown in 0.2 seconds, so 0.1 seconds is half of it. It then rests
        // at its end until the tenth step, when its own second is over and OnComplete fires. Code
        // waiting for completion thus keeps its timing.
        Assert.Equal(0.5f, read(), 3);
        world.Step(1, Tenth);
        Assert.Equal(1f, read(), 3);
        world.Step(7, Tenth);
        Assert.Equal(1f, read(), 3);
        Assert.Equal(-1f, completedAt);

        world.Step(1, Tenth);
        Assert.Equal(1f, completedAt, 3);
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void Without_reduced_motion_a_move_takes_its_whole_duration(string kind)
    {
        var (world, read, start) = Moving(kind, reduced: false);
        start(1f);

        world.Step(2, Tenth);

        // With the limit in force this would already read 1, as in the test above.
        Assert.Equal(0.2f, read(), 3);
    }

    [Fact]
    public void A_fade_is_no_move_and_keeps_its_pace()
    {
        var world = Reduced();
        var image = world.CreateObject("flash").AddComponent<SpriteRenderer>();
        image.Color = ColorRgba.Transparent;
        image.Fade(1f, 1f).SetEase(Ease.Linear);

        world.Step(2, Tenth);

        // A fade cut to the limit would be fully opaque by now.
        Assert.Equal(0.2f, image.Color.A, 2);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, false)]
    [InlineData(LoopType.Restart, false)]
    [InlineData(LoopType.Yoyo, true)]
    public void A_move_repeating_without_end_stands_at_its_start(LoopType loopType, bool inLoopingSequence)
    {
        var world = Reduced();
        var bob = world.CreateObject("bob").Transform;
        bob.LocalScale = Vector3.One;
        if (inLoopingSequence)
        {
            // Neither inner tween repeats here; only the sequence does, so its endless loop has to
            // count for the tweens inside it.
            world.Tweens.Sequence().Append(bob.Scale(1.2f, 0.5f)).Append(bob.Scale(1f, 0.5f)).SetLoops(-1, loopType);
        }
        else
        {
            bob.Scale(1.2f, 0.5f).SetLoops(-1, loopType);
        }

        var largest = 1f;
        for (var i = 0; i < 40; i++)
        {
            // Forty steps of 0.05 seconds make two seconds, enough for every variant to repeat at
            // least twice. The scale could only grow from 1 towards 1.2, so the largest value
            // catches any movement.
            world.Step(1, Tenth / 2f);
            largest = MathF.Max(largest, bob.LocalScale.X);
        }

        Assert.Equal(1f, largest);
    }

    [Fact]
    public void A_finite_yoyo_goes_out_and_back_each_within_the_limit()
    {
        var world = Reduced();
        var card = world.CreateObject("card").Transform;
        card.MoveLocalX(1f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

        var xs = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            world.Step(1, Tenth);
            xs.Add(MathF.Round(card.LocalPosition.X, 3));
        }

        // The way out is shown at the start of its second (0.5, then 1) and the way back at the
        // end of the next, reaching 0.5 at 1.9 seconds and 0 at 2.0. The second leg is the first
        // one mirrored in time, not a new move that starts at once.
        Assert.Equal([0.5f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 0.5f, 0f], xs);
    }

    [Fact]
    public void Reducing_motion_while_a_sway_runs_puts_it_back_at_its_start()
    {
        // Starts with full motion, unlike the other tests, because the switch must also reach a
        // tween that is already running.
        var world = TestWorld.Create();
        var sway = world.CreateObject("sway").Transform;
        sway.RotateLocal(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        world.Step(5, Tenth);
        Assert.Equal(5f, sway.LocalRotation, 3);

        world.Motion.Reduce(Longest);
        world.Step(1, Tenth);

        Assert.Equal(0f, sway.LocalRotation, 3);
    }

    [Theory]
    [InlineData(true, new[] { 0f, 0f, 0f, 0f, 0f })]
    [InlineData(false, new[] { 0f, 4f, 2f, 2f, 2f })]
    public void A_clip_loop_holds_its_first_pose_and_a_single_clip_ends_within_the_limit(bool loop, float[] xs)
    {
        var world = Reduced();
        // A one-second clip with its peak in the middle. Squeezed into 0.2 seconds, the first step
        // lands on the key at 0.5 (x 4) and the second on the last key (x 2), where the pose
        // stays.
        var clip = new AnimationClip("sway") { Loop = loop }
            .AddLocalPosition(string.Empty, new Keyframe<Vector3>(0f, Vector3.Zero), new(0.5f, new(4f, 0f, 0f)), new(1f, new(2f, 0f, 0f)));
        var player = world.CreateObject("sway").AddComponent<KeyframeAnimation>();
        player.Clip = clip;

        player.Play();
        // The pose is read before any step, so the first expected value is the one Play itself
        // leaves.
        var seen = new List<float> { player.Transform.LocalPosition.X };
        for (var i = 0; i < xs.Length - 1; i++)
        {
            world.Step(1, Tenth);
            seen.Add(MathF.Round(player.Transform.LocalPosition.X, 3));
        }

        Assert.Equal(xs, seen);
    }

    [Theory]
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(true, 0.5f, Longest)]
    [InlineData(true, 0.1f, 0.1f)]
    public void Shown_seconds_are_cut_to_the_limit_only_while_reduced(bool reduced, float seconds, float shown)
    {
        var motion = new MotionSettings();
        if (reduced)
        {
            motion.Reduce(Longest);
        }

        // While reduced, the result is the smaller of the duration and the limit: 0.5 becomes 0.2,
        // but 0.1 stays 0.1.
        Assert.Equal(shown, motion.Shown(seconds));
        motion.Restore();
        Assert.Equal(seconds, motion.Shown(seconds));
    }

    private static World Reduced()
    {
        var world = TestWorld.Create();
        world.Motion.Reduce(Longest);
        return world;
    }

    /// <summary>A thing of one kind of move, read as a number that goes 0 → 1 while its tween runs linearly.</summary>
    private static (World World, Func<float> Read, Func<float, TweenHandle> Start) Moving(string kind, bool reduced)
    {
        var world = TestWorld.Create();
        if (reduced)
        {
            world.Motion.Reduce(Longest);
        }

        var thing = world.CreateObject(kind);
        var transform = thing.Transform;
        switch (kind)
        {
            case "move":
                // The tween is made only when the caller invokes the returned function, after
                // motion has been reduced.
                return (world, () => transform.Position.X, s => transform.MoveX(1f, s).SetEase(Ease.Linear));
            case "scale":
                // Zero is set as the start so that the scale itself runs from 0 to 1.
                transform.LocalScale = Vector3.Zero;
                return (world, () => transform.LocalScale.Y, s => transform.Scale(1f, s).SetEase(Ease.Linear));
            case "turn":
                return (world, () => transform.LocalRotation / 10f, s => transform.RotateLocal(10f, s).SetEase(Ease.Linear));
            case "anchored":
                var rect = thing.AddComponent<RectTransform>();
                return (world, () => rect.AnchoredPosition.Y, s => rect.MoveAnchoredY(1f, s).SetEase(Ease.Linear));
            default:
                var camera = thing.AddComponent<Camera>();
                camera.OrthographicSize = 1f;
                // The size runs from 1 to 2, so 1 is taken off to read 0 to 1; the turn is
                // likewise divided by its 10 degrees.
                return (world, () => camera.OrthographicSize - 1f, s => camera.Zoom(2f, s).SetEase(Ease.Linear));
        }
    }
}
