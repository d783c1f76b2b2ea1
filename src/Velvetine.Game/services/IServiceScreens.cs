using Velvetine.Engine.Scene;

namespace Velvetine.Game.Services;

/// <summary>
/// The screens the services put up of their own accord: the consent dialog and the rewarded advert's card. The
/// services decide when; whoever builds the interface decides how they look.
/// </summary>
public interface IServiceScreens
{
    /// <summary>Builds the consent dialog, which calls <paramref name="onAnswer"/> with whether adverts may be personalised.</summary>
    ConsentDialog ShowConsentDialog(World world, bool? currentAnswer, Action<bool> onAnswer);

    /// <summary>Builds the full-screen card that shows <paramref name="ad"/> for <paramref name="mediation"/>.</summary>
    RewardedAdCard ShowAdvertCard(World world, LocalMediation mediation, AdInfo ad);
}
