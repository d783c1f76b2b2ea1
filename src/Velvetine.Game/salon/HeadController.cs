using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// The character's head: carries the face and tilts a few degrees towards the pointer while the button is held,
/// to the left down to <see cref="_minAngle"/>, to the right from 1.5 up to <see cref="_maxAngle"/>.
/// </summary>
public sealed class HeadController : Component
{
    /// <summary>Degrees of pointer direction per degree of tilt.</summary>
    public const float DirectionPerTilt = 60f;

    /// <summary>The share of the way to the target tilt the head turns per second of frame time.</summary>
    public const float TurnRate = 5f;

    public FaceController? face;
    public float _maxAngle = 3f;
    public float _minAngle = -3f;
    public Vector3 _defaultPos;
    private bool _wasKeyStroking;

    /// <summary>
    /// The tilt towards a pointer in the direction <paramref name="direction"/> (degrees of the vector from the pointer to
    /// the head's resting point): leftwards from −3 to 0, rightwards from 1.5 to 3. Exactly −90 (straight above) is rightwards.
    /// </summary>
    public float TargetTilt(float direction)
    {
        var share = MathF.Abs(direction / DirectionPerTilt);
        return direction > -90f && direction <= 90f
            ? MathF.Max((2f * share) - 3f, _minAngle)
            : MathF.Min(share, _maxAngle);
    }

    public void ResetHead() => Transform.Rotation = 0f;

    protected override void OnFirstActive() => _defaultPos = Transform.Position;

    protected override void OnFrame()
    {
        if (SalonVisit.Running(Services) is not { } game)
        {
            return;
        }

        var input = World.Input;
        var keyStrokeEnded = _wasKeyStroking && !game.IsKeyStroking;
        _wasKeyStroking = game.IsKeyStroking;
        if (game.IsStroking && game._mouseObject is { } pointer && pointer.Transform.LocalPosition.Y > Define.minPosY)
        {
            if (World.Ui.IsPointerOverUi && World.Input.PrimaryHeld)
            {
                return;
            }

            var mouse = game.mousePos;
            // In double, so a pointer straight above or below gives exactly ∓90 and falls on the rule's right side.
            var direction = (float)(Math.Atan2(_defaultPos.Y - mouse.Y, _defaultPos.X - mouse.X) * (180.0 / Math.PI));
            var target = TargetTilt(direction);
            var current = Transform.Rotation;
            var turn = Math.Clamp(TurnRate * World.Time.DeltaTime, 0f, 1f);
            Transform.Rotation = current + (DeltaAngle(current, target) * turn);
        }

        if ((input.PrimaryUp && !World.Ui.IsPointerOverUi) || keyStrokeEnded)
        {
            ResetHead();
        }
    }

    /// <summary>The shortest turn from one angle to another, −180 to 180 degrees.</summary>
    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }

        return delta;
    }
}
