/*
 * Plays the item tutorial from the home screen to its end as a player would, and checks that a
 * player who has finished it isn't shown it again. The presses go to the place where the hand's
 * fingertip is drawn, so a hand that points wrongly makes the flow fail. Fingertip works in screen
 * pixels, and World and Screen convert between those and world units through the main camera.
 */
using System.Numerics;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Home;

namespace Velvetine.Game.Tests.Home;

public sealed class ItemTutorialFlowTests
{
    [Fact]
    public void A_new_player_follows_the_item_tutorial_to_its_end_by_pressing_where_the_hand_points()
    {
        using var home = new HomeFixture(palette: true);
        home.Wait(0.9f);
        home.Tap("btnClose");
        home.Wait(0.5f);
        home.Tap("itemHome0");
        // Waits out both delays that follow a card tap, the opening of the salon and the lifting
        // of the input block, because a tap before then could be swallowed.
        home.Wait(HomeItemController.OpenSalonDelay + HomeItemController.UnblockDelay + 0.1f);

        var tutorial = home.Tutorial;
        var hand = tutorial._tutHandTransform!;
        Assert.True(tutorial.isTutOn);
        Assert.Equal(TutorialController.StepOnTool, tutorial.stepItemTut);
        var tool = tutorial._listItemTransform[0];
        Assert.Equal(home.CentreOf(tool.SceneObject), Fingertip(home, hand), new Near(1f));

        home.TapAt(Fingertip(home, hand));

        Assert.Equal(TutorialController.StepOverHead, tutorial.stepItemTut);
        Assert.NotEqual(ITEM_TYPE.NULL, home.Salon._typeChoice);
        var head = home.Salon.character!.head!.Transform.Position;
        home.Wait(0.5f);
        // Half a second in, the hand is somewhere along its sweep, so x is checked against a range
        // while the height must match.
        var sweep = World(home, Fingertip(home, hand));
        Assert.Equal(head.Y + TutorialController.SweepHeight, sweep.Y, 1);
        Assert.InRange(sweep.X, head.X - TutorialController.SweepHalfWidth, head.X + TutorialController.SweepHalfWidth);
        Assert.Equal(0, home.Flags.IsDoneItemTut);

        // The head's position is in world units and Press takes screen pixels. The pointer then
        // stays down for six frames in all before it is released.
        home.Press(Screen(home, new Vector2(head.X, head.Y)));
        home.Step(5);
        home.Release();

        Assert.False(tutorial.isTutOn);
        Assert.False(tutorial.IsItemTut);
        Assert.False(hand.SceneObject.ActiveSelf);
        Assert.Equal(1, PreferenceStore.Default.GetInt("IsDoneTutItem", 0));
    }

    [Fact]
    public void A_player_who_did_the_item_tutorial_never_sees_it_again_on_a_new_visit()
    {
        using var home = new HomeFixture(prepare: (preferences, _) => preferences.SetInt("IsDoneTutItem", 1), palette: true);
        home.Wait(0.9f);
        home.Tap("btnClose");
        home.Wait(0.5f);

        home.Tap("itemHome0");
        home.Wait(1f);

        Assert.False(home.Tutorial.isTutOn);
        Assert.False(home.Tutorial._tutHandTransform!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Finds the pivot point of the hand's rectangle by blending its corners, first across by
    /// pivot.X and then between the two edges by pivot.Y. A pivot of (0.5, 1) gives the midpoint of
    /// corners 0 and 1.
    /// </summary>
    private static Vector2 Fingertip(HomeFixture home, RectTransform hand)
    {
        home.World.UpdateLayout();
        Span<Vector2> corners = stackalloc Vector2[4];
        hand.GetScreenCorners(corners);
        var pivot = hand.Pivot;
        return Vector2.Lerp(Vector2.Lerp(corners[3], corners[2], pivot.X), Vector2.Lerp(corners[0], corners[1], pivot.X), pivot.Y);
    }

    private static Vector2 World(HomeFixture home, Vector2 screen)
    {
        var point = home.World.Rendering.MainCamera!.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(point.X, point.Y);
    }

    private static Vector2 Screen(HomeFixture home, Vector2 world)
    {
        var point = home.World.Rendering.MainCamera!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(point.X, point.Y);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// A constant hash keeps the contract with a tolerant Equals, since two nearby points that
        /// count as equal must not hash differently.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
