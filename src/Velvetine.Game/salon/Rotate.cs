using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>
/// Spins a decor object about its vertical axis at <see cref="DegreesPerSecond"/>, from its starting pose. The scene is
/// flat, so the turn shows as the object's width following the cosine of the angle, as a card turning on a spindle does.
/// While motion is reduced it stands facing front.
/// </summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    private float _startScaleX;
    private float _angle;

    protected override void OnCreate() => _startScaleX = Transform.LocalScale.X;

    protected override void OnFrame()
    {
        _angle = World.Motion.IsReduced ? 0f : (_angle + (DegreesPerSecond * World.Time.DeltaTime)) % 360f;
        var scale = Transform.LocalScale;
        scale.X = _startScaleX * MathF.Cos(_angle * MathF.PI / 180f);
        Transform.LocalScale = scale;
    }
}
