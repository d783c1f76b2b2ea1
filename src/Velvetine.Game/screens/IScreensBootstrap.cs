using Velvetine.Game.Salon;

namespace Velvetine.Game.Screens;

/// <summary>What the screens and popups reach through the game scene's bootstrap: the salon's view of it, the screen switcher and delayed calls.</summary>
public interface IScreensBootstrap : ISalonBootstrap
{
    /// <summary>The bootstrap, or null while none is registered, it was destroyed or it is not the screens' kind.</summary>
    static new IScreensBootstrap? Current => Bootstrap.Current as IScreensBootstrap;

    UIController? Screens { get; }

    /// <summary>Invokes <paramref name="callback"/> once, <paramref name="time"/> seconds of game time from now and never before the next frame.</summary>
    void StartDelay(float time, Action callback);
}
