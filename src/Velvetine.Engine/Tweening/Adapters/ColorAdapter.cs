using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>The whole tint of a colour target, alpha included.</summary>
public readonly struct ColorAdapter(IColorTarget target) : ITweenAdapter<ColorRgba>
{
    public object? Target => target;

    public ColorRgba Read() => target.Color;

    public void Write(ColorRgba value) => target.Color = value;
}
