using System.Numerics;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// A component that draws into the cameras' lists. Renderers are sorted as units: by sorting layer, then by
/// <see cref="SortingOrder"/> (higher in front), then by scene order (depth first, parents before children, siblings
/// in order). Subclasses that override <see cref="OnEnable"/> or <see cref="OnDisable"/> call the base.
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = SortingLayers.DefaultName;
    private int _resolvedLayersVersion = -1;
    private int _sortingLayerId;
    private int _sortingLayerOrder;

    /// <summary>A name of <see cref="RenderSystem.SortingLayers"/>; an unknown name draws on "Default" with a warning.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            _sortingLayerName = value;
            _resolvedLayersVersion = -1;
        }
    }

    /// <summary>The id of the layer the renderer draws on, resolved in its world's table.</summary>
    public int SortingLayerId
    {
        get
        {
            ResolveLayer();
            return _sortingLayerId;
        }
        set => SortingLayerName = World.Rendering.SortingLayers.NameOf(value);
    }

    /// <summary>Order within the sorting layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether the sprite masks clip this renderer; none by default.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The layer's order and <see cref="SortingOrder"/> packed so that a larger value draws in front.</summary>
    internal long SortingValue
    {
        get
        {
            ResolveLayer();
            return SortingValueOf(_sortingLayerOrder, SortingOrder);
        }
    }

    /// <summary>Position in the scene's depth-first order, refreshed by the render system when the scene changes.</summary>
    internal int SceneIndex { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Whether there is anything to draw this frame.</summary>
    protected internal abstract bool HasContent { get; }

    internal static long SortingValueOf(int layerOrder, int sortingOrder) => ((long)layerOrder << 32) | ((uint)sortingOrder ^ 0x8000_0000u);

    /// <summary>
    /// Appends this renderer's items to <paramref name="list"/>; <paramref name="worldToTarget"/> maps world x, y to the
    /// list's pixels, and every item gets the clip range given. Called only when <see cref="HasContent"/> is true.
    /// </summary>
    protected internal abstract void AppendTo(DrawList list, in Matrix3x2 worldToTarget, int clipStart, int clipCount);

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);

    private void ResolveLayer()
    {
        var layers = World.Rendering.SortingLayers;
        if (layers.Version == _resolvedLayersVersion)
        {
            return;
        }

        _resolvedLayersVersion = layers.Version;
        if (!layers.TryGetId(_sortingLayerName, out _sortingLayerId))
        {
            Log.Warning($"Sorting layer \"{_sortingLayerName}\" is not defined; '{SceneObject.Name}' draws on \"{SortingLayers.DefaultName}\".");
            _sortingLayerId = SortingLayers.DefaultId;
        }

        _sortingLayerOrder = layers.OrderOf(_sortingLayerId);
    }
}
