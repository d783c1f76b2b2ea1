using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>A tool button of the palette.</summary>
public sealed class ItemController : Component
{
    public Data.ITEM_TYPE type;
}
