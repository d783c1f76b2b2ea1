using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.ZeltSDK;

namespace Velvetine.Game.Tests.Salon;

/// <summary>The bootstrap: first object of the scene, frame rate, the profile, the consent step and the start-up wait.</summary>
public sealed class StartUpTests
{
    [Fact]
    public void The_bootstrap_comes_first_of_the_scenes_objects_runs_at_sixty_frames_and_loads_the_saved_profile()
    {
        using var session = new SalonSession(beforeStart: _ =>
            new UserData(new FixedClock(HostSettings.DefaultHeadlessClock)) { maxPage = 4, dailyLoginCount = 2 }.saveData());

        var manager = GameManager.instance!;
        Assert.Same(manager.SceneObject, session.World.Roots.First(root => !root.SurvivesSceneLoads));
        Assert.Equal(GameManager.TargetFrameRate, session.World.TargetFrameRate);
        Assert.Same(UserData.Instance, manager.userData);
        Assert.Equal((4, 2), (manager.userData!.maxPage, manager.userData.dailyLoginCount));
        Assert.NotNull(manager.dataManager);
        Assert.Same(manager.mainCam, session.Camera);
    }

    [Fact]
    public void Consent_is_over_at_the_bootstraps_first_step_and_says_that_it_asked_nothing()
    {
        using var session = new SalonSession();

        Assert.True(UMPManager.IsDoneUMP);
        Assert.Contains(Zelt_Utils.LogPrefix + UMPManager.NoConsentDialogMessage, session.Folder.Messages);
        Assert.Contains(Zelt_Utils.LogPrefix + MediationManager.NoMediationMessage, session.Folder.Messages);
        Assert.False(MediationManager.Instance!.IsRewardReady());
    }

    /// <summary>Preference values as the remote values leave them (absent: the key is not stored) and whether the loading screen is cut to 3 s.</summary>
    [Theory]
    [InlineData(null, null, null, true)]
    [InlineData(1, 0, null, true)]
    [InlineData(1, 1, null, false)]
    [InlineData(1, 0, 0, false)]
    [InlineData(0, 1, 0, true)]
    public void Once_consent_and_remote_values_are_done_the_loading_screen_ends_three_seconds_later_unless_an_opening_advert_is_due(
        int? showOpenAds, int? showOpenAdsFirstOpen, int? newUser, bool shortened)
    {
        LoadingUI? loading = null;
        using var session = new SalonSession(beforeStart: world =>
        {
            Store(GameManager.ShowOpenAdsKey, showOpenAds);
            Store(GameManager.ShowOpenAdsFirstOpenKey, showOpenAdsFirstOpen);
            Store(MediationManager.NewUserAOAKey, newUser);
            loading = world.CreateObject(nameof(LoadingUI)).AddComponent<LoadingUI>(l => l._loadingTimeTracking = 4f);
        });

        session.Step(3);

        Assert.True(FirebaseManager.IsDoneRemote);
        Assert.Same(loading, LoadingUI.Instance);
        Assert.Equal(shortened ? 4f + GameManager.LoadingAfterStartUpSeconds : LoadingUI.DefaultLoadingTime, loading!._loadingTime);
        Assert.Equal(shortened, MediationManager.IsLoadingComplete);
    }

    [Fact]
    public void A_second_early_end_of_the_loading_screen_changes_nothing_but_a_consent_resume_always_does()
    {
        using var session = new SalonSession();
        var loading = session.World.CreateObject(nameof(LoadingUI)).AddComponent<LoadingUI>(l => l._loadingTimeTracking = 2f);

        loading.DecreaseTimeLoading(3f, false);
        loading._loadingTimeTracking = 4f;
        loading.DecreaseTimeLoading(1f, false);
        Assert.Equal(5f, loading._loadingTime);

        loading.DecreaseTimeLoading(GameManager.LoadingAfterConsentSeconds, true);
        Assert.Equal(14f, loading._loadingTime);
        Assert.True(loading._isStart);
    }

    [Fact]
    public void A_remote_flag_the_game_has_no_default_for_reads_false_with_a_warning()
    {
        using var session = new SalonSession();
        PreferenceStore.Default.SetInt("lock_barbie", 1);

        Assert.False(Zelt_Data.GetBoolData("lock_barbie"));
        Assert.Contains(Zelt_Utils.LogPrefix + "Fetching Remote Config Data Key lock_barbie not found!", session.Folder.Warnings);
    }

    private static void Store(string key, int? value)
    {
        if (value is { } stored)
        {
            PreferenceStore.Default.SetInt(key, stored);
        }
    }
}
