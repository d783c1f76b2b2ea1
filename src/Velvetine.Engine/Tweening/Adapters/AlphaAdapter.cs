namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>The opacity of an alpha target such as a canvas group.</summary>
public readonly struct AlphaAdapter(IAlphaTarget target) : ITweenAdapter<float>
{
    public object? Target => target;

    public float Read() => target.Alpha;

    public void Write(float value) => target.Alpha = value;
}
