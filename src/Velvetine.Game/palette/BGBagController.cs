using Velvetine.Engine.Scene;

namespace Velvetine.Game.Palette;

/// <summary>The background bag.</summary>
public sealed class BGBagController : Component
{
    public bool isOpenBag;
    public List<ItemBagBgController> listItemBag = [];
}
