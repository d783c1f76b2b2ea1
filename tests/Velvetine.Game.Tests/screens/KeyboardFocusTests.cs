/*
 * Drives whole game visits from the keyboard and checks where the focus goes and what the keys do.
 * Each test gets a visit from Open, which clicks its way to a named screen, then sends keys to the
 * session and steps its frames before it reads the result. Focus, Ring and Reachable look up the
 * focus component, its ring and the buttons it can reach at the moment of the call, and TabCycle
 * walks Tab once round those buttons. Game state is compared as JSON with the focus entry taken
 * out, because a mouse visit and a keyboard visit differ there by nature.
 */
using System.Text.Json.Nodes;
using Velvetine.Engine.Input;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Builders;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Startup;
using Velvetine.Game.Tests.GameplayUI;
using Velvetine.Game.Tests.Salon;

namespace Velvetine.Game.Tests.Screens;

/// <summary>Playing with the keyboard alone: Tab's order on each screen, Enter as a click, Esc's order, and a focus that only sits where a click could land.</summary>
public sealed class KeyboardFocusTests
{
    /// <summary>
    /// The first array gives relative order, not the full cycle: its first name must be the first
    /// one focused, and buttons it leaves out may stand between the others. Home lists three cards,
    /// for example, though itemHome5 exists too. The second array holds names that must not come up
    /// at all, such as buttons of a screen lying under a popup.
    /// </summary>
    public static TheoryData<string, string[], string[]> TabOrders => new()
    {
        { "home", ["btnSetting", "charBarbie", "itemHome0", "itemHome1", "itemHome2"], ["btnUndo", "btnMusic"] },
        { "settings", ["btnClose", "btnMusic", "btnSound"], ["btnSetting", "itemHome0", "btnCamera"] },
        {
            "salon",
            ["btnHome", "btnCapture", "btnUndo", "btnBag_glasses", "btnBag_necklace", "btnBag_hat", "btnBag_clothes", "btnBag_earring", "btnNext", "item_water", "item_shampoo", "item_towel", "item_dryer", "item_comb"],
            ["item_scissors", "btnPrevious", "itemHome0"]
        },
        { "hat bag", ["btnHome", "bagCell_hat_0", "bagCell_hat_1", "bagCell_hat_2"], ["popupBag"] },
        { "home warning", ["btnClose", "_checkBox1", "btnConfirm", "btnCancel"], ["btnHome", "btnCapture", "item_water"] },
        { "photo room", ["btnHome", "btnCapture", "btnUndo", "btnBgBag", "btnAperture"], ["item_water", "btnNext"] },
        { "photo result", ["btnBack", "btnGallery", "btnDownload", "btnBeforeAfter", "btnPlayEnd"], ["btnCapture", "btnUndo"] },
    };

    /// <summary>
    /// The screen, the button, and what of the game's state is compared ("" for all of it). A mouse press on a tool's
    /// button also reaches the salon, which starts the tool under the pointer; a key press has no pointer, so for a tool
    /// only what the button does is compared.
    /// </summary>
    public static TheoryData<string, string, string> ClickedButtons => new()
    {
        { "home", "btnSetting", "" },
        { "home", "itemHome0", "" },
        { "settings", "btnMusic", "" },
        { "salon", "item_water", "palette audio" },
        { "salon", "btnBag_hat", "" },
        { "hat bag", "bagCell_hat_1", "" },
        { "salon", "btnNext", "" },
        { "salon", "btnCapture", "" },
        { "home warning", "btnConfirm", "" },
        { "photo room", "btnAperture", "" },
        { "photo result", "btnBack", "" },
    };

    [Theory]
    [MemberData(nameof(TabOrders))]
    public void Tab_goes_round_the_buttons_of_the_top_screen_or_popup_in_reading_order(string screen, string[] inOrder, string[] neverFocused)
    {
        using var visit = Open(screen);

        var cycle = TabCycle(visit.Session);
        // The walk has to start with no focus, which holds for a visit just opened, or the first
        // name would not be the start of the order.
        var names = cycle.Select(button => button.Name).ToList();

        Assert.Equal(inOrder[0], names[0]);
        // Filtering the cycle by the expected names keeps its order, so an unlisted button in
        // between does not fail the row.
        Assert.Equal(inOrder, names.Where(inOrder.Contains));
        // A name met twice would mean that a button of another screen had joined the cycle, since
        // names such as btnHome are used on several; the message lists the whole walk.
        Assert.True(names.Count == names.Distinct().Count(), string.Join(" ", names));
        Assert.DoesNotContain(names, neverFocused.Contains);
        Assert.All(cycle, button => Assert.True(Focus(visit.Session).IsReachable(button), button.Name));
        // TabCycle ends with the focus back on the first button, so one step backwards must wrap
        // round to the last.
        visit.Session.Key(Key.Tab, KeyModifiers.Shift);
        Assert.Equal(cycle[^1], Focus(visit.Session).Focused);
    }

    [Theory]
    [MemberData(nameof(ClickedButtons))]
    public void Enter_on_the_focused_button_leaves_the_game_as_a_click_on_it_does(string screen, string button, string compared)
    {
        using var clicked = Open(screen);
        using var entered = Open(screen);
        // Each visit has its own scene objects, so the button is looked up once in each session
        // and never shared between them.
        var target = Reachable(entered.Session, button);

        clicked.Session.Click(Reachable(clicked.Session, button));
        Assert.True(Focus(entered.Session).Focus(target));
        entered.Session.Key(Key.Enter);
        entered.Session.Step();
        // Both visits run the same further second, so animations and timers started by the button
        // have had equal time when the states are compared.
        clicked.Session.StepSeconds(1f);
        entered.Session.StepSeconds(1f);

        Assert.Equal(StateWithoutFocus(clicked.Session, compared), StateWithoutFocus(entered.Session, compared));
    }

    [Fact]
    public void Space_held_on_the_before_and_after_control_shows_the_arrival_look_until_it_is_let_go()
    {
        using var visit = Open("photo result");
        // This is the look after the cut made in Open, taken before the key goes down, so the end
        // of the test can show that nothing of it was lost.
        var after = VisitLook.Capture(visit.Salon)!;
        Assert.True(Focus(visit.Session).Focus(visit.Session.Find(nameof(GamePlayUIController.btnBeforeAfter))));

        // KeyDown without KeyUp keeps the key held over the half second stepped next; a plain Key
        // call would not show the held state.
        visit.Session.KeyDown(Key.Space);
        visit.Session.StepSeconds(0.5f);
        Assert.True(visit.Screen.IsShowingBefore);
        visit.Session.KeyUp(Key.Space);

        // No frame is stepped between letting go and this check, so the earlier look must be gone
        // by the time KeyUp returns.
        Assert.False(visit.Screen.IsShowingBefore);
        Assert.Equal(after.ToJson(), VisitLook.Capture(visit.Salon)!.ToJson());
    }

    [Fact]
    public void Esc_closes_the_popup_first_then_leaves_the_screen_with_the_warning_its_home_button_gives()
    {
        using var visit = Open("salon");
        var session = visit.Session;
        var screens = GameManager.instance!.uiController!;

        // With no popup up, Esc acts on the screen itself and brings the warning instead of
        // leaving at once.
        session.Key(Key.Escape);
        session.StepSeconds(0.5f);
        Assert.True(screens.popupWarning!.SceneObject.ActiveSelf);
        // The check box belongs to the warning that btnHome gives, as the "home warning" row of
        // TabOrders lists it, so it tells that this is the same warning.
        Assert.True(session.Find("_checkBox1").ActiveInHierarchy);

        // The second Esc is used up by the popup: the warning goes and the salon screen stays.
        session.Key(Key.Escape);
        session.StepSeconds(0.5f);
        Assert.False(screens.popupWarning.SceneObject.ActiveSelf);
        Assert.True(screens.GamePlayUI!.SceneObject.ActiveInHierarchy);

        // The warning is raised again so that this time it can be confirmed, which is what really
        // leads home.
        session.Key(Key.Escape);
        session.StepSeconds(0.5f);
        Assert.True(Focus(session).Focus(Reachable(session, "btnConfirm")));
        session.Key(Key.Enter);
        session.StepSeconds(2f);
        Assert.True(screens.HomeUI!.SceneObject.ActiveInHierarchy);
        Assert.False(screens.GamePlayUI.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The path is walked through the game state's JSON, and the expected value is JSON text: "[]"
    /// is an empty list of popups and "false" a boolean. The home row shows that Esc with nothing
    /// to go back to leaves the home screen up.
    /// </summary>
    [Theory]
    [InlineData("settings", "popups", "[]")]
    [InlineData("hat bag", "palette.isOpenBag", "false")]
    [InlineData("photo result", "gameplayUI.beforeAfterShown", "false")]
    [InlineData("home", "screens.home", "true")]
    public void Esc_takes_the_top_layer_back_as_its_close_or_back_button_would(string screen, string path, string expected)
    {
        using var visit = Open(screen);

        visit.Session.Key(Key.Escape);
        visit.Session.StepSeconds(1f);

        var node = JsonNode.Parse(visit.Session.GameState())!;
        // For "palette.isOpenBag" this reads the "palette" object and then its "isOpenBag" value;
        // a name missing from the state ends in an exception, not in a passing test.
        foreach (var step in path.Split('.'))
        {
            node = node![step];
        }

        Assert.Equal(expected, node!.ToJsonString());
    }

    [Fact]
    public void Esc_after_a_hat_is_chosen_from_the_bag_closes_a_popup_over_it_then_the_bag_still_showing_and_leaves_nothing()
    {
        using var visit = Open("hat bag, a hat chosen");
        var session = visit.Session;
        var screens = GameManager.instance!.uiController!;
        Assert.True(session.Find("popupBag").ActiveInHierarchy);
        // The home button raises the warning over the bag, which gives two layers for Esc to take
        // away in turn.
        session.Click(Reachable(session, "btnHome"));
        session.StepSeconds(1f);

        // Only the upper layer may go: the warning closes while the bag beneath it still shows.
        session.Key(Key.Escape);
        session.StepSeconds(1f);
        Assert.False(screens.popupWarning!.SceneObject.ActiveSelf);
        Assert.True(session.Find("popupBag").ActiveInHierarchy);

        // Now the bag is on top, so this Esc closes it and must not also reach the screen, where
        // it would raise the warning again.
        session.Key(Key.Escape);
        session.StepSeconds(1f);

        Assert.False(session.Find("popupBag").ActiveInHierarchy);
        Assert.False(screens.popupWarning.SceneObject.ActiveSelf);
        // The 1 is the number of the cell clicked in Open, bagCell_hat_1: closing the bag with Esc
        // keeps the hat chosen from it.
        Assert.Equal("1", JsonNode.Parse(session.GameState())!["visit"]!["worn"]!["hat"]!.ToJsonString());
    }

    [Fact]
    public void The_focus_never_rests_on_a_hidden_faded_or_dimmed_button_and_leaves_one_that_becomes_so()
    {
        using var visit = Open("salon");
        var session = visit.Session;
        // Three buttons are put out of reach in three ways: one inactive, one not interactable,
        // one faded to alpha 0 by a canvas group. The frame stepped afterwards lets the changes
        // take hold before Tab is tried.
        session.Find("btnCapture").SetActive(false);
        session.Find("btnUndo").GetComponent<Button>()!.Interactable = false;
        session.Find("btnBag_hat").AddComponent<CanvasGroup>().Alpha = 0f;
        session.Step();

        var cycle = TabCycle(session).Select(button => button.Name).ToList();
        Assert.DoesNotContain(cycle, new[] { "btnCapture", "btnUndo", "btnBag_hat" }.Contains);
        // The necklace button stands next to the hat button in the salon's order and was left
        // alone, so it proves that the cycle skips single buttons and not their neighbours.
        Assert.Contains("btnBag_necklace", cycle);

        var water = Reachable(session, "item_water");
        Assert.True(Focus(session).Focus(water));
        session.Step();
        Assert.True(Ring(session).ActiveInHierarchy);
        // Here the button is disabled while it holds the focus; one frame is enough for the focus
        // to let go of it and for the ring to hide.
        water.GetComponent<Button>()!.Interactable = false;
        session.Step();
        Assert.Null(Focus(session).Focused);
        Assert.False(Ring(session).ActiveInHierarchy);
        // Asking for the focus directly is refused as well, and Focus reports that by returning
        // false.
        Assert.False(Focus(session).Focus(water));

        // Losing the focus does not lose the place: Tab goes on to item_shampoo, which follows
        // item_water in the salon's order, instead of starting over at btnHome.
        session.Key(Key.Tab);
        Assert.Equal("item_shampoo", Focus(session).Focused?.Name);
    }

    [Fact]
    public void The_ring_stands_around_the_focused_button_and_a_click_elsewhere_takes_it_away()
    {
        using var visit = Open("salon");
        var session = visit.Session;
        // From no focus the first Tab lands on btnHome, the first name in the salon's row of
        // TabOrders, so that button's rectangle is the one to compare.
        session.Key(Key.Tab);
        var button = session.Find("btnHome").GetComponent<RectTransform>()!.GetScreenRect();
        var ring = Ring(session).GetComponent<RectTransform>()!.GetScreenRect();

        // The comparisons are strict on all four sides, so a ring that merely matches the button's
        // edge fails.
        Assert.True(ring.XMin < button.XMin && ring.YMin < button.YMin && ring.XMax > button.XMax && ring.YMax > button.YMax, $"{ring} around {button}");
        session.Tap(0f, 0f);
        Assert.Null(Focus(session).Focused);
        Assert.False(Ring(session).ActiveInHierarchy);
    }

    [Fact]
    public void Tab_on_a_card_out_of_view_scrolls_the_row_to_show_it_whole()
    {
        using var visit = Open("home");
        var session = visit.Session;
        var card = session.Find("itemHome5");
        Assert.False(Focus(session).IsReachable(session.Find("btnSetting")) && OnScreen(session, card));

        while (Focus(session).Focused != card)
        {
            session.Key(Key.Tab);
        }

        // The check follows the last Tab without another frame, so the row must already be
        // scrolled when Key returns.
        Assert.True(OnScreen(session, card));
    }

    [Theory]
    [InlineData("item_water", ItemUsedIndex.Water)]
    [InlineData("item_shampoo", ItemUsedIndex.Shampoo)]
    public void With_no_button_focused_Space_held_works_the_tool_in_hand_over_the_hair_until_let_go(string tool, int usage)
    {
        using var visit = Open("salon");
        var session = visit.Session;
        Assert.True(Focus(session).Focus(Reachable(session, tool)));
        // Enter on the tool's button takes the tool in hand and clears the focus. That matters for
        // the next step: with a button still focused, Space would press the button instead of
        // working the tool.
        session.Key(Key.Enter);
        session.Step();
        Assert.Null(Focus(session).Focused);
        var score = visit.Salon.pictureScore;

        session.KeyDown(Key.Space);
        session.StepSeconds(1.5f);
        Assert.True(visit.Salon.IsKeyStroking);
        Assert.True(visit.Salon._mouseObject!.ActiveSelf);
        session.KeyUp(Key.Space);
        session.StepSeconds(0.2f);

        Assert.False(visit.Salon.IsKeyStroking);
        Assert.False(visit.Salon._mouseObject!.ActiveSelf);
        // The usage number in each row is the tool's index in itemUsed, so the row also checks
        // that the right tool was counted.
        Assert.True(visit.Salon.itemUsed[usage]);
        Assert.True(visit.Salon.pictureScore > score);
        // The whole hold makes one undo entry, however many frames it lasted.
        Assert.Equal(1, visit.Salon.History.UndoCount);
    }

    [Fact]
    public void The_scissors_worked_from_the_keyboard_cut_the_hair_they_pass_over()
    {
        using var visit = Open("salon");
        var session = visit.Session;
        // The scissors are taken by their number key, as item_scissors is among the names Tab does
        // not reach in the salon.
        session.Key(Key.Digit6);
        // Lengths are summed over all strands, so a cut counts whichever strand the stroke happens
        // to pass.
        var before = session.Character.hairList.Sum(strand => strand._hairLength);

        session.KeyDown(Key.Enter);
        // The hold lasts as long as the controller's own constant, so the test follows if that
        // time is changed.
        session.StepSeconds(GameController.KeyStrokeDownSeconds);
        session.KeyUp(Key.Enter);
        session.StepSeconds(0.2f);

        Assert.True(session.Character.hairList.Sum(strand => strand._hairLength) < before);
    }

    [Fact]
    public void Without_a_tool_in_hand_Space_with_no_focus_does_nothing()
    {
        using var visit = Open("salon");
        // Only the "visit" part is compared, as other parts of the state may move on in half a
        // second without any key.
        var state = StateWithoutFocus(visit.Session, "visit");

        visit.Session.KeyDown(Key.Space);
        visit.Session.StepSeconds(0.5f);
        visit.Session.KeyUp(Key.Space);

        Assert.False(visit.Salon.IsKeyStroking);
        Assert.Equal(state, StateWithoutFocus(visit.Session, "visit"));
    }

    /// <summary>A visit in the state a table row names, reached as a player would with the mouse.</summary>
    private static CaptureVisit Open(string screen)
    {
        // Home and settings start without a salon visit; the other names start inside one.
        var visit = screen is "home" or "settings" ? new CaptureVisit(openVisit: false) : new CaptureVisit();
        var session = visit.Session;
        // A name without a case, "home" and "salon" among them, stays where the visit opened, so a
        // new state needs a case here.
        switch (screen)
        {
            case "settings":
                session.Click("btnSetting");
                break;
            case "hat bag":
                session.Click("btnBag_hat");
                break;
            case "hat bag, a hat chosen":
                session.Click("btnBag_hat");
                // The bag gets a second to open before one of its cells is clicked.
                session.StepSeconds(1f);
                session.Click("bagCell_hat_1");
                break;
            case "home warning":
                session.Click(Reachable(session, "btnHome"));
                break;
            case "photo room":
                visit.ToPhotoRoom();
                break;
            case "photo result":
                // One cut, so the visit has a look she came in with to show before.
                session.Key(Key.Digit6);
                var strand = session.Character.hairList[0].col!.WorldBox.Center;
                // Press, hold, a small move to the right and release make one stroke through the
                // middle of the first strand's box.
                session.Press(strand.X, strand.Y);
                session.StepSeconds(0.4f);
                session.MoveTo(strand.X + 0.2f, strand.Y);
                session.Release();
                session.StepSeconds(0.2f);
                visit.Profile.isShowCameraWarning = false;
                visit.Capture();
                visit.ToShot();
                visit.WaitForPhoto();
                break;
        }

        // Callers look up reachable buttons straight after Open, so the screen's opening has to be
        // over by then.
        session.StepSeconds(1f);
        return visit;
    }

    private static KeyboardFocus Focus(SalonSession session) => session.Find(FocusRingBuilder.RootName).GetComponent<KeyboardFocus>()!;

    private static SceneObject Ring(SalonSession session) => session.Find(FocusRingBuilder.RingName);

    /// <summary>The reachable button of that name (a name such as btnHome is on more than one screen).</summary>
    private static SceneObject Reachable(SalonSession session, string name) =>
        Focus(session).Reachable().SingleOrDefault(candidate => candidate.Name == name) ?? throw new InvalidOperationException($"'{name}' cannot be reached.");

    /// <summary>The buttons Tab focuses from no focus until it comes round to the first again.</summary>
    private static List<SceneObject> TabCycle(SalonSession session)
    {
        // Call this with no focus. With buttons a, b and c it adds a, then b, then c; the next Tab
        // gives a again and ends the loop, so the list is a, b, c and the focus is left on a.
        var cycle = new List<SceneObject>();
        session.Key(Key.Tab);
        var first = Focus(session).Focused ?? throw new InvalidOperationException("Tab focused nothing.");
        do
        {
            cycle.Add(Focus(session).Focused!);
            session.Key(Key.Tab);
            // The limit turns an order that never returns to its first button into a failure
            // instead of an endless loop.
            Assert.True(cycle.Count < 200, "Tab never came round.");
        }
        while (Focus(session).Focused != first);

        return cycle;
    }

    private static bool OnScreen(SalonSession session, SceneObject sceneObject)
    {
        // The rectangle must lie wholly within the screen, edges included; a card cut off on one
        // side does not count.
        var rect = sceneObject.GetComponent<RectTransform>()!.GetScreenRect();
        return rect.XMin >= 0f && rect.YMin >= 0f && rect.XMax <= session.World.Screen.Width && rect.YMax <= session.World.Screen.Height;
    }

    private static string StateWithoutFocus(SalonSession session, string compared)
    {
        // The parts are top-level names of the state split by spaces: "palette audio" gives those
        // two JSON texts on separate lines, and "" gives everything but the focus. A name that is
        // not in the state throws.
        var state = JsonNode.Parse(session.GameState())!.AsObject();
        state.Remove("focus");
        return compared.Length == 0 ? state.ToJsonString() : string.Join("\n", compared.Split(' ').Select(part => state[part]!.ToJsonString()));
    }
}
