using Velvetine.Engine.Scene;

namespace Velvetine.Game.Palette;

/// <summary>One background cell of the background bag.</summary>
public sealed class ItemBagBgController : Component
{
    public int id;
    public bool _isDailyLock;

    public void Init(int backgroundId, bool isLock)
    {
        id = backgroundId;
        _isDailyLock = isLock;
    }
}
