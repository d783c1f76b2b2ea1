using System.Collections;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Home;

/// <summary>
/// The preference flags' start-up check, on the scene object of the <see cref="DataManager"/>: half a second after
/// launch it makes the one-time decision about the daily reward (off for good for a player who took photos with a
/// version that had none, and every daily item unlocked; on for everyone else), then offers the daily popup and draws
/// the home cards; once the daily popup has gone, a visit the last run left in progress.
/// </summary>
public sealed class StartUpCheck : Component
{
    public const float StartDelaySeconds = 0.5f;

    public DataManager? dataManager;
    public DailyUIController? popupDaily;
    public HomeUIController? homeUI;
    public PopupContinueVisit? popupContinueVisit;

    private DataManager Flags => dataManager ??= DataManager.Of(Services);

    protected override void OnFirstActive() => StartRoutine(Check());

    private IEnumerator Check()
    {
        yield return Wait.Seconds(StartDelaySeconds);
        var flags = Flags;
        if (flags.CheckFirstTimeUpdate116 == 0)
        {
            if (flags.TotalLevelPassed != 0)
            {
                flags.IsTurnOnDaily = 0;
                popupDaily?.UnlockAllDailyItem();
            }
            else
            {
                flags.IsTurnOnDaily = 1;
            }

            flags.CheckFirstTimeUpdate116 = 1;
        }

        homeUI?.ShowDailyButton();

        popupDaily?.CheckDailyFirstTime();
        homeUI?.InitHomeItem();

        // The daily popup comes first; a visit is offered once it has gone, while the player is still on the home screen.
        yield return Wait.Until(() => popupDaily is not { SceneObject.ActiveInHierarchy: true });
        if (homeUI is { SceneObject.ActiveInHierarchy: true })
        {
            popupContinueVisit?.Offer();
        }
    }
}
