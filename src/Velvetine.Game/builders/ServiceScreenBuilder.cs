using Velvetine.Engine.Scene;
using Velvetine.Game.Services;

namespace Velvetine.Game.Builders;

/// <summary>Builds the screens the services ask for: the consent dialog and the advert card.</summary>
public sealed class ServiceScreenBuilder : IServiceScreens
{
    public ConsentDialog ShowConsentDialog(World world, bool? currentAnswer, Action<bool> onAnswer) =>
        ConsentBuilder.Build(world, currentAnswer, onAnswer);

    public RewardedAdCard ShowAdvertCard(World world, LocalMediation mediation, AdInfo ad) =>
        AdCardBuilder.Build(world, mediation, ad);
}
