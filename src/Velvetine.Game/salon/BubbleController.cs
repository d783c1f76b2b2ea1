using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>One shampoo bubble on the character: popped by the water and the other tools, blown away by the dryer.</summary>
public sealed class BubbleController : Component
{
    public List<Sprite> _bubbleSprList = [];
    public SpriteRenderer? _bubbleRenderer;
    public float _distance;
    public Vector3 _vectorDryer;
    public bool _isHide;

    public void Init(int kind)
    {
    }

    public void TinyBubble()
    {
    }

    public void HideBubble()
    {
    }
}
