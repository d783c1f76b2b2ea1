/*
 * Checks how StateAnimator switches between named states, each of which is a function that builds
 * a tween sequence for the object it is given. The Button helper makes an animator with a
 * one-second zoom in and a half-second zoom out, and both note their completion in a shared
 * journal. The tests call Play, step the world by quarter seconds, and then compare the scale, the
 * current state and the journal. A missing journal entry is how they tell a killed sequence from a
 * completed one.
 */
using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Animation;

public class StateAnimatorTests
{
    private const float Quarter = 0.25f;

    /// <summary>
    /// Four more steps make a full second, enough for the zoom out and also for the 0.75 s the zoom
    /// in had left. The journal holds just "out", so the first sequence was dropped without its
    /// completion callback. CurrentState keeps the name of a state that has ended; IsPlaying is
    /// what turns false.
    /// </summary>
    [Fact]
    public void Playing_a_state_kills_the_running_one_without_completing_it()
    {
        var world = TestWorld.Create();
        var (button, animator, journal) = Button(world);
        animator.Play("BtnZoomIn");
        world.Step(1, Quarter);

        animator.Play("BtnZoomOut");
        world.Step(4, Quarter);

        Assert.Equal(["out"], journal);
        Assert.Equal(0f, button.Transform.LocalScale.X, 5);
        Assert.Equal("BtnZoomOut", animator.CurrentState);
        Assert.False(animator.IsPlaying);
    }

    /// <summary>
    /// The first run completes and notes "in". Playing the same name again runs its function anew,
    /// which sets the scale back to 0, so one step gives 0.25 and no second note yet.
    /// </summary>
    [Fact]
    public void Playing_a_state_again_starts_it_over()
    {
        var world = TestWorld.Create();
        var (button, animator, journal) = Button(world);
        animator.Play("BtnZoomIn");
        world.Step(4, Quarter);

        animator.Play("BtnZoomIn");
        world.Step(1, Quarter);

        Assert.Equal(0.25f, button.Transform.LocalScale.X, 5);
        Assert.Equal(["in"], journal);
    }

    /// <summary>
    /// The unknown name neither throws nor stops the running state, which goes on to complete and
    /// note "in".
    /// </summary>
    [Fact]
    public void An_unknown_state_changes_nothing()
    {
        var world = TestWorld.Create();
        var (_, animator, journal) = Button(world);
        animator.Play("BtnZoomIn");

        animator.Play("Missing");
        world.Step(4, Quarter);

        Assert.Equal("BtnZoomIn", animator.CurrentState);
        Assert.Equal(["in"], journal);
    }

    [Fact]
    public void The_default_state_plays_on_enable_and_disabling_stops_it()
    {
        var world = TestWorld.Create();
        var (button, animator, journal) = Button(world);
        // The object is deactivated before DefaultState is set, so that reactivating it is what
        // plays the state.
        button.SetActive(false);
        animator.DefaultState = "BtnZoomIn";

        button.SetActive(true);
        world.Step(1, Quarter);
        Assert.True(animator.IsPlaying);

        // Deactivation stops the tween where it stands: the scale stays at 0.25 and the completion
        // callback does not run, though the steps that follow would have covered the rest.
        button.SetActive(false);
        world.Step(4, Quarter);

        Assert.False(animator.IsPlaying);
        Assert.Empty(journal);
        Assert.Equal(0.25f, button.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void Playing_on_an_inactive_object_is_ignored()
    {
        var world = TestWorld.Create();
        var (button, animator, _) = Button(world);
        button.SetActive(false);

        animator.Play("BtnZoomIn");

        Assert.Null(animator.CurrentState);
        // No tween may be left running in the world either, since it would move an object whose
        // animator reports no state.
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    /// <summary>
    /// The original is at 0.25 s of its zoom in when it is cloned, so it has 0.75 s left, and the
    /// copy's zoom out takes 0.5 s. Three steps therefore finish "out" first and "in" second.
    /// </summary>
    [Fact]
    public void A_copy_of_a_playing_animator_starts_with_no_state_and_leaves_the_original_playing()
    {
        var world = TestWorld.Create();
        var (button, animator, journal) = Button(world);
        animator.Play("BtnZoomIn");
        world.Step(1, Quarter);

        var copy = button.Clone();
        // The clone is placed in the world before its animator plays, because its states reach the
        // tweens through the object's World.
        world.Place(copy);
        var copied = copy.GetComponent<StateAnimator>()!;
        Assert.Null(copied.CurrentState);
        Assert.False(copied.IsPlaying);
        // Stop on the copy must not reach the original's running sequence, which a carried-over
        // handle would do.
        copied.Stop();
        copied.Play("BtnZoomOut");
        world.Step(3, Quarter);

        Assert.Equal(["out", "in"], journal);
        Assert.Equal(0f, copy.Transform.LocalScale.X, 5);
        Assert.Equal(1f, button.Transform.LocalScale.X, 5);
    }

    /// <summary>
    /// State functions work on the object passed in as o, not on the captured button, so a cloned
    /// animator moves its own object. The journal is captured and so is shared with clones, which
    /// lets one list show the order in which both finish.
    /// </summary>
    private static (SceneObject Button, StateAnimator Animator, List<string> Journal) Button(World world)
    {
        var journal = new List<string>();
        var button = world.CreateObject("button");
        var animator = button.AddComponent<StateAnimator>()
            .AddState("BtnZoomIn", o => ZoomIn(o, journal))
            .AddState("BtnZoomOut", o => o.World.Tweens.Sequence()
                .Append(o.Transform.Scale(new Vector3(0f, 0f, 1f), 0.5f).SetEase(Ease.Linear))
                .OnComplete(() => journal.Add("out")));
        return (button, animator, journal);
    }

    /// <summary>
    /// Resets the scale before tweening, so each run starts from 0 and, being linear over one
    /// second, has a scale equal to the seconds elapsed.
    /// </summary>
    private static SequenceHandle ZoomIn(SceneObject button, List<string> journal)
    {
        button.Transform.LocalScale = new(0f, 0f, 1f);
        return button.World.Tweens.Sequence()
            .Append(button.Transform.Scale(Vector3.One, 1f).SetEase(Ease.Linear))
            .OnComplete(() => journal.Add("in"));
    }
}
