/*
 * Drives the palette's page strip with swipes, buttons, arrow keys and a headless script, and
 * checks the page, the strip's position, the background and the visible buttons afterwards. An
 * accepted page change starts a slide; while it runs the block screen is up and touches are
 * refused, so tests call WaitForSlide before they read the resting state or act again. Those that
 * look at the middle of a slide leave that wait out on purpose. xUnit creates the class anew for
 * every test case, so the PaletteWorld field is not shared between cases.
 */
using System.Numerics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Input;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;

namespace Velvetine.Game.Tests.Palette;

public sealed class PageSwipeTests : IDisposable
{
    /// <summary>The smallest swipe that turns a page: the threshold's share of the reference width.</summary>
    private const float Threshold = 0.2f * 1080f;

    /// <summary>
    /// Also the number of the last page, as pages count from 1.
    /// </summary>
    private const int PaletteBuilderPages = PaletteBuilder.PageCount;

    private readonly PaletteWorld _world = new();

    /// <summary>A swipe from a page: finger distance (negative is leftwards), the page after it, the background's target and the palette's x.</summary>
    [Theory]
    [InlineData("short, leftwards, on page 1", 1, -(Threshold - 10f), 1, -2.5f + 0f)]
    [InlineData("long, leftwards, on page 1", 1, -400f, 2, -2.5f - 1.7f)]
    [InlineData("long, rightwards, on page 1", 1, 400f, 1, -2.5f)]
    [InlineData("long, rightwards, on page 3", 3, 400f, 2, -2.5f - 1.7f)]
    [InlineData("long, leftwards, on the last page", 10, -400f, 10, -2.5f - (9 * 1.7f))]
    [InlineData("just at the threshold, leftwards", 1, -(Threshold + 2f), 2, -2.5f - 1.7f)]
    public void A_swipe_turns_a_page_only_when_long_enough_and_not_past_either_end(string situation, int fromPage, float distance, int expectedPage, float expectedBackground)
    {
        // Set before GoTo, because the background moves 1.7 for each page from this start. Page 3
        // lies at -2.5 - 3.4 = -5.9, and a swipe back to page 2 brings it to -4.2, the value in
        // the fourth case.
        _world.Salon._bgPosX = -2.5f;
        _world.GoTo(fromPage);
        // Counted after GoTo, so that the comparison covers the swipe alone: a swipe makes no
        // sound, while the page buttons play LeftRight.
        var played = _world.Played.Count;

        _world.Swipe(distance);
        _world.WaitForSlide();

        Assert.True(_world.Palette._currentPage == expectedPage, situation);
        Assert.Equal(expectedBackground, _world.Salon._bgPosX, 3);
        // Page 1 rests at x = 0 and every later page one PageWidth further left. _panelLocation
        // must agree with the real position once the strip is at rest.
        Assert.Equal(-PageSwiper.PageWidth * (expectedPage - 1), _world.Palette.Transform.LocalPosition.X, 1);
        Assert.Equal(_world.Palette._panelLocation, _world.Palette.Transform.LocalPosition);
        Assert.Equal(played, _world.Played.Count);
        AssertButtons(expectedPage);
    }

    [Fact]
    public void A_short_swipe_slides_back_under_the_block_screen_and_changes_no_button()
    {
        var next = _world.Palette.btnNext!.SceneObject;

        // The swipe is 186 long against a threshold of 216, so the strip returns to page 1. The
        // checks before WaitForSlide show that even this return blocks input.
        _world.Swipe(-(Threshold - 30f));

        Assert.True(_world.Scene.GamePlayUI.blockScreen!.ActiveSelf);
        Assert.True(_world.Scene.GamePlayUI.onBlock);
        Assert.False(_world.Palette.isCanTouch);
        Assert.True(next.ActiveSelf);
        _world.WaitForSlide();
        Assert.False(_world.Scene.GamePlayUI.blockScreen.ActiveSelf);
        Assert.False(_world.Scene.GamePlayUI.onBlock);
        Assert.True(_world.Palette.isCanTouch);
        Assert.Equal(Vector3.Zero, _world.Palette.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("holding an accessory", ITEM_TYPE.pickup_item, false)]
    [InlineData("with a tutorial on screen", ITEM_TYPE.NULL, true)]
    public void Swipes_are_ignored_while_the_player_holds_an_accessory_or_a_tutorial_runs(string situation, ITEM_TYPE inHand, bool tutorialOn)
    {
        _world.Salon._typeChoice = inHand;
        _world.Scene.Tutorial.isTutOn = tutorialOn;

        _world.Swipe(-500f);
        _world.WaitForSlide();

        Assert.True(_world.Palette._currentPage == 1, situation);
        Assert.False(_world.Scene.GamePlayUI.onBlock);
        Assert.Equal(inHand, _world.Salon._typeChoice);
    }

    [Fact]
    public void While_a_tutorial_runs_the_page_and_unlock_buttons_do_nothing()
    {
        // Done before the tutorial is switched on, as the buttons ignore clicks afterwards. Page 7
        // has both a next and a previous page, so staying there cannot be explained by an end of
        // the strip.
        _world.GoTo(7);
        _world.Scene.Tutorial.isTutOn = true;
        var played = _world.Played.Count;

        _world.Click(_world.Find("btnNext"));
        _world.Click(_world.Find("btnPrevious"));
        _world.Click(_world.Find("3"));
        _world.WaitForSlide();

        Assert.Equal(7, _world.Palette._currentPage);
        Assert.Equal(played, _world.Played.Count);
        Assert.False(_world.Scene.GamePlayUI.noAdsNoti!.ActiveSelf);
    }

    [Fact]
    public void The_next_and_previous_buttons_walk_every_page_and_back_with_the_right_buttons_shown()
    {
        for (var page = 2; page <= PaletteBuilderPages; page++)
        {
            _world.Click(_world.Find("btnNext"));
            _world.WaitForSlide();
            Assert.Equal(page, _world.Palette._currentPage);
            AssertButtons(page);
        }

        for (var page = PaletteBuilderPages - 1; page >= 1; page--)
        {
            _world.Click(_world.Find("btnPrevious"));
            _world.WaitForSlide();
            Assert.Equal(page, _world.Palette._currentPage);
            AssertButtons(page);
        }

        // With ten pages there are nine clicks forward and nine back, so 18 sounds.
        Assert.Equal(2 * (PaletteBuilderPages - 1), _world.Played.Count(name => name == "LeftRight"));
        Assert.Equal(Vector3.Zero, _world.Palette.Transform.LocalPosition);
    }

    [Fact]
    public void A_page_change_puts_the_chosen_tool_down_and_empties_the_hand()
    {
        var comb = _world.Scene.Tool(ITEM_TYPE.comb);
        _world.Click(comb.SceneObject);

        _world.Click(_world.Find("btnNext"));

        // Checked right after the click and again after the slide: the hand is emptied as the page
        // change starts, and nothing refills it when the slide ends.
        Assert.Equal(ITEM_TYPE.NULL, _world.Salon._typeChoice);
        Assert.False(comb.isChoice);
        _world.WaitForSlide();
        Assert.Equal(ITEM_TYPE.NULL, _world.Salon._typeChoice);
    }

    [Fact]
    public void The_slide_eases_in_and_out_over_its_duration()
    {
        _world.Click(_world.Find("btnNext"));
        var positions = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            // The position is noted before the step, so positions[0] is the strip just after the
            // click and positions[30] the strip after 30 steps.
            positions.Add(_world.Palette.Transform.LocalPosition.X);
            _world.Step();
        }

        // Smooth step: slow at both ends, half-way at half time, never past the target.
        Assert.InRange(positions[30], -PageSwiper.PageWidth * 0.6f, -PageSwiper.PageWidth * 0.4f);
        Assert.True(positions[2] - positions[3] < positions[30] - positions[31]);
        Assert.All(positions, x => Assert.InRange(x, -PageSwiper.PageWidth, 0f));
        // The block is still up after 60 steps, which shows that the samples were taken before the
        // slide had ended.
        Assert.True(_world.Scene.GamePlayUI.onBlock);
    }

    [Fact]
    public void A_palette_hidden_in_the_middle_of_a_slide_lands_on_its_page_and_lifts_the_block()
    {
        _world.Click(_world.Find("btnNext"));
        _world.Wait(0.3f);

        // Hiding the holder must finish the slide at once. No step follows, so the checks see what
        // the deactivation itself did: the strip exactly on page 2 and the block lifted.
        _world.Scene.GamePlayUI.panelItemHolder!.SetActive(false);

        Assert.False(_world.Scene.GamePlayUI.blockScreen!.ActiveSelf);
        Assert.False(_world.Scene.GamePlayUI.onBlock);
        Assert.True(_world.Palette.isCanTouch);
        Assert.Equal(-PageSwiper.PageWidth, _world.Palette.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_arrow_keys_click_the_page_buttons_only_where_a_click_could_reach_them()
    {
        // On page 1 the previous button is hidden, so the left key starts no slide.
        _world.Key(Key.Left);
        Assert.False(_world.Scene.GamePlayUI.onBlock);

        _world.Key(Key.Right);
        // The second press arrives during the first one's slide and is refused, so the palette
        // ends on page 2 and not on 3.
        _world.Key(Key.Right);
        _world.WaitForSlide();
        Assert.Equal(2, _world.Palette._currentPage);

        _world.GoTo(PaletteBuilderPages);
        var background = _world.Salon._bgPosX;
        _world.Key(Key.Right);
        _world.WaitForSlide();
        Assert.Equal(PaletteBuilderPages, _world.Palette._currentPage);
        Assert.Equal(background, _world.Salon._bgPosX);

        _world.Key(Key.Left);
        _world.WaitForSlide();
        Assert.Equal(PaletteBuilderPages - 1, _world.Palette._currentPage);
    }

    [Fact]
    public void A_sideways_drag_on_an_accessory_list_turns_the_page_and_an_upward_one_scrolls_it()
    {
        _world.GoTo(6);
        var list = _world.Content(6).Parent!;
        var centre = PaletteWorld.Centre(list);

        // Moves 200 up the screen, as y grows downwards. The list takes this drag, so no slide
        // starts.
        _world.Drag(centre + new Vector2(0f, 100f), centre - new Vector2(0f, 100f));
        _world.WaitForSlide();
        Assert.Equal(6, _world.Palette._currentPage);
        Assert.False(_world.Scene.GamePlayUI.onBlock);

        // Moves 400 leftwards, well over the threshold of 216, so the swipe reaches the page strip
        // although it began on the list.
        _world.Drag(centre + new Vector2(200f, 0f), centre - new Vector2(200f, 0f));
        _world.WaitForSlide();
        Assert.Equal(7, _world.Palette._currentPage);
    }

    [Fact]
    public void Swipes_played_by_the_headless_host_turn_the_pages_there_and_back()
    {
        const string leftwards = "drag 900,1600 300,1600 0.3\nwait 1.1\n";
        const string rightwards = "drag 300,1600 900,1600 0.3\nwait 1.1\n";
        // Six swipes leftwards lead from page 1 to 7 and one rightwards to 6. The last, 100 long,
        // is too short and leaves page 6, hence five page widths below. Each wait of 1.1 lets a
        // slide end before the next drag.
        var script = string.Concat(Enumerable.Repeat(leftwards, 6)) + rightwards + "drag 600,1600 500,1600 0.3\nwait 1.1\n";

        var exitCode = PaletteApp.Play(script, out var scene);

        Assert.Equal(ExitCodes.Success, exitCode);
        Assert.Equal(6, scene.Palette._currentPage);
        Assert.Equal(-PageSwiper.PageWidth * 5, scene.Palette.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void Going_to_page_1_resets_the_strip_and_buttons_but_leaves_an_open_bag_marked_open()
    {
        _world.GoTo(4);
        _world.Click(_world.Find("btnBag_hat"));

        _world.Palette.GoToPage1();
        _world.Wait(0.5f);

        Assert.Equal(1, _world.Palette._currentPage);
        Assert.Equal(Vector3.Zero, _world.Palette.Transform.LocalPosition);
        AssertButtons(1);
        // The flag and the popup disagree here by expectation: the popup is hidden, yet isOpenBag
        // stays true and the hat's extend button stays shown. Code that needs to know whether the
        // bag is visible must look at popupBag.
        Assert.True(_world.Palette.isOpenBag);
        Assert.False(_world.Palette.popupBag!.ActiveSelf);
        Assert.True(_world.Palette.btnExtendList[(int)ACCESSORIES_TYPE.hat]!.ActiveSelf);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Page 1 shows next alone, the pages between show previous and next, and the last shows
    /// previous and done.
    /// </summary>
    private void AssertButtons(int page)
    {
        Assert.Equal(page > 1, _world.Palette.btnPrevious!.SceneObject.ActiveSelf);
        Assert.Equal(page < PaletteBuilderPages, _world.Palette.btnNext!.SceneObject.ActiveSelf);
        Assert.Equal(page == PaletteBuilderPages, _world.Palette.btnDone!.SceneObject.ActiveSelf);
    }
}
