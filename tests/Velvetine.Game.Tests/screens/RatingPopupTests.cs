/*
 * Plays the rating popup from opening to closing, and checks which addresses may serve as the web
 * page it opens. The constructor puts a RecordingOpener into StorePage, so pages are noted in a
 * list instead of being opened, and the popup's reaction can be steered through the answer it
 * gives. Tests call Open first, which shows the popup and waits until it can be clicked.
 */
using Velvetine.Engine.UI;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Tests.Screens;

public sealed class RatingPopupTests : IDisposable
{
    private readonly ScreenWorld _game = new();
    private readonly RecordingOpener _opener = new();

    /// <summary>
    /// The opener is static, but xUnit makes a new instance of the class for each test, so every
    /// test starts with its own empty recorder.
    /// </summary>
    public RatingPopupTests() => StorePage.Opener = _opener;

    private PopupRating Popup => _game.Screens.popupRating!;

    private Button Submit => Popup._submitButton!;

    [Fact]
    public void Submit_stays_disabled_until_a_star_is_tapped_and_the_stars_shown_follow_the_last_tap()
    {
        Open();
        // No star is chosen yet, so this click must do nothing and leave the popup up.
        _game.Click("_submitButton");
        Assert.False(Submit.Interactable);
        Assert.True(Popup.SceneObject.ActiveSelf);

        _game.Click("btnStar3");
        // Every star up to the tapped one is lit: a tap on 3 lights 1 to 3, and the later tap on 1
        // puts 2 and 3 out again.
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
    public void Five_stars_open_the_games_web_page_thank_the_player_and_close_the_popup()
    {
        Open();

        _game.Click("btnStar5");
        _game.Click("_submitButton");
        _game.Wait(0.4f);

        Assert.Equal([StorePage.DefaultWebPage], _opener.Opened);
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal(PopupRating.ThanksHeadline, Popup.txtContent1!.Value);
        // A second click while the thanks are showing must not open the page again, which the
        // single recorded address proves.
        _game.Click("_submitButton");
        _game.Wait(PopupRating.ThanksSeconds + 0.4f);

        Assert.Single(_opener.Opened);
        Assert.False(Popup.SceneObject.ActiveSelf);
        // Showing the popup again has to put the usual headline back.
        Open();
        Assert.NotEqual(PopupRating.ThanksHeadline, Popup.txtContent1.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_web_page_that_nothing_opens_is_logged_and_the_popup_says_so_and_stays(bool hasOpener)
    {
        // One row has an opener that answers false, the other has no opener at all; both must end
        // the same way.
        _opener.Answers = false;
        StorePage.Opener = hasOpener ? _opener : null;
        Open();

        _game.Click("btnStar5");
        _game.Click("_submitButton");
        // This is as long as the thanks would take to close the popup, so it is still up by rule
        // and not because time was short.
        _game.Wait(PopupRating.ThanksSeconds + 0.4f);

        Assert.Contains(_game.Warnings, line => line.Contains(StorePage.DefaultWebPage, StringComparison.Ordinal));
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal(PopupRating.NotOpenedHeadline, Popup.txtContent1!.Value);
        Assert.Equal(PopupRating.NotOpenedPrompt, Popup.txtContent2!.Value);
    }

    [Theory]
    [InlineData("https://velvetine.example/", true)]
    [InlineData("http://localhost:8080/salon", true)]
    [InlineData("market://details?id=com.velvetine.salon", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("velvetine.example", false)]
    [InlineData("", false)]
    public void Only_an_absolute_http_or_https_address_can_be_the_web_page(string address, bool taken)
    {
        Assert.Equal(taken, StorePage.IsWebAddress(address));
    }

    [Fact]
    public void Opening_again_forgets_the_last_choice()
    {
        Open();
        _game.Click("btnStar4");
        // The choice is dropped without a submit, so the reset cannot come from submitting.
        Popup.OnClickClose();
        _game.Wait(0.4f);

        Open();

        Assert.Equal(0, Popup._numStarChoose);
        Assert.All(Popup.lstStar, star => Assert.False(star.SceneObject.ActiveSelf));
        Assert.False(Submit.Interactable);
    }

    public void Dispose() => _game.Dispose();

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
            // The address is noted even when the answer is false, so the list holds attempts, not
            // successes.
            Opened.Add(url);
            return Answers;
        }
    }
}
