using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>An accessory icon of the interface: pressing it puts a copy of the accessory on the pointer object.</summary>
public sealed class AccessoriesController : Component
{
    public ACCESSORIES_TYPE accType;
    public int accID;
    public Image? accSpr;
    public RectTransform? rect;
    public SceneObject? accSpawn;
}
