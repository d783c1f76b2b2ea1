/*
 * Checks what becomes of a palette unlock button once its rewarded advert has been played or cut
 * short. The constructor brings the scene to a state where the advert is loaded and the hat page
 * is showing. A test then starts the advert, lets time pass, closes the card through the mediation
 * SDK and steps two frames before it looks at the button and the logged events.
 */
using Velvetine.Engine.Platform;
using Velvetine.Engine.UI;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.Palette;

public sealed class UnlockButtonTests : IDisposable
{
    private readonly PaletteWorld _world = new();

    public UnlockButtonTests()
    {
        NetworkReachability.Probe = () => true;
        Ads.Init();
        // The advert takes LoadSeconds to load, so the wait runs a tenth of a second past it; the
        // assertion below stops the test early if no advert is ready.
        _world.Wait(LocalMediation.LoadSeconds + 0.1f);
        Assert.True(Ads.IsRewardReady());
        _world.GoTo(8);
    }

    private static MediationManager Ads => MediationManager.Instance!;

    [Fact]
    public void A_rewarded_advert_watched_to_its_end_hides_the_button_and_logs_its_unlock()
    {
        var unlock = _world.Find("5");

        _world.Click(unlock);
        // The card is closed 0.2 s after the countdown ends, so the reward is already earned; the
        // next test closes after one second and gets none.
        _world.Wait(RewardedAdCard.CountdownSeconds + 0.2f);
        Ads.Sdk!.Card!.Close();
        _world.Step(2);

        Assert.False(unlock.ActiveSelf);
        Assert.Equal("ev_ads_unlock_hat_1", _world.Scene.Events.Last(e => e.StartsWith("ev_", StringComparison.Ordinal)));
        Assert.False(_world.Scene.GamePlayUI.noAdsNoti!.ActiveSelf);
    }

    [Fact]
    public void An_advert_closed_before_its_reward_leaves_the_button_in_place()
    {
        var unlock = _world.Find("6");

        _world.Click(unlock);
        _world.Wait(1f);
        Ads.Sdk!.Card!.Close();
        _world.Step(2);

        Assert.True(unlock.ActiveSelf);
        Assert.DoesNotContain(_world.Scene.Events, e => e.StartsWith("ev_ads_unlock_", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unlock_button_with_another_name_is_hidden_on_its_reward_but_sends_no_event()
    {
        // This button belongs to no page and cannot be clicked there, so it is handed straight to
        // the click handler.
        var stray = _world.World.CreateObject("unlockMore").AddComponent<Button>();

        _world.Palette.OnClickUnlock(stray);
        _world.Wait(RewardedAdCard.CountdownSeconds + 0.2f);
        Ads.Sdk!.Card!.Close();
        _world.Step(2);

        Assert.False(stray.SceneObject.ActiveSelf);
        Assert.DoesNotContain(_world.Scene.Events, e => e.StartsWith("ev_ads_unlock_", StringComparison.Ordinal));
    }

    public void Dispose() => _world.Dispose();
}
