using Velvetine.Engine.Platform;

namespace Velvetine.Engine.Effects;

/// <summary>A closed range of floats; each pick is uniform between <see cref="Min"/> and <see cref="Max"/>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range that always picks <paramref name="value"/>.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    /// <summary>A uniform pick between <see cref="Min"/> and <see cref="Max"/>, drawing one number from <paramref name="random"/>.</summary>
    public float Pick(IRandomSource random) => Min + ((Max - Min) * random.Value());
}
