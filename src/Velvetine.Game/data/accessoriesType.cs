using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Data;

/// <summary>One accessory kind of the catalog; both sprite lists are indexed by item id.</summary>
public sealed class accessoriesType
{
    public ACCESSORIES_TYPE type;

    /// <summary>Sprites worn on the character.</summary>
    public List<Sprite> accSprList = [];

    /// <summary>Sprites shown in the bag.</summary>
    public List<Sprite> accInBoxSprList = [];
}
