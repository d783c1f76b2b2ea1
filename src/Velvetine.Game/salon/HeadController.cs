using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>The character's head: carries the face and tilts a few degrees towards the pointer.</summary>
public sealed class HeadController : Component
{
    public FaceController? face;
    public float _maxAngle = 3f;
    public float _minAngle = -3f;
    public Vector3 _defaultPos;

    public void ResetHead()
    {
    }
}
