using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>
/// One hair strand: a sprite hanging from its pivot <see cref="root"/>, whose vertical scale is the length shown.
/// <see cref="_hairLength"/> is the real length (scissors and growth tonic); <see cref="_hairLengthTemp"/> the one on show.
/// </summary>
public sealed class HairController : Component
{
    public SpriteRenderer? _hairSpr;
    public SceneObject? root;
    public KeyframeAnimation? blowAnim;
    public BoxTrigger? col;
    public int _hairIndex;
    public int _hairColor;
    public float _hairLength;
    public float _hairLengthTemp;
    public float _distance;
    public bool _isTowel;
    public bool _isComb;
    public Vector3 _touchPos;
}
