using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>The interface components of one object that shape layout and input, found in one pass over its components.</summary>
internal readonly ref struct CanvasParts
{
    public readonly RectTransform? Rect;
    public readonly AspectRatioFitter? Fitter;
    public readonly GridLayout? Grid;
    public readonly CanvasGroup? Group;
    public readonly Selectable? Selectable;
    public readonly Canvas? Canvas;
    public readonly bool HasMask;

    private CanvasParts(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            switch (component)
            {
                case RectTransform rect:
                    Rect ??= rect;
                    break;
                case Canvas canvas:
                    Canvas ??= canvas;
                    break;
                case AspectRatioFitter fitter when fitter.Enabled:
                    Fitter ??= fitter;
                    break;
                case GridLayout grid when grid.Enabled:
                    Grid ??= grid;
                    break;
                case CanvasGroup group when group.Enabled:
                    Group ??= group;
                    break;
                case Selectable selectable when selectable.Enabled:
                    Selectable ??= selectable;
                    break;
                case RectMask { Enabled: true }:
                    HasMask = true;
                    break;
            }
        }
    }

    public static CanvasParts Of(SceneObject sceneObject) => new(sceneObject);

    /// <summary>The grid that places this object's children: an enabled grid on an object with a rect transform, not a canvas.</summary>
    public GridLayout? ArrangingGrid => Rect is null || Canvas is not null ? null : Grid;
}
