using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// What the salon reaches through the game scene's bootstrap: its own controller, the main camera, the profile, and
/// the two parts of the interface it talks to. Folders above the salon see the same bootstrap through interfaces of
/// their own that extend this one.
/// </summary>
public interface ISalonBootstrap
{
    /// <summary>The bootstrap, or null while none is registered or it was destroyed.</summary>
    static ISalonBootstrap? Current => Bootstrap.Current;

    /// <summary>The world's bootstrap, or null while none is registered there, it was destroyed or it is not this kind.</summary>
    static ISalonBootstrap? Of(WorldServices services) => Bootstrap.Of(services);

    bool IsDestroyed { get; }

    GameController? Salon { get; }

    Camera? MainCamera { get; }

    UserData? Profile { get; }

    ITutorialSteps? Tutorial { get; }

    IToolScreen? GameplayScreen { get; }

    /// <summary>Whether the palette takes touches now; worn accessories may be picked up only then.</summary>
    bool CanTouchPalette { get; }
}
