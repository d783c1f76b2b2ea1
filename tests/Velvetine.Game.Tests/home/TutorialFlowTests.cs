/*
 * Checks the two tutorials that guide a new player with a pointing hand: the item tutorial on the
 * first salon visit, and the accessory tutorial on the first accessory page. The tests read where
 * the hand points through Fingertip and press there, so a hand that is out of place breaks the
 * flow as it would for a player. World and Screen convert between screen pixels and scene
 * positions, and Near allows for small differences. Progress shows in the step fields of the
 * TutorialController, and completion in stored preferences that keep a tutorial from returning.
 */
using System.Numerics;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Home;
using Velvetine.Game.Palette;

namespace Velvetine.Game.Tests.Home;

public sealed class TutorialFlowTests
{
    [Fact]
    public void A_new_player_follows_the_item_tutorial_to_its_end_by_pressing_where_the_hand_points()
    {
        using var home = new HomeFixture();
        home.Wait(0.9f);
        home.Tap("btnClose");
        home.Wait(0.5f);
        home.Tap("itemHome0");
        // The card blocks input until both delays have passed, so anything pressed earlier would
        // be lost.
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
        // Gives the hand time to leave the tool and begin its sweep. Its position across depends
        // on the moment, so only the range is checked, while the height is fixed.
        home.Wait(0.5f);
        var sweep = World(home, Fingertip(home, hand));
        Assert.Equal(head.Y + TutorialController.SweepHeight, sweep.Y, 1);
        Assert.InRange(sweep.X, head.X - TutorialController.SweepHalfWidth, head.X + TutorialController.SweepHalfWidth);
        // Picking up the tool is not enough to finish the tutorial; it has to be used on the head
        // first.
        Assert.Equal(0, home.Flags.IsDoneItemTut);

        // Holds the tool on the head for five frames, since the tool works while it is pressed.
        home.Press(Screen(home, new Vector2(head.X, head.Y)));
        home.Step(5);
        home.Release();

        Assert.False(tutorial.isTutOn);
        Assert.False(tutorial.IsItemTut);
        Assert.False(hand.SceneObject.ActiveSelf);
        Assert.Equal(1, PreferenceStore.Default.GetInt("IsDoneTutItem", 0));
    }

    /// <summary>
    /// Only the stored preference differs from a new player's visit, so it alone must keep the hand
    /// away.
    /// </summary>
    [Fact]
    public void A_player_who_did_the_item_tutorial_never_sees_it_again_on_a_new_visit()
    {
        using var home = new HomeFixture(prepare: (preferences, _) => preferences.SetInt("IsDoneTutItem", 1));
        home.Wait(0.9f);
        home.Tap("btnClose");
        home.Wait(0.5f);

        home.Tap("itemHome0");
        home.Wait(1f);

        Assert.False(home.Tutorial.isTutOn);
        Assert.False(home.Tutorial._tutHandTransform!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_accessory_tutorial_points_at_the_first_accessory_of_the_first_accessory_page_and_ends_when_it_is_picked()
    {
        using var home = OnFirstAccessoryPage();
        var tutorial = home.Tutorial;
        Assert.True(tutorial.isTutOn);
        Assert.Equal(TutorialController.AccessoryOnItem, tutorial.stepAccessoryTut);
        var first = home.Palette!.getCurrentContentAssesories()!.Children[0];
        Assert.Equal(home.CentreOf(first), Fingertip(home, tutorial._tutHandTransform!), new Near(1f));
        // The tutorial locks the button. The wait is long enough for a page turn to finish, so an
        // unchanged page means that none took place.
        home.Tap("btnNext");
        home.Wait(home.Palette.easing + 0.2f);
        Assert.Equal(PageSwiper.FirstAccessoryPage, home.Palette._currentPage);

        home.TapAt(Fingertip(home, tutorial._tutHandTransform!));

        Assert.False(tutorial.isTutOn);
        Assert.False(tutorial.IsAccessoryTut);
        Assert.Equal(1, PreferenceStore.Default.GetInt("IsDoneAccessoryTut", 0));
    }

    /// <summary>
    /// Puts the accessory on through the palette directly, without a tap at the hand. The tutorial
    /// has to notice the accessory itself and not the press.
    /// </summary>
    [Fact]
    public void An_accessory_the_hand_points_at_that_is_put_on_another_way_ends_the_accessory_tutorial()
    {
        using var home = OnFirstAccessoryPage();
        var tutorial = home.Tutorial;
        Assert.Equal(TutorialController.AccessoryOnItem, tutorial.stepAccessoryTut);
        var first = home.Palette!.getCurrentContentAssesories()!.Children[0].GetComponent<ItemBagController>()!;

        home.Palette.InitItemChoice(first.id, first.accType);
        home.Step(2);

        Assert.False(tutorial.isTutOn);
        Assert.False(tutorial.IsAccessoryTut);
        Assert.False(tutorial._tutHandTransform!.SceneObject.ActiveSelf);
        Assert.Equal(1, PreferenceStore.Default.GetInt("IsDoneAccessoryTut", 0));
    }

    [Fact]
    public void The_controls_a_tutorial_locks_show_as_locked_while_it_is_on_screen_and_the_bag_buttons_stay_open()
    {
        using var home = new HomeFixture();
        home.Wait(0.9f);
        home.Tap("btnClose");
        home.Wait(0.5f);
        home.Tap("itemHome0");
        home.Wait(HomeItemController.OpenSalonDelay + HomeItemController.UnblockDelay + 0.1f);
        string[] locked = ["btnNext", "btnHome", "btnCapture"];
        Assert.True(home.Tutorial.isTutOn);
        Assert.All(locked, name => Assert.False(Control(home, name).Interactable, name));
        Assert.True(Control(home, "btnBag_hat").Interactable);

        // Ends the tutorial without playing it. One more step is taken before the controls are
        // read again.
        home.Tutorial.HideItemTut();
        home.Step();

        Assert.All(locked, name => Assert.True(Control(home, name).Interactable, name));
    }

    /// <summary>
    /// Fails with the control's name when the object or its Selectable is missing, instead of with
    /// a bare null reference.
    /// </summary>
    private static Selectable Control(HomeFixture home, string name) =>
        home.World.Find(name)?.GetComponent<Selectable>() ?? throw new InvalidOperationException($"No control {name}");

    [Fact]
    public void After_a_failed_drop_the_hand_goes_to_the_accessory_entry_and_then_back_to_the_first_accessory()
    {
        using var home = OnFirstAccessoryPage();
        var tutorial = home.Tutorial;
        var hand = tutorial._tutHandTransform!;
        // Sets up by hand the state after a failed drop: the hand is hidden and shown again, and
        // the step is put back to the restart. Each PlayAccessoryTut call then advances one step,
        // first to the entry and then to the accessory.
        tutorial.OffHand();

        tutorial.OnHand();
        tutorial.stepAccessoryTut = TutorialController.AccessoryRestart;
        tutorial.PlayAccessoryTut();

        Assert.Equal(TutorialController.AccessoryAboutToPoint, tutorial.stepAccessoryTut);
        var scale = home.Screens.GetCanvasScaleFactor();
        var entry = World(home, home.CentreOf(tutorial._accessoryTransform!.SceneObject));
        // The offset is multiplied by the canvas scale, because the comparison is made in world
        // units.
        Assert.Equal(entry + new Vector2(TutorialController.AccessoryEntryOffset * scale, 0f), World(home, Fingertip(home, hand)), new Near(0.05f));

        tutorial.PlayAccessoryTut();

        Assert.Equal(TutorialController.AccessoryOnItem, tutorial.stepAccessoryTut);
        Assert.Equal(home.CentreOf(home.Palette!.getCurrentContentAssesories()!.Children[0]), Fingertip(home, hand), new Near(1f));
    }

    /// <summary>
    /// No visit has been opened, so there is no accessory to point at, and the hand must fall back
    /// to a defined place without failing.
    /// </summary>
    [Fact]
    public void With_no_accessory_on_the_page_the_hand_goes_to_the_origin()
    {
        using var home = new HomeFixture();
        home.Tutorial.InitAccessoryTut(PageSwiper.FirstAccessoryPage);

        Assert.Equal(Vector2.Zero, World(home, Fingertip(home, home.Tutorial._tutHandTransform!)), new Near(0.05f));
    }

    /// <summary>A new player who has done the item tutorial, in a visit with character 0, on the first accessory page.</summary>
    private static HomeFixture OnFirstAccessoryPage()
    {
        var home = new HomeFixture(prepare: (preferences, _) => preferences.SetInt("IsDoneTutItem", 1));
        home.Wait(0.9f);
        home.Tap("btnClose");
        home.Wait(0.5f);
        home.Tap("itemHome0");
        home.Wait(HomeItemController.OpenSalonDelay + HomeItemController.UnblockDelay + 0.1f);
        // Pages count from 1, so this taps one time fewer than the number of the target page. Each
        // turn must finish before the next tap. The item tutorial has to be done already, because
        // it locks btnNext.
        for (var page = 1; page < PageSwiper.FirstAccessoryPage; page++)
        {
            home.Tap("btnNext");
            home.Wait(home.Palette!.easing + 0.2f);
        }

        return home;
    }

    /// <summary>
    /// The screen position of the hand's pivot, which is the point that does the pointing. Corners
    /// 3 and 2 bound the edge where the pivot's y is 0, and corners 0 and 1 the edge where it is 1.
    /// A pivot of (0.5, 1) therefore gives the middle between corners 0 and 1.
    /// </summary>
    private static Vector2 Fingertip(HomeFixture home, RectTransform hand)
    {
        // The hand may have moved since the last layout, and its corners would then be out of
        // date.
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

    /// <summary>
    /// The inverse of World for points on the plane z = 0.
    /// </summary>
    private static Vector2 Screen(HomeFixture home, Vector2 world)
    {
        var point = home.World.Rendering.MainCamera!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// Treats two points as equal when they are no further apart than the tolerance: (0, 0) and
    /// (0.6, 0.8) are 1 apart and match at a tolerance of 1.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Equal points must have equal hashes, and nearby points differ in their coordinates, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
