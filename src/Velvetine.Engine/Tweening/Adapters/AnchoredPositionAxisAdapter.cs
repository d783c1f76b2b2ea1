using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>One coordinate (X or Y) of a rect transform's anchored position; the other is left as it is at each write.</summary>
public readonly struct AnchoredPositionAxisAdapter(RectTransform rect, VectorAxis axis) : ITweenAdapter<float>
{
    public static bool MovesOnScreen => true;

    public object? Target => rect;

    public float Read() => axis.Of(rect.AnchoredPosition);

    public void Write(float value) => rect.AnchoredPosition = axis.With(rect.AnchoredPosition, value);
}
