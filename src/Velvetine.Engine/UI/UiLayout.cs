using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// The interface layout pass: walks every enabled canvas top-down through its active objects, arranges grids and places
/// each rect transform in its parent's rectangle, writing the transforms' local x, y and the rectangles that drawing and
/// hit testing read. It is the only writer of those; drawing and hit testing change nothing. The world runs it once a
/// frame after the tweens and routines and before rendering, so the picture and the next frame's interface events use
/// the same layout. Rendering and hit testing run it first only when no pass has seen the scene as it stands: objects
/// added, removed, moved in the hierarchy or (de)activated, a rect transform or canvas enabled or disabled, or the screen
/// resized since the last pass (as when a scene is built before the first frame). A value set after a pass (a size, an
/// anchor) shows from the next one.
/// </summary>
internal sealed class UiLayout
{
    private readonly World _world;
    private bool _stale = true;
    private int _sceneOrderVersion;
    private int _screenWidth;
    private int _screenHeight;

    public UiLayout(World world)
    {
        _world = world;
    }

    /// <summary>Whether the last pass saw the scene's objects and the screen as they stand.</summary>
    public bool IsCurrent =>
        !_stale && _sceneOrderVersion == _world.SceneOrderVersion && _screenWidth == _world.Screen.Width && _screenHeight == _world.Screen.Height;

    /// <summary>Lays out every enabled canvas now.</summary>
    public void Run()
    {
        _stale = false;
        _sceneOrderVersion = _world.SceneOrderVersion;
        _screenWidth = _world.Screen.Width;
        _screenHeight = _world.Screen.Height;
        var canvases = _world.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is { IsActiveAndEnabled: true } canvas)
            {
                LayOutChildren(canvas.SceneObject, Canvas.LayoutRect(canvas.Size));
            }
        }
    }

    /// <summary>Runs the pass unless the last one is still current.</summary>
    public void EnsureCurrent()
    {
        if (!IsCurrent)
        {
            Run();
        }
    }

    /// <summary>Something the scene's order does not show changed (a rect transform or canvas came or went).</summary>
    public void MarkStale() => _stale = true;

    private static void LayOutChildren(SceneObject parent, in UiRect parentRect)
    {
        var children = parent.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            var parts = CanvasParts.Of(child);
            if (parts.Canvas is not null)
            {
                continue;
            }

            if (parts.Rect is not { } rect)
            {
                LayOutChildren(child, parentRect);
                continue;
            }

            parts.ArrangingGrid?.Arrange(rect, parentRect);
            rect.LayOut(parentRect, parts.Fitter);
            LayOutChildren(child, rect.LaidOutRect);
        }
    }
}
