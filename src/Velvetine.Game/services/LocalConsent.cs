using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Services;

/// <summary>
/// The consent form's local back end. The player's answer to the advert consent question is kept in the preference
/// store under <see cref="AnswerKey"/>: 1 when adverts may be personalised, 0 when not; anything else counts as no
/// answer. Every player is asked (the game does not know where they are), so the form is required exactly while no
/// answer is stored, and adverts may be requested once one is. The form is the in-game consent dialog. Every
/// completion arrives on the main loop, through the owner's <see cref="MainLoopQueue"/>.
/// </summary>
public sealed class LocalConsent(World world, MainLoopQueue mainLoop, IServiceScreens screens)
{
    public const string AnswerKey = "ConsentPersonalisedAds";

    private ConsentDialog? _dialog;

    /// <summary>The current world's stored answer (see <see cref="StoredAnswerOf"/>).</summary>
    public static bool? StoredAnswer => StoredAnswerOf(WorldServices.OfFlow());

    public bool IsFormRequired => StoredAnswerOf(world.Services) is null;

    public bool IsFormShowing => _dialog;

    public bool CanRequestAds() => StoredAnswerOf(world.Services) is not null;

    /// <summary>The world's stored answer: true when adverts may be personalised, false when not, none before the player has answered.</summary>
    public static bool? StoredAnswerOf(WorldServices services) => PreferenceStore.Of(services).GetInt(AnswerKey, -1) switch
    {
        1 => true,
        0 => false,
        _ => null,
    };

    /// <summary>Brings the consent information up to date; <paramref name="onUpdated"/> hears of it on the main loop.</summary>
    public void Update(ConsentRequestParameters request, Action<ConsentError?> onUpdated)
    {
        var debug = request.IsDebugGeographyEea ? $"; debug geography EEA with {request.TestDeviceHashedIds.Count} test devices" : string.Empty;
        Zelt_Utils.Log($"Consent information: {(IsFormRequired ? "no answer stored, the form is required" : "answered")}; under age of consent {request.TagForUnderAgeOfConsent}{debug}");
        mainLoop.Post(() => onUpdated(null));
    }

    /// <summary>Shows the consent dialog when no answer is stored; <paramref name="onDismissed"/> hears on the main loop once it is answered, or at once when it was not needed.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed)
    {
        if (IsFormRequired)
        {
            ShowForm(onDismissed);
        }
        else
        {
            mainLoop.Post(() => onDismissed(null));
        }
    }

    /// <summary>Shows the consent dialog again so the player can change the answer; <paramref name="onDismissed"/> hears when it is answered.</summary>
    public void ShowPrivacyOptionsForm(Action<ConsentError?> onDismissed) => ShowForm(onDismissed);

    private void ShowForm(Action<ConsentError?> onDismissed)
    {
        if (_dialog)
        {
            mainLoop.Post(() => onDismissed(new ConsentError("A consent form is already showing")));
            return;
        }

        _dialog = screens.ShowConsentDialog(world, StoredAnswerOf(world.Services), personalised =>
        {
            PreferenceStore.Of(world.Services).SetInt(AnswerKey, Zelt_Utils.BoolToInt(personalised));
            Zelt_Utils.Log("Consent answered: adverts " + (personalised ? "may" : "may not") + " be personalised");
            _dialog = null;
            mainLoop.Post(() => onDismissed(null));
        });
    }
}
