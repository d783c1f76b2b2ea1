using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// One interface object as laid out: its rectangle in its own space (y up, origin at the pivot), the matrix from that
/// space to screen pixels, and what its ancestors pass down (opacity, input, nearest selectable, clips). Drawing and hit
/// testing walk the hierarchy building these top-down from what the last layout pass stored (<see cref="TryChild"/>);
/// one-off queries build them bottom-up, either the same way or from the current values without writing anything.
/// </summary>
internal struct CanvasNode
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public Canvas Canvas;
    public Matrix3x2 ToScreen;
    public UiRect Rect;
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
    public bool HasMask;
    public Selectable? Selectable;
    public int ClipStart;
    public int ClipCount;

    /// <summary>The screen area the clips in force leave visible (their bounds); quads wholly outside it are left out.</summary>
    public UiRect Visible;

    public static bool IsCanvasRoot(SceneObject sceneObject) => CanvasParts.Of(sceneObject).Canvas is not null;

    /// <summary>The canvas object itself: the whole canvas, centred on its pivot; its own transform is not used.</summary>
    public static CanvasNode ForCanvas(Canvas canvas)
    {
        var scale = canvas.ScaleFactor;
        var size = canvas.Size;
        var node = new CanvasNode
        {
            Canvas = canvas,
            ToScreen = new Matrix3x2(scale, 0f, 0f, -scale, size.X * 0.5f * scale, size.Y * 0.5f * scale),
            Rect = Canvas.LayoutRect(size),
            Alpha = 1f,
            Interactable = true,
            BlocksRaycasts = true,
            Visible = new UiRect(0f, 0f, size.X * scale, size.Y * scale),
        };
        node.Inherit(CanvasParts.Of(canvas.SceneObject));
        return node;
    }

    /// <summary>
    /// The node of <paramref name="child"/> under <paramref name="parent"/> as the last layout pass placed it, for drawing
    /// and hit testing; false for a child that is a canvas of its own. Reads only.
    /// </summary>
    public static bool TryChild(in CanvasNode parent, SceneObject child, out CanvasNode node)
    {
        var parts = CanvasParts.Of(child);
        if (parts.Canvas is not null)
        {
            node = parent;
            return false;
        }

        node = parts.Rect is { } rect
            ? Place(parent, child, parts, rect.LaidOutPosition, rect.LaidOutRect)
            : Place(parent, child, parts, LocalPositionOf(child), parent.Rect);
        return true;
    }

    /// <summary>The node of any object under a canvas as the last layout pass placed it (what was drawn), from the canvas down.</summary>
    public static bool TryComputeLaidOut(SceneObject sceneObject, out CanvasNode node)
    {
        if (CanvasParts.Of(sceneObject).Canvas is { } canvas)
        {
            node = ForCanvas(canvas);
            return true;
        }

        if (sceneObject.Parent is not { } parent || !TryComputeLaidOut(parent, out var parentNode))
        {
            node = default;
            return false;
        }

        return TryChild(parentNode, sceneObject, out node);
    }

    /// <summary>The node of any object under a canvas, active or not, laid out from the current values; writes nothing.</summary>
    public static bool TryComputeCurrent(SceneObject sceneObject, out CanvasNode node) => TryComputeCurrent(sceneObject, out node, out _);

    /// <summary>As <see cref="TryComputeCurrent(SceneObject, out CanvasNode)"/>, with the parent's node too (the canvas's own for the canvas).</summary>
    public static bool TryComputeCurrent(SceneObject sceneObject, out CanvasNode node, out CanvasNode parentNode)
    {
        var parts = CanvasParts.Of(sceneObject);
        if (parts.Canvas is { } canvas)
        {
            node = ForCanvas(canvas);
            parentNode = node;
            return true;
        }

        if (sceneObject.Parent is not { } parent || !TryComputeCurrent(parent, out parentNode, out var grandparentNode))
        {
            node = default;
            parentNode = default;
            return false;
        }

        if (parts.Rect is not { } rect)
        {
            node = Place(parentNode, sceneObject, parts, LocalPositionOf(sceneObject), parentNode.Rect);
            return true;
        }

        var parentParts = CanvasParts.Of(parent);
        Vector2 position;
        Vector2 size;
        if (parentParts.ArrangingGrid is { } grid && grid.TryPlace(sceneObject, parentParts.Rect!, grandparentNode.Rect.Size, out var cellPosition))
        {
            rect.ComputeAsCell(parentNode.Rect, grid.CellSize, cellPosition, parts.Fitter, out position, out size);
        }
        else
        {
            rect.Compute(parentNode.Rect, parts.Fitter, parts.ArrangingGrid, out position, out size);
        }

        node = Place(parentNode, sceneObject, parts, position, RectTransform.RectAround(rect.Pivot, size));
        return true;
    }

    /// <summary>
    /// Adds a clip for this node's rectangle after the clips in force (start, count), keeping them one contiguous run,
    /// and narrows <paramref name="visible"/> to it.
    /// </summary>
    public readonly void AddClip(DrawList list, ref int start, ref int count, ref UiRect visible)
    {
        var clips = list.Clips;
        if (count > 0 && start + count != clips.Count)
        {
            var newStart = clips.Count;
            for (var i = 0; i < count; i++)
            {
                clips.Add(clips[start + i]);
            }

            start = newStart;
        }
        else if (count == 0)
        {
            start = clips.Count;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        GetScreenCorners(corners);
        clips.Add(new ClipQuad(corners[0], corners[1], corners[2], corners[3]));
        count++;
        var bounds = Bounds(corners);
        var min = Vector2.Max(visible.Min, bounds.Min);
        var max = Vector2.Max(min, Vector2.Min(visible.Max, bounds.Max));
        visible = UiRect.FromMinMax(min, max);
    }

    public static UiRect Bounds(ReadOnlySpan<Vector2> corners)
    {
        var min = corners[0];
        var max = corners[0];
        for (var i = 1; i < corners.Length; i++)
        {
            min = Vector2.Min(min, corners[i]);
            max = Vector2.Max(max, corners[i]);
        }

        return UiRect.FromMinMax(min, max);
    }

    /// <summary>Top left, top right, bottom right, bottom left of the rectangle as laid out, in screen pixels.</summary>
    public readonly void GetScreenCorners(Span<Vector2> corners)
    {
        corners[0] = Vector2.Transform(new Vector2(Rect.XMin, Rect.YMax), ToScreen);
        corners[1] = Vector2.Transform(new Vector2(Rect.XMax, Rect.YMax), ToScreen);
        corners[2] = Vector2.Transform(new Vector2(Rect.XMax, Rect.YMin), ToScreen);
        corners[3] = Vector2.Transform(new Vector2(Rect.XMin, Rect.YMin), ToScreen);
    }

    public readonly bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var fromScreen))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screenPoint, fromScreen);
        return true;
    }

    /// <summary>Whether the rectangle, unclipped and neither turned nor sheared, spans a whole screen of this size.</summary>
    public readonly bool CoversScreen(int width, int height)
    {
        if (ClipCount > 0 || ToScreen.M12 != 0f || ToScreen.M21 != 0f)
        {
            return false;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        GetScreenCorners(corners);
        var bounds = Bounds(corners);
        return bounds.XMin <= 0f && bounds.YMin <= 0f && bounds.XMax >= width && bounds.YMax >= height;
    }

    /// <summary>A zero-sized (scaled-away) rectangle contains nothing.</summary>
    public readonly bool Contains(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>
    /// Appends a quad showing <paramref name="source"/> (texture pixels) over <paramref name="destination"/> (this node's
    /// space, y up), tinted by <paramref name="color"/> and faded by the node's opacity.
    /// </summary>
    public readonly void AppendQuad(DrawList list, Texture texture, PixelRect source, in UiRect destination, ColorRgba color, bool flipX = false, bool flipY = false)
    {
        var alpha = color.A * Alpha;
        if (alpha <= 0f || source.Width <= 0 || source.Height <= 0 || destination.Width <= 0f || destination.Height <= 0f)
        {
            return;
        }

        // Texture rows run down, this space runs up: source y maps onto the destination's top edge unless flipped.
        var scaleX = destination.Width / source.Width;
        var scaleY = destination.Height / source.Height;
        var sourceToLocal = new Matrix3x2(
            flipX ? -scaleX : scaleX,
            0f,
            0f,
            flipY ? scaleY : -scaleY,
            flipX ? destination.XMax : destination.XMin,
            flipY ? destination.YMin : destination.YMax);
        var transform = sourceToLocal * ToScreen;
        if (!Overlaps(transform, source))
        {
            return;
        }

        list.Items.Add(new DrawItem
        {
            Texture = texture,
            Source = source,
            Transform = transform,
            Color = color.WithAlpha(alpha),
            ClipStart = ClipStart,
            ClipCount = ClipCount,
        });
    }

    /// <summary>Whether the quad could show: its screen bounds meet the visible area (edges touching count as not).</summary>
    private readonly bool Overlaps(Matrix3x2 transform, PixelRect source)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(Vector2.Zero, transform);
        corners[1] = Vector2.Transform(new Vector2(source.Width, 0f), transform);
        corners[2] = Vector2.Transform(new Vector2(source.Width, source.Height), transform);
        corners[3] = Vector2.Transform(new Vector2(0f, source.Height), transform);
        var bounds = Bounds(corners);
        return bounds.XMin < Visible.XMax && bounds.XMax > Visible.XMin && bounds.YMin < Visible.YMax && bounds.YMax > Visible.YMin;
    }

    private static Vector2 LocalPositionOf(SceneObject sceneObject)
    {
        var localPosition = sceneObject.Transform.LocalPosition;
        return new Vector2(localPosition.X, localPosition.Y);
    }

    /// <summary>
    /// The child's node from where its pivot sits in the parent's space and its rectangle in its own space; the transform's
    /// scale and z rotation turn it about that point. A plain object (no rect transform) takes its parent's rectangle.
    /// </summary>
    private static CanvasNode Place(in CanvasNode parent, SceneObject child, in CanvasParts parts, Vector2 position, in UiRect rect)
    {
        var transform = child.Transform;
        var localScale = transform.LocalScale;
        var scale = new Vector2(localScale.X, localScale.Y) * (parts.Selectable?.VisualScale ?? 1f);
        var local = Matrix3x2.CreateScale(scale);
        if (transform.LocalRotation != 0f)
        {
            local *= Matrix3x2.CreateRotation(transform.LocalRotation * DegreesToRadians);
        }

        local.Translation = position;
        var node = parent;
        node.ToScreen = local * parent.ToScreen;
        node.Rect = rect;
        node.Inherit(parts);
        return node;
    }

    private void Inherit(in CanvasParts parts)
    {
        if (parts.Group is { } group)
        {
            Alpha *= group.Alpha;
            Interactable &= group.Interactable;
            BlocksRaycasts &= group.BlocksRaycasts;
        }

        HasMask = parts.HasMask;
        Selectable = parts.Selectable ?? Selectable;
    }
}
