using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// A screen overlay for interface objects. Its space is canvas pixels: the 1080 × 1920 reference resolution scaled to the
/// screen by <see cref="ScaleFactor"/> (screen pixels per canvas pixel). Canvas pixel coordinates, as the rest of the game
/// and automation use them, have their origin at the top left of the screen with y down; rect transforms under the
/// canvas lay out with y up (see <see cref="RectTransform"/>). The canvas object's own transform is ignored; its children
/// draw in hierarchy order, parents behind children and later siblings in front. While enabled it is laid out by the
/// world's layout pass (<see cref="World.UpdateLayout"/>), draws through <see cref="RenderSystem"/> and takes input through
/// <see cref="UiEventSystem"/>; drawing and hit testing read the rectangles that pass stored and change nothing.
/// </summary>
public sealed class Canvas : Component, IOverlayDrawer
{
    /// <summary>Scale by the screen height alone: the layout keeps its height, and a 9:16 screen is exactly 1080 wide.</summary>
    public const float DefaultMatchWidthOrHeight = 1f;

    /// <summary>Canvases draw in ascending order, and the highest takes input first; equal orders go by enabling order.</summary>
    public int SortOrder { get; set; }

    /// <summary>0 scales by the width ratio to the reference, 1 by the height ratio; values between blend them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = DefaultMatchWidthOrHeight;

    public int OverlayOrder => SortOrder;

    /// <summary>Screen pixels per canvas pixel for the current screen size.</summary>
    public float ScaleFactor => ComputeScaleFactor(World.Screen.Width, World.Screen.Height, MatchWidthOrHeight);

    /// <summary>The canvas's extent in canvas pixels: the screen divided by <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size
    {
        get
        {
            var scale = ScaleFactor;
            return new Vector2(World.Screen.Width / scale, World.Screen.Height / scale);
        }
    }

    internal long EnableSequence { get; set; }

    /// <summary>The screen pixels per canvas pixel that a canvas with <paramref name="matchWidthOrHeight"/> uses on a screen of this size.</summary>
    public static float ComputeScaleFactor(int screenWidth, int screenHeight, float matchWidthOrHeight = DefaultMatchWidthOrHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }

        var widthLog = MathF.Log2((float)screenWidth / ScreenInfo.ReferenceWidth);
        var heightLog = MathF.Log2((float)screenHeight / ScreenInfo.ReferenceHeight);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, widthLog + ((heightLog - widthLog) * match));
    }

    /// <summary>The nearest canvas among the object and its ancestors, or null.</summary>
    public static Canvas? Of(SceneObject? sceneObject)
    {
        for (var current = sceneObject; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas { IsDestroyed: false } canvas)
                {
                    return canvas;
                }
            }
        }

        return null;
    }

    /// <summary>Canvas pixels (origin top left) to screen pixels, as a canvas with this match draws them on a screen of this size: scaled from the top-left corner, never centred.</summary>
    public static Vector2 CanvasToScreen(Vector2 canvasPoint, int screenWidth, int screenHeight, float matchWidthOrHeight = DefaultMatchWidthOrHeight) =>
        canvasPoint * ComputeScaleFactor(screenWidth, screenHeight, matchWidthOrHeight);

    /// <summary>Screen pixels (origin top left) to canvas pixels (origin top left).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    /// <summary>Canvas pixels (origin top left) to screen pixels (origin top left) on the world's screen.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => CanvasToScreen(canvasPoint, World.Screen.Width, World.Screen.Height, MatchWidthOrHeight);

    /// <summary>
    /// Appends the canvas's visible graphics as the last layout pass placed them, with rect masks as clips; reads only.
    /// Whatever an opaque graphic spanning the whole screen covers is left out (<see cref="HidesWhatIsBeneath"/>).
    /// </summary>
    public void AppendTo(DrawList list)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var root = CanvasNode.ForCanvas(this);
        var drawFrom = LastScreenCover(SceneObject, root, list.Width, list.Height, null);
        Draw(SceneObject, root, list, ref drawFrom);
    }

    public bool HidesWhatIsBeneath(int width, int height) =>
        IsActiveAndEnabled && LastScreenCover(SceneObject, CanvasNode.ForCanvas(this), width, height, null) is not null;

    /// <summary>The canvas's rectangle in its own space (y up, centred on its pivot) for a canvas of <paramref name="size"/>.</summary>
    internal static UiRect LayoutRect(Vector2 size) => new(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);

    /// <summary>Adds every raycast-target graphic under <paramref name="screenPoint"/> as last laid out, in drawing order (back to front).</summary>
    internal void Raycast(Vector2 screenPoint, List<UiHit> hits)
    {
        if (IsActiveAndEnabled)
        {
            Raycast(SceneObject, CanvasNode.ForCanvas(this), screenPoint, hits);
        }
    }

    protected internal override void OnEnable()
    {
        World.Rendering.RegisterOverlay(this);
        World.Ui.Register(this);
        World.Layout.MarkStale();
    }

    protected internal override void OnDisable()
    {
        World.Rendering.UnregisterOverlay(this);
        World.Ui.Unregister(this);
    }

    /// <summary>
    /// The last graphic in drawing order that paints the whole screen opaquely, or <paramref name="found"/>; graphics
    /// under a rect mask never count, as their clip might cut them.
    /// </summary>
    private static Graphic? LastScreenCover(SceneObject sceneObject, in CanvasNode node, int width, int height, Graphic? found)
    {
        if (node.Alpha <= 0f)
        {
            return found;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic && graphic.HidesScreen(node, width, height))
            {
                found = graphic;
            }
        }

        if (node.HasMask)
        {
            return found;
        }

        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && CanvasNode.TryChild(node, child, out var childNode))
            {
                found = LastScreenCover(child, childNode, width, height, found);
            }
        }

        return found;
    }

    /// <summary>Appends the subtree's graphics in drawing order, those before <paramref name="drawFrom"/> left out while it is set.</summary>
    private static void Draw(SceneObject sceneObject, in CanvasNode node, DrawList list, ref Graphic? drawFrom)
    {
        if (node.Alpha <= 0f)
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                if (ReferenceEquals(graphic, drawFrom))
                {
                    drawFrom = null;
                }

                if (drawFrom is null)
                {
                    graphic.AppendTo(list, node);
                }
            }
        }

        var clipStart = node.ClipStart;
        var clipCount = node.ClipCount;
        var visible = node.Visible;
        if (node.HasMask)
        {
            node.AddClip(list, ref clipStart, ref clipCount, ref visible);
        }

        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && CanvasNode.TryChild(node, child, out var childNode))
            {
                childNode.ClipStart = clipStart;
                childNode.ClipCount = clipCount;
                childNode.Visible = visible;
                Draw(child, childNode, list, ref drawFrom);
            }
        }
    }

    private static void Raycast(SceneObject sceneObject, in CanvasNode node, Vector2 screenPoint, List<UiHit> hits)
    {
        var inside = node.Contains(screenPoint);
        if (inside && node.BlocksRaycasts)
        {
            var components = sceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic)
                {
                    var passesThrough = node.Selectable is { } selectable && !(selectable.Interactable && node.Interactable);
                    hits.Add(new UiHit(graphic, passesThrough));
                }
            }
        }

        if (node.HasMask && !inside)
        {
            return;
        }

        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && CanvasNode.TryChild(node, child, out var childNode))
            {
                Raycast(child, childNode, screenPoint, hits);
            }
        }
    }
}
