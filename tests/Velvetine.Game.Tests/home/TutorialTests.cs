/*
 * Checks how the home screen's tutorial hand behaves for the item and accessory tutorials: where
 * it points, how it moves, when it disappears and when a tutorial counts as done. A test builds
 * its own HomeFixture, starts a tutorial through the controller, advances time with Step or Wait,
 * then reads the controller's state and the hand's position. The helpers at the end turn a rect
 * into a screen or world point, so that positions can be compared within a tolerance.
 */
using System.Numerics;
using Velvetine.Engine.UI;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Home;

namespace Velvetine.Game.Tests.Home;

public sealed class TutorialTests
{
    [Fact]
    public void The_item_tutorial_points_at_the_tool_then_sweeps_over_the_head_and_ends_when_the_tool_is_used()
    {
        using var home = new HomeFixture();
        var tutorial = home.Tutorial;
        var taps = 0;
        // The button's own callback moves the tutorial on, and just while the step is at or before
        // StepOnTool. The first tap raises the step to StepOverHead, so a further tap would be
        // counted but would not restart the sweep.
        var tool = ToolButton(home, new Vector2(-300f, -700f), () =>
        {
            taps++;
            if (tutorial.stepItemTut <= TutorialController.StepOnTool)
            {
                tutorial.PlayItemTut();
            }
        });
        tutorial._listItemTransform = [tool];

        tutorial.InitItemTut(1);
        home.Step();
        Assert.True(tutorial.isTutOn);
        Assert.Equal(TutorialController.StepOnTool, tutorial.stepItemTut);
        var hand = tutorial._tutHandTransform!;
        Assert.True(hand.SceneObject.ActiveSelf);
        Assert.True(tutorial._highlight!.SceneObject.ActiveSelf);
        Assert.Equal(home.CentreOf(tool.SceneObject), Fingertip(home, hand), new VectorComparer(1f));

        // Tapping at the fingertip, not at the button's known centre, proves that the hand points
        // at something that can be hit and that neither the hand nor the highlight swallows the
        // tap.
        home.TapAt(Fingertip(home, hand));
        Assert.Equal(1, taps);
        Assert.Equal(TutorialController.StepOverHead, tutorial.stepItemTut);
        Assert.False(tutorial._highlight.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(-2f, 2f), World(hand), new VectorComparer(0.05f));
        // The hand sweeps from x = -2 to x = 2 at a constant height of 2 world units, and one
        // second is enough to reach the far side. The done mark must still be 0 then, because
        // watching the sweep does not complete the tutorial.
        home.Wait(1f);
        Assert.Equal(new Vector2(2f, 2f), World(hand), new VectorComparer(0.05f));
        Assert.Equal(0, home.Flags.IsDoneItemTut);

        tutorial.EndItemTut();

        Assert.False(tutorial.isTutOn);
        Assert.False(tutorial.IsItemTut);
        Assert.False(hand.SceneObject.ActiveSelf);
        Assert.Equal(1, PreferenceStore.Default.GetInt("IsDoneTutItem", 0));
    }

    [Fact]
    public void Using_a_tool_while_the_hand_is_still_on_the_tool_does_not_complete_the_tutorial()
    {
        using var home = new HomeFixture();
        home.Tutorial.InitItemTut(1);

        // EndItemTut completes the tutorial from StepOverHead. Called at StepOnTool it must change
        // nothing: the tutorial stays on, the step stays and no mark is set.
        home.Tutorial.EndItemTut();

        Assert.True(home.Tutorial.isTutOn);
        Assert.Equal(TutorialController.StepOnTool, home.Tutorial.stepItemTut);
        Assert.Equal(0, home.Flags.IsDoneItemTut);
    }

    [Theory]
    [InlineData(3, 0f)]
    [InlineData(4, 1.5f)]
    public void On_pages_above_the_third_the_hand_is_lifted_above_the_tool(int page, float lift)
    {
        using var home = new HomeFixture();
        // The five buttons share one position, so the expected points of the two cases differ just
        // by the lift: none on page 3, 1.5 world units on page 4. Pages count from 1 and the list
        // from 0, hence tools[page - 1].
        var tools = Enumerable.Range(0, 5).Select(i => ToolButton(home, new Vector2(-200f, -600f), () => { }, $"tool{i}")).ToList();
        home.Tutorial._listItemTransform = tools;

        home.Tutorial.InitItemTut(page);
        home.Step();

        Assert.Equal(World(tools[page - 1]) + new Vector2(0f, lift), World(home.Tutorial._tutHandTransform!), new VectorComparer(0.05f));
    }

    [Fact]
    public void Hiding_the_item_tutorial_keeps_it_started_so_the_first_page_starts_it_over()
    {
        using var home = new HomeFixture();
        home.Tutorial.InitItemTut(1);
        home.Tutorial.PlayItemTut();

        home.Tutorial.HideItemTut();

        Assert.False(home.Tutorial.isTutOn);
        // IsItemTut staying true while isTutOn is false tells a hidden tutorial from an ended one,
        // for which both are false.
        Assert.True(home.Tutorial.IsItemTut);
        Assert.Equal(TutorialController.NotStarted, home.Tutorial.stepItemTut);
        Assert.False(home.Tutorial._tutHandTransform!.SceneObject.ActiveSelf);
        home.Tutorial.InitItemTut(1);
        Assert.Equal(TutorialController.StepOnTool, home.Tutorial.stepItemTut);
    }

    [Fact]
    public void The_hand_pulses_down_to_nine_tenths_and_back()
    {
        using var home = new HomeFixture();
        home.Tutorial.InitItemTut(1);
        var hand = home.Tutorial._tutHandTransform!.Transform;

        // The samples fall 0.4, 0.8 and 1.6 seconds after the start. A plain loop of 0.8 seconds
        // would be back at full size at 1.6, so the 0.9 expected there rules that rhythm out.
        home.Wait(0.4f);
        Assert.Equal(0.9f, hand.LocalScale.X, 2);
        home.Wait(0.4f);
        Assert.Equal(1f, hand.LocalScale.X, 2);
        home.Wait(0.8f);
        Assert.Equal(0.9f, hand.LocalScale.X, 2);
    }

    [Fact]
    public void The_hand_goes_away_while_an_accessory_is_dragged_and_comes_back()
    {
        using var home = new HomeFixture();
        home.Tutorial.InitAccessoryTut(6);

        home.Tutorial.OffHand();
        Assert.False(home.Tutorial._tutHandTransform!.SceneObject.ActiveSelf);
        Assert.False(home.Tutorial._tutHandSequence.IsActive);

        home.Tutorial.OnHand();
        Assert.True(home.Tutorial._tutHandTransform.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Tapping_an_accessory_when_no_accessory_tutorial_runs_leaves_its_mark_unset()
    {
        using var home = new HomeFixture();

        home.Tutorial.EndAccessoryTut();

        // HasKey is asked instead of GetInt because a stored 0 would also read as not done; the
        // key itself must be absent.
        Assert.False(PreferenceStore.Default.HasKey("IsDoneAccessoryTut"));
    }

    private static RectTransform ToolButton(HomeFixture home, Vector2 position, Action onClick, string name = "toolButton")
    {
        var ui = new UiBuilder(home.Screens.SceneObject);
        var button = ui.Button(name, home.Screens.SceneObject, UiPlace.Center(position, new Vector2(200f, 200f)), null, onClick);
        // Puts the button first in sibling order, ahead of whatever else the screen's object
        // already holds.
        button.SceneObject.SetSiblingIndex(0);
        return button.SceneObject.GetComponent<RectTransform>()!;
    }

    private static Vector2 Fingertip(HomeFixture home, RectTransform hand)
    {
        home.World.UpdateLayout();
        return FingertipScreen(hand);
    }

    private static Vector2 World(RectTransform rect)
    {
        // Layout is brought up to date first, since the screen rect is read straight afterwards.
        // The hand is measured at its pivot, where the fingertip is, and anything else at its
        // centre.
        rect.World.UpdateLayout();
        var camera = rect.World.Rendering.MainCamera!;
        var tip = rect.SceneObject.Name == TutorialBuilder.HandName ? FingertipScreen(rect) : rect.GetScreenRect().Center;
        var point = camera.ScreenToWorldPoint(new Vector3(tip, 0f));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// Interpolates between the corners by the pivot, so the result holds for a scaled or turned
    /// rect too. Corners 0 and 1 form the edge at pivot Y = 1, corners 3 and 2 the edge at Y = 0: a
    /// pivot of (0, 1) gives corner 0, and (0.5, 0.5) the middle.
    /// </summary>
    private static Vector2 FingertipScreen(RectTransform hand)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        hand.GetScreenCorners(corners);
        var pivot = hand.Pivot;
        return Vector2.Lerp(Vector2.Lerp(corners[3], corners[2], pivot.X), Vector2.Lerp(corners[0], corners[1], pivot.X), pivot.Y);
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
