/*
 * Checks the rating popup from the choice of stars to what Submit does with it. Fewer than five
 * stars only close the popup, while five ask StorePage to open the store and leave the popup up.
 * StorePage reaches the outside through its static Opener, which the constructor replaces with a
 * recorder, so the tests can read the requested addresses and make the opening fail.
 */
using Velvetine.Engine.UI;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Tests.Screens;

public sealed class RatingPopupTests : IDisposable
{
    private readonly ScreenWorld _game = new();
    private readonly RecordingOpener _opener = new();

    /// <summary>
    /// Opener is static and outlives a test, so each test installs its own recorder and starts with
    /// an empty list.
    /// </summary>
    public RatingPopupTests() => StorePage.Opener = _opener;

    private PopupRating Popup => _game.Screens.popupRating!;

    private Button Submit => Popup._submitButton!;

    [Fact]
    public void Submit_stays_disabled_until_a_star_is_tapped_and_the_stars_shown_follow_the_last_tap()
    {
        Open();
        _game.Click("_submitButton");
        Assert.False(Submit.Interactable);
        Assert.True(Popup.SceneObject.ActiveSelf);

        _game.Click("btnStar3");
        // The stars up to the chosen one are active: 3 gives the first three, and the later tap on
        // 1 takes two away again.
        Assert.Equal([true, true, true, false, false], Popup.lstStar.Select(s => s.SceneObject.ActiveSelf));
        _game.Click("btnStar1");

        Assert.Equal([true, false, false, false, false], Popup.lstStar.Select(s => s.SceneObject.ActiveSelf));
        Assert.Equal(1, Popup._numStarChoose);
        Assert.True(Submit.Interactable);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Fewer_than_five_stars_close_the_popup_and_open_no_store_page(int stars)
    {
        Open();

        _game.Click($"btnStar{stars}");
        _game.Click("_submitButton");
        _game.Wait(0.4f);

        Assert.False(Popup.SceneObject.ActiveSelf);
        Assert.Empty(_opener.Opened);
    }

    [Fact]
    public void Five_stars_open_the_store_deep_link_and_leave_the_popup_open()
    {
        Open();

        _game.Click("btnStar5");
        _game.Click("_submitButton");
        // The same wait sees the popup closed after fewer stars, so being active here means that
        // no closing was begun.
        _game.Wait(0.4f);

        Assert.Equal(["market://details?id=" + StorePage.PackageIdentifier], _opener.Opened);
        Assert.True(Popup.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_page_that_nothing_opens_is_logged(bool hasOpener)
    {
        // Matters only in the row with an opener, which then refuses the address; in the other row
        // there is no opener to ask.
        _opener.Answers = false;
        StorePage.Opener = hasOpener ? _opener : null;
        Open();

        _game.Click("btnStar5");
        _game.Click("_submitButton");

        Assert.Contains(_game.Warnings, line => line.Contains(StorePage.Link, StringComparison.Ordinal));
    }

    [Fact]
    public void Opening_again_forgets_the_last_choice()
    {
        Open();
        _game.Click("btnStar4");
        Popup.OnClickClose();
        // Lets the closing run out, so that Open shows the popup afresh from its inactive state.
        _game.Wait(0.4f);

        Open();

        Assert.Equal(0, Popup._numStarChoose);
        Assert.All(Popup.lstStar, star => Assert.False(star.SceneObject.ActiveSelf));
        Assert.False(Submit.Interactable);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Waits past the zoom, because the popup takes no clicks before it ends.
    /// </summary>
    private void Open()
    {
        _game.Screens.ShowPopupRating();
        _game.Wait(0.4f);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public bool Answers { get; set; } = true;

        public bool TryOpen(string url)
        {
            // Recorded before answering, so refused addresses are listed too.
            Opened.Add(url);
            return Answers;
        }
    }
}
