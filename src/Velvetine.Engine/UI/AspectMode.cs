namespace Velvetine.Engine.UI;

/// <summary>How an <see cref="AspectRatioFitter"/> derives its rectangle's size.</summary>
public enum AspectMode
{
    None,

    /// <summary>The width stays as laid out; the height follows it.</summary>
    WidthControlsHeight,

    /// <summary>The height stays as laid out; the width follows it.</summary>
    HeightControlsWidth,

    /// <summary>The largest rectangle of the ratio inside the parent.</summary>
    FitInParent,

    /// <summary>The smallest rectangle of the ratio that covers the parent.</summary>
    EnvelopeParent,
}
