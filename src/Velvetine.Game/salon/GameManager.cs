using System.Collections;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Salon;

/// <summary>The bootstrap of the game scene, through which every screen reaches the salon controller.</summary>
public sealed class GameManager : Component
{
    // The one bootstrap of the run, or of a RunScope inside one.
    private static readonly ScopedStatic<GameManager?> Registered = new(null);

    public GameController? gameController;
    public UIController? uiController;

    public static GameManager? instance
    {
        get => Registered.Value;
        private set => Registered.Value = value;
    }

    /// <summary>Invokes <paramref name="callback"/> once, <paramref name="time"/> seconds of game time from now and never before the next frame.</summary>
    public void StartDelay(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        StartRoutine(Delay(time, callback));
    }

    protected override void OnCreate() => instance = this;

    private static IEnumerator Delay(float time, Action callback)
    {
        yield return Wait.Seconds(time);
        callback();
    }
}
