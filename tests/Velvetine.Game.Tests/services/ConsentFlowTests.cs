/*
 * Runs whole start-ups to check how the consent answer, the loading bar and the advert SDK depend
 * on each other. A start without a stored answer shows the dialog and holds the bar until a button
 * is clicked; a stored answer skips the dialog. Once consent is settled, the loading time is set
 * anew, and it may be shortened further depending on whether an app-open advert is due. Answers
 * and flags must be in place before the first step, since the start-up reads them while stepping.
 */
using Velvetine.Game.Builders;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.Services;

public sealed class ConsentFlowTests
{
    [Fact]
    public void A_first_start_asks_in_the_consent_dialog_while_the_bar_stands_still_and_goes_on_once_answered()
    {
        using var start = new StartupWorld(loading: true, bootstrap: true);
        var loading = start.Loading!;
        start.StepUntil(() => start.World.Find(ConsentBuilder.RootName) is not null, "The consent dialog");
        // Where the bar stood when the dialog appeared; the later checks measure from this value.
        var heldAt = loading._loadingTimeTracking;

        start.StepSeconds(2);
        Assert.False(loading.IsStart);
        Assert.Equal(heldAt, loading._loadingTimeTracking);
        Assert.False(UMPManager.IsDoneUMP);
        // The advert SDK must not initialise while the question is open, because it needs the
        // answer as its consent value.
        Assert.False(start.Mediation.Sdk!.IsInitialised);

        start.Click(ConsentBuilder.AllowButtonName);
        start.Step();

        Assert.Null(start.World.Find(ConsentBuilder.RootName));
        Assert.Equal(true, LocalConsent.StoredAnswer);
        Assert.True(UMPManager.IsDoneUMP);
        Assert.True(start.Mediation.Sdk.IsInitialised);
        Assert.Equal(true, start.Mediation.Sdk.Consent);
        Assert.True(loading.IsStart);

        start.StepUntil(() => LoadingUI.Instance is null, "The end of loading");
        // The new loading end is counted from where the bar was held, not from zero, so time spent
        // reading the dialog costs the player nothing. The margin of 0.1 allows for whole frames.
        Assert.InRange(loading._loadingTime - heldAt, GameManager.LoadingAfterStartUpSeconds - 0.1, GameManager.LoadingAfterStartUpSeconds + 0.1);
    }

    [Fact]
    public void A_later_start_with_an_answer_stored_shows_no_dialog_yet_pauses_and_resumes_the_bar_once()
    {
        // This run only serves to store a refusal. It stays undisposed until the test ends, so its
        // data folder is still there for the second run, which is pointed at it.
        using var first = new StartupWorld(bootstrap: true);
        first.StepUntil(() => first.World.Find(ConsentBuilder.RootName) is not null, "The consent dialog");
        first.Click(ConsentBuilder.RefuseButtonName);

        using var later = new StartupWorld(loading: true, bootstrap: true, dataFolder: first.Root);
        later.StepUntil(() => UMPManager.IsDoneUMP, "The consent step");

        Assert.Null(later.World.Find(ConsentBuilder.RootName));
        Assert.Equal(false, LocalConsent.StoredAnswer);
        Assert.Equal(false, later.Mediation.Sdk!.Consent);
        Assert.True(later.Loading!.IsStart);
        // With no dialog, the end of loading is set to the bar's current position plus the
        // after-consent time.
        Assert.Equal(later.Loading._loadingTimeTracking + GameManager.LoadingAfterConsentSeconds, later.Loading._loadingTime, 0.05f);
    }

    [Fact]
    public void The_player_changes_the_answer_later_and_the_adverts_follow_it()
    {
        using var start = new StartupWorld(bootstrap: true);
        start.StepUntil(() => start.World.Find(ConsentBuilder.RootName) is not null, "The consent dialog");
        start.Click(ConsentBuilder.AllowButtonName);
        start.Step();
        // Counts completed requests, whether a form was answered or the request was turned away.
        var done = 0;

        start.Consent.ShowPrivacyOptionsForm(() => done++);
        // Asked while the first form is open, this request opens no second dialog. It gets its
        // callback without waiting for an answer, so done is 1 here and reaches 2 only after the
        // click on refuse.
        start.Consent.ShowPrivacyOptionsForm(() => done++);
        start.Step();
        Assert.Single(start.World.Roots, root => root.Name == ConsentBuilder.RootName);
        Assert.NotNull(start.World.Find("ConsentCurrent"));
        Assert.Equal(1, done);

        start.Click(ConsentBuilder.RefuseButtonName);
        start.Step();

        Assert.Equal(2, done);
        Assert.Equal(false, LocalConsent.StoredAnswer);
        Assert.Equal(false, start.Mediation.Sdk!.Consent);
        Assert.Contains(start.Warnings, warning => warning.Contains("A consent form is already showing", StringComparison.Ordinal));
    }

    /// <summary>Consent answered before; the remote flags come from a file; "isNewUserAOA" as an earlier run left it.</summary>
    [Theory]
    [InlineData("no app-open advert", false, false, true, true)]
    [InlineData("no app-open advert for a returning player", false, true, false, true)]
    [InlineData("app-open adverts, but not on the first start, which this is", true, false, true, true)]
    [InlineData("app-open adverts, not on the first start, and this is a later start", true, false, false, false)]
    [InlineData("app-open adverts on the first start too", true, true, true, false)]
    public void The_start_up_wait_ends_loading_3_s_after_it_decides_unless_an_app_open_advert_is_due(
        string situation, bool showOpenAds, bool showOnFirstOpen, bool isNewUser, bool shortened)
    {
        // The file name carries a new GUID, so rows and parallel runs do not share a flag file.
        var settings = new ServiceSettings
        {
            RemoteConfigSource = Path.Combine(Path.GetTempPath(), "velvetine-gate-" + Guid.NewGuid().ToString("N") + ".json"),
            FetchTimeout = TimeSpan.FromSeconds(10),
        };
        // With two dollar signs, single braces are literal JSON and only doubled braces insert a
        // value.
        File.WriteAllText(settings.RemoteConfigSource,
            $$"""{"show_open_ads": {{Json(showOpenAds)}}, "show_open_ads_first_open": {{Json(showOnFirstOpen)}}}""");
        try
        {
            using var start = new StartupWorld(settings, loading: true, bootstrap: true);
            // A stored answer of 1 keeps the dialog from appearing, so the start runs through
            // without a click.
            start.Preferences.SetInt(LocalConsent.AnswerKey, 1);
            start.Preferences.SetInt(MediationManager.NewUserAOAKey, isNewUser ? 1 : 0);
            start.StepUntil(() => UMPManager.IsDoneUMP && FirebaseManager.IsDoneRemote, "Consent and the remote values");
            start.Step(2);

            var loading = start.Loading!;
            // An advert is due when open ads are on and the player is either returning or allowed
            // one on the first start. With ads on, first-open off and a new user, none is due and
            // loading is shortened; the same flags with a returning user leave it long.
            Assert.True(shortened == MediationManager.IsLoadingComplete, situation);
            if (shortened)
            {
                // Compares the time remaining, since the decision may come at any bar position. It
                // can only have shrunk since then, hence no margin above.
                Assert.InRange(loading._loadingTime - loading._loadingTimeTracking, GameManager.LoadingAfterStartUpSeconds - 0.2, GameManager.LoadingAfterStartUpSeconds);
            }
            else
            {
                // Here the total is compared: the after-consent time still stands, plus at most
                // 0.2 for the bar's position when consent was settled.
                Assert.InRange(loading._loadingTime, GameManager.LoadingAfterConsentSeconds, GameManager.LoadingAfterConsentSeconds + 0.2);
            }
        }
        finally
        {
            File.Delete(settings.RemoteConfigSource);
        }
    }

    /// <summary>
    /// Interpolating a bool directly would give "True" or "False", which is not valid JSON.
    /// </summary>
    private static string Json(bool value) => value ? "true" : "false";
}
