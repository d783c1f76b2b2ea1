namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>The alpha of a colour target's tint; red, green and blue are left as they are at each write.</summary>
public readonly struct ColorAlphaAdapter(IColorTarget target) : ITweenAdapter<float>
{
    public object? Target => target;

    public float Read() => target.Color.A;

    public void Write(float value) => target.Color = target.Color.WithAlpha(value);
}
