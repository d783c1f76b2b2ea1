using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>An accessory worn in a slot (collider on) or carried on the pointer object (collider off).</summary>
public sealed class AccInGameController : Component
{
    public SpriteRenderer? spriteRenderer;
    public BoxTrigger? boxCol;
    public ACCESSORIES_TYPE accType;
    public int accID;

    public void Init(ACCESSORIES_TYPE type, int id)
    {
    }
}
