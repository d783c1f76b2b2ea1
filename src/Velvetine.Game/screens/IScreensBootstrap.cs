using Velvetine.Engine.Platform;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Screens;

/// <summary>What the popups reach through the game scene's bootstrap: the salon's view of it, delayed calls and the screens they act on.</summary>
public interface IScreensBootstrap : ISalonBootstrap
{
    /// <summary>The bootstrap, or null while none is registered, it was destroyed or it is not the screens' kind.</summary>
    static new IScreensBootstrap? Current => Bootstrap.Current as IScreensBootstrap;

    /// <summary>The world's bootstrap, or null while none is registered there, it was destroyed or it is not this kind.</summary>
    static new IScreensBootstrap? Of(WorldServices services) => Bootstrap.Of(services) as IScreensBootstrap;

    /// <summary>The gameplay screen, which runs what the warning popup confirms.</summary>
    IWarningAnswers? WarningAnswers { get; }

    /// <summary>Invokes <paramref name="callback"/> once, <paramref name="time"/> seconds of game time from now and never before the next frame.</summary>
    void StartDelay(float time, Action callback);

    void ShowPopupRating();

    /// <summary>The home screen's and the daily popup's snow follow the decor again.</summary>
    void ShowSnow();

    /// <summary>The salon's backdrop, its blurred copy and the photo room are drawn again in the current theme.</summary>
    void ChangeBG();
}
