using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>An eyeball that follows the pointer object while the button is held.</summary>
public sealed class EyesBallController : Component
{
    public Vector3 defaultPos = new(0f, -0.24f, 0f);
    public Vector3 lookingPos;
    public Vector3 tempPos;
    public float _minY = -0.4f;
}
