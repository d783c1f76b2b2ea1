using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Palette;

/// <summary>
/// The scrolling list of one accessory page: the parent of its cells, taken from and returned to the object pool. The
/// list scrolls up and down; a mostly sideways drag that ends on it is handed to the palette as a page swipe.
/// </summary>
public sealed class ScrollViewBagController : Component
{
    /// <summary>Parent of the page's cells.</summary>
    public SceneObject? _content;

    /// <summary>The list's scroll view, whose sideways drags turn the palette's pages.</summary>
    public ScrollRect? scrollView;

    /// <summary>Returns every child of the content to the pool, from the last to the first.</summary>
    public void RecycleContent()
    {
        if (_content is null)
        {
            return;
        }

        for (var i = _content.Children.Count - 1; i >= 0; i--)
        {
            World.Pool.Return(_content.Children[i]);
        }
    }

    /// <summary>Takes a copy of <paramref name="template"/> from the pool as the content's last child.</summary>
    public SceneObject InitItem(SceneObject template) =>
        World.Pool.Take(template, _content ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no content."), Vector3.Zero);

    /// <summary>The parent of the cells.</summary>
    public SceneObject? GetTransformContent() => _content;

    protected override void OnCreate()
    {
        if (scrollView is { } scroll)
        {
            scroll.DragEnded += HandOverSideways;
        }
    }

    protected override void OnDestroy()
    {
        if (scrollView is { } scroll)
        {
            scroll.DragEnded -= HandOverSideways;
        }
    }

    private void HandOverSideways(PointerEventData eventData)
    {
        var moved = eventData.Position - eventData.PressPosition;
        if (MathF.Abs(moved.X) > MathF.Abs(moved.Y))
        {
            PageSwiper.Of(Services)?.OnEndDrag(eventData);
        }
    }
}
