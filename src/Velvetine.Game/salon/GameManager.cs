using System.Collections;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Salon;

/// <summary>
/// The bootstrap of the game scene: every other part of the game reaches the salon and the screens through
/// <see cref="instance"/>, and gets its delayed calls from <see cref="StartDelay"/>.
/// </summary>
public sealed class GameManager : Component
{
    // The bootstrap of the run, or of a RunScope inside one.
    private static readonly ScopedStatic<GameManager?> Registered = new(null);

    public GameController? gameController;
    public UIController? uiController;
    public UserData? userData;
    public DataManager? dataManager;
    public Camera? mainCam;

    public static GameManager? instance
    {
        get => Registered.Value is { IsDestroyed: false } manager ? manager : null;
        private set => Registered.Value = value;
    }

    /// <summary>Invokes <paramref name="callback"/> once, <paramref name="time"/> seconds of game time from now and never before the next frame.</summary>
    public void StartDelay(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        StartRoutine(Delay(time, callback));
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (Registered.Value == this)
        {
            instance = null;
        }
    }

    private static IEnumerator Delay(float time, Action callback)
    {
        yield return Wait.Seconds(time);
        callback();
    }
}
