using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Pooling;

/// <summary>
/// One component of a pooled copy as the clone made it, in what play changes and a returned copy must lose: its
/// enabled flag, the look of the drawing components (a renderer's sorting layer, order and mask interaction, a sprite
/// renderer's or image's sprite, every graphic's colour, a canvas group's alpha) and a rect transform's layout values.
/// Other state is the component's own business (see <see cref="IPoolable"/>).
/// </summary>
internal readonly struct ComponentSnapshot
{
    private readonly bool _enabled;
    private readonly Sprite? _sprite;
    private readonly ColorRgba _color;
    private readonly float _alpha;
    private readonly string? _sortingLayerName;
    private readonly int _sortingOrder;
    private readonly SpriteMaskInteraction _maskInteraction;
    private readonly RectLayoutState _layout;

    private ComponentSnapshot(Component component, Sprite? sprite = null, ColorRgba color = default, float alpha = 0f)
    {
        Component = component;
        _enabled = component.Enabled;
        _sprite = sprite;
        _color = color;
        _alpha = alpha;
        if (component is Renderer renderer)
        {
            _sortingLayerName = renderer.SortingLayerName;
            _sortingOrder = renderer.SortingOrder;
            _maskInteraction = renderer.MaskInteraction;
        }
        else if (component is RectTransform rect)
        {
            _layout = rect.SaveLayout();
        }
    }

    public Component Component { get; }

    public static ComponentSnapshot Of(Component component) => component switch
    {
        SpriteRenderer renderer => new ComponentSnapshot(component, renderer.Sprite, renderer.Color),
        Image image => new ComponentSnapshot(component, image.Sprite, image.Color),
        Graphic graphic => new ComponentSnapshot(component, color: graphic.Color),
        CanvasGroup group => new ComponentSnapshot(component, alpha: group.Alpha),
        _ => new ComponentSnapshot(component),
    };

    /// <summary>Writes the recorded state back; on a parked copy, so no lifecycle step runs.</summary>
    public void Restore()
    {
        switch (Component)
        {
            case SpriteRenderer renderer:
                renderer.Sprite = _sprite;
                renderer.Color = _color;
                break;
            case Image image:
                image.Sprite = _sprite;
                image.Color = _color;
                break;
            case Graphic graphic:
                graphic.Color = _color;
                break;
            case CanvasGroup group:
                group.Alpha = _alpha;
                break;
            case RectTransform rect:
                rect.RestoreLayout(_layout);
                break;
        }

        if (Component is Renderer sorted && _sortingLayerName is not null)
        {
            sorted.SortingLayerName = _sortingLayerName;
            sorted.SortingOrder = _sortingOrder;
            sorted.MaskInteraction = _maskInteraction;
        }

        Component.Enabled = _enabled;
    }
}
