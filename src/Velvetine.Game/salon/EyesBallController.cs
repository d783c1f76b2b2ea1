using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>An eyeball that follows the pointer object while the button is held, and rests again at the release.</summary>
public sealed class EyesBallController : Component
{
    /// <summary>The eyeball moves this fraction of the way from itself to the pointer object.</summary>
    public const float LookDivisor = 40f;

    public Vector3 defaultPos = new(0f, -0.24f, 0f);
    public Vector3 lookingPos;
    public Vector3 tempPos;
    public float _minY = -0.4f;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (SalonVisit.Running(Services) is { } game && game.charIDChoice != FaceController.SelfieId)
        {
            if (World.Ui.IsPointerOverUi)
            {
                return;
            }

            if (input.PrimaryHeld && game._mouseObject is { } pointer && pointer.Transform.LocalPosition.Y > Define.minPosY)
            {
                lookingPos = pointer.Transform.Position - Transform.Position;
                tempPos = lookingPos / LookDivisor;
                Transform.LocalPosition = new Vector3(defaultPos.X + tempPos.X, defaultPos.Y + MathF.Max(tempPos.Y, _minY), defaultPos.Z);
            }
        }

        if (input.PrimaryUp)
        {
            Transform.LocalPosition = defaultPos;
        }
    }
}
