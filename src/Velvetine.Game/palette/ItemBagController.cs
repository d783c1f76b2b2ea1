using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Palette;

/// <summary>One accessory cell of a bag.</summary>
public sealed class ItemBagController : Component
{
    public int id;
    public ACCESSORIES_TYPE accType;
    public bool _isDailyLock;

    public void Init(int itemId, ACCESSORIES_TYPE type, bool isLock)
    {
        id = itemId;
        accType = type;
        _isDailyLock = isLock;
    }
}
