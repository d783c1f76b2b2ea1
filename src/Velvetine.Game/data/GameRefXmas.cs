using Velvetine.Engine.Scene;

namespace Velvetine.Game.Data;

/// <summary>The Christmas catalog's scene object. It registers itself like the main catalog; nothing reads data from it.</summary>
public sealed class GameRefXmas : Component
{
    public static GameRefXmas? instance { get; private set; }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
