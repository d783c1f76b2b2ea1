using System.Collections;
using System.Numerics;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The photo's score label, a pooled copy. Each time it is shown it starts at full size, stays a while, shrinks and
/// goes back to the pool by itself, unless the next visit's start returns it first.
/// </summary>
public sealed class ScorePictureController : Component
{
    public const float ShownSeconds = 15f;
    public const float ShrinkSeconds = 0.5f;
    public const float ShrunkScale = 0.1f;

    public Text? score;

    public IEnumerator ZoomOut()
    {
        yield return Wait.Seconds(ShownSeconds);
        yield return Transform.Scale(ShrunkScale, ShrinkSeconds).WaitForCompletion();
        Transform.LocalScale = Vector3.One;
        if (IsActiveAndEnabled)
        {
            World.Pool.Return(SceneObject);
        }
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        StartRoutine(ZoomOut());
    }
}
