using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>The bootstrap of the game scene, through which every screen reaches the salon controller.</summary>
public sealed class GameManager : Component
{
    // The one bootstrap of the run, or of a RunScope inside one.
    private static readonly ScopedStatic<GameManager?> Registered = new(null);

    public GameController? gameController;

    public static GameManager? instance
    {
        get => Registered.Value;
        private set => Registered.Value = value;
    }

    protected override void OnCreate() => instance = this;
}
