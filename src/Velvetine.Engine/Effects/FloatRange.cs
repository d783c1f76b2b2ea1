using Velvetine.Engine.Platform;

namespace Velvetine.Engine.Effects;

/// <summary>A closed range of floats; each pick is uniform between <see cref="Min"/> and <see cref="Max"/>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Pick(IRandomSource random) => Min + ((Max - Min) * random.Value());
}
