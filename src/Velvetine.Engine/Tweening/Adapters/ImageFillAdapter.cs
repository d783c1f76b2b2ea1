using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>How much of an image is filled, 0..1.</summary>
public readonly struct ImageFillAdapter(Image image) : ITweenAdapter<float>
{
    public object? Target => image;

    public float Read() => image.FillAmount;

    public void Write(float value) => image.FillAmount = value;
}
