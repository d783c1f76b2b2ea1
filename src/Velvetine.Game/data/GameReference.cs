using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Data;

/// <summary>The sprite catalog: every other part of the game asks it for sprites, colours and character templates by index.</summary>
public sealed class GameReference : Component
{
    // The catalog of a world, kept in its services.
    private static readonly ScopedStatic<GameReference?> Registered = new(null);

    /// <summary>The current world's catalog: <see cref="Of"/> the flow's services.</summary>
    public static GameReference? instance => Registered.Value;

    /// <summary>The world's catalog, or null before its game scene is built.</summary>
    public static GameReference? Of(WorldServices services) => services.Get(Registered);

    /// <summary>By hair colour number, then a strand's sprite index.</summary>
    public List<hairType> hairList = [];

    /// <summary>By accessory kind, then item id.</summary>
    public List<accessoriesType> accList = [];

    public SceneObject? cameraNode;

    /// <summary>By face type, then character id.</summary>
    public List<faceType> faceList = [];

    /// <summary>Character templates by character id.</summary>
    public List<SceneObject> characterList = [];

    /// <summary>By colour index: the chosen spray minus <see cref="ITEM_TYPE.color_0"/>.</summary>
    public List<ColorRgba> sprayColorList = [];

    /// <summary>Photo-room backgrounds by background id.</summary>
    public List<bgCapture> bgList = [];

    protected override void OnCreate() => Services.Set(Registered, this);

    protected override void OnDestroy()
    {
        if (Services.Get(Registered) == this)
        {
            Services.Set(Registered, null);
        }
    }
}
