using Velvetine.Engine.Platform;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Home;

/// <summary>What the home screen reaches through the game scene's bootstrap: the popups' view of it, the preference flags and the screens it switches to.</summary>
public interface IHomeBootstrap : IScreensBootstrap
{
    /// <summary>The bootstrap, or null while none is registered, it was destroyed or it is not the home screen's kind.</summary>
    static new IHomeBootstrap? Current => Bootstrap.Current as IHomeBootstrap;

    /// <summary>The world's bootstrap, or null while none is registered there, it was destroyed or it is not this kind.</summary>
    static new IHomeBootstrap? Of(WorldServices services) => Bootstrap.Of(services) as IHomeBootstrap;

    DataManager? Preferences { get; }

    IHomeScreens? Screens { get; }
}
