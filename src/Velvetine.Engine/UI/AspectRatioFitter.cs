using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// Keeps the rectangle of the object's <see cref="RectTransform"/> at <see cref="AspectRatio"/> (width / height). The fitted
/// size applies at every layout and leaves the rect transform's own values untouched. Fit and envelope centre on the
/// parent the way the pivot says: with a centred pivot the rectangle is centred.
/// </summary>
public sealed class AspectRatioFitter : Component
{
    /// <summary>Which side follows the other; <see cref="AspectMode.None"/> leaves the rectangle as laid out.</summary>
    public AspectMode Mode { get; set; }

    /// <summary>Width divided by height; 0 or less turns fitting off.</summary>
    public float AspectRatio { get; set; } = 1f;

    internal void Fit(in UiRect parent, Vector2 pivot, ref Vector2 position, ref Vector2 size)
    {
        if (AspectRatio <= 0f)
        {
            return;
        }

        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                size.Y = size.X / AspectRatio;
                break;
            case AspectMode.HeightControlsWidth:
                size.X = size.Y * AspectRatio;
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                var parentIsWider = parent.Height > 0f && parent.Width / parent.Height > AspectRatio;
                var matchHeight = Mode == AspectMode.FitInParent ? parentIsWider : !parentIsWider;
                size = matchHeight ? new Vector2(parent.Height * AspectRatio, parent.Height) : new Vector2(parent.Width, parent.Width / AspectRatio);
                position = parent.Min + (pivot * parent.Size);
                break;
        }
    }
}
