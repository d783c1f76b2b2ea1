/*
 * Gives tween tests a target without a scene object, logging writes in order, repeats included.
 */
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Tweening;

/// <summary>A float property that remembers every value written to it.</summary>
internal sealed class Probe(float value = 0f)
{
    public float Value { get; private set; } = value;

    public List<float> Writes { get; } = [];

    /// <summary>
    /// The tween reads its start through the getter, and the linear ease keeps expected values
    /// simple fractions.
    /// </summary>
    public TweenHandle To(World world, float to, float duration) =>
        world.Tweens.To(() => Value, Write, to, duration).SetEase(Ease.Linear);

    private void Write(float value)
    {
        Value = value;
        Writes.Add(value);
    }
}
