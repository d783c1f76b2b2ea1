using System.Runtime.InteropServices;
using SkiaSharp;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// Turns the scene into draw lists: each camera's renderers sorted by sorting layer, order and scene order, then
/// the overlays. Building a list reuses its buffers and allocates nothing in steady state.
/// </summary>
public sealed class RenderSystem
{
    private static readonly Comparison<Entry> EntryOrder = CompareEntries;

    private readonly World _world;
    private readonly List<IOverlayDrawer> _overlays = [];
    private readonly List<IOverlayDrawer> _overlaysInOrder = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<SpriteMask> _masks = [];
    private readonly List<Camera> _screenCameras = [];
    private readonly List<Entry> _entries = [];
    private readonly List<MaskClip> _maskClips = [];
    private readonly DrawList _textureList = new();
    private readonly List<Texture> _pendingUploads = [];
    private SkiaRenderer? _textureRenderer;
    private int _orderedSceneVersion = -1;
    private bool _registrationsChanged = true;
    private int _nextSceneIndex;

    internal RenderSystem(World world)
    {
        _world = world;
    }

    /// <summary>The sorting layers' names and back-to-front order; define them before renderers name them.</summary>
    public SortingLayers SortingLayers { get; } = new();

    public IReadOnlyList<IOverlayDrawer> Overlays => _overlays;

    /// <summary>The enabled cameras, in no particular order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The first enabled camera in scene order that is tagged "MainCamera" or marked main; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            RefreshSceneOrder();
            Camera? main = null;
            foreach (var camera in _cameras)
            {
                if (camera.IsMarkedMain && (main is null || camera.SceneIndex < main.SceneIndex))
                {
                    main = camera;
                }
            }

            return main;
        }
    }

    public void RegisterOverlay(IOverlayDrawer overlay)
    {
        if (!_overlays.Contains(overlay))
        {
            _overlays.Add(overlay);
        }
    }

    public void UnregisterOverlay(IOverlayDrawer overlay) => _overlays.Remove(overlay);

    /// <summary>
    /// Fills <paramref name="list"/> with what the screen shows this frame: the screen cameras by depth, then the
    /// overlays, from the highest one that hides the whole screen when one does. The first camera's background is the clear colour (black without cameras). The interface is drawn as
    /// the frame's layout pass placed it; the pass runs first only when the scene's objects or the screen changed since.
    /// </summary>
    public void BuildScreen(DrawList list)
    {
        _world.Layout.EnsureCurrent();
        RefreshSceneOrder();
        list.Clear();
        list.Width = _world.Screen.Width;
        list.Height = _world.Screen.Height;

        _screenCameras.Clear();
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is null)
            {
                InsertByDepth(camera);
            }
        }

        list.ClearColor = _screenCameras.Count > 0 ? _screenCameras[0].BackgroundColor : ColorRgba.Black;
        _overlaysInOrder.Clear();
        foreach (var overlay in _overlays)
        {
            InsertByOverlayOrder(overlay);
        }

        // What lies beneath an overlay that hides the whole screen is never seen, so it is not drawn, nor its art painted.
        var firstShown = _overlaysInOrder.Count - 1;
        while (firstShown >= 0 && !_overlaysInOrder[firstShown].HidesWhatIsBeneath(list.Width, list.Height))
        {
            firstShown--;
        }

        if (firstShown < 0)
        {
            foreach (var camera in _screenCameras)
            {
                AppendCamera(camera, list);
            }

            firstShown = 0;
        }

        for (var i = firstShown; i < _overlaysInOrder.Count; i++)
        {
            _overlaysInOrder[i].AppendTo(list);
        }
    }

    /// <summary>Textures that the back end prepares before its next frame (<see cref="PrepareUpload"/>).</summary>
    public IReadOnlyList<Texture> PendingUploads => _pendingUploads;

    /// <summary>
    /// Has the back end make its copies of <paramref name="textures"/> with its next frame, such as a game's atlases while
    /// its loading screen still shows, rather than at the first frame that draws from them.
    /// </summary>
    public void PrepareUpload(IEnumerable<Texture> textures) => _pendingUploads.AddRange(textures);

    /// <summary>Called by the host once the back end has prepared <see cref="PendingUploads"/>.</summary>
    public void ClearPendingUploads() => _pendingUploads.Clear();

    /// <summary>What draws a picture on the main loop where the host has a better way than the CPU (the window's GPU); null headless.</summary>
    public IPictureRenderer? PictureRenderer { get; set; }

    /// <summary>Fills <paramref name="list"/> with one camera's picture at its target's size, cleared to its background.</summary>
    public void BuildCamera(Camera camera, DrawList list)
    {
        RefreshSceneOrder();
        list.Clear();
        list.Width = camera.PixelWidth;
        list.Height = camera.PixelHeight;
        list.ClearColor = camera.BackgroundColor;
        AppendCamera(camera, list);
    }

    /// <summary>Draws the camera now, on the CPU, into its target texture, and marks the texture changed.</summary>
    public void RenderToTexture(Camera camera)
    {
        var target = camera.TargetTexture ?? throw new InvalidOperationException($"Camera '{camera.SceneObject.Name}' has no target texture.");
        ObjectDisposedException.ThrowIf(target.IsDisposed, target);
        BuildCamera(camera, _textureList);
        _textureRenderer ??= new SkiaRenderer();
        _textureRenderer.Render(_textureList, target.Texture.Bitmap);
        target.Texture.MarkChanged();
    }

    /// <summary>The texture's pixels as RGBA bytes, not premultiplied, rows from the top; a new array the caller owns.</summary>
    public byte[] ReadPixels(RenderTexture texture)
    {
        ObjectDisposedException.ThrowIf(texture.IsDisposed, texture);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var pixmap = texture.Texture.Bitmap.PeekPixels();
            pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0);
        }
        finally
        {
            handle.Free();
        }

        return bytes;
    }

    /// <summary>A copy of the texture's pixels, RGBA not premultiplied; the caller disposes it.</summary>
    public SKBitmap ReadBitmap(RenderTexture texture)
    {
        ObjectDisposedException.ThrowIf(texture.IsDisposed, texture);
        var copy = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var pixmap = texture.Texture.Bitmap.PeekPixels();
        pixmap.ReadPixels(copy.Info, copy.GetPixels(), copy.RowBytes, 0, 0);
        return copy;
    }

    internal void Add(Renderer renderer) => renderer.RegistryIndex = AddSlot(_renderers, renderer);

    internal void Remove(Renderer renderer)
    {
        RemoveSlot(_renderers, renderer.RegistryIndex)?.RegistryIndex = renderer.RegistryIndex;
        renderer.RegistryIndex = -1;
    }

    internal void Add(Camera camera) => camera.RegistryIndex = AddSlot(_cameras, camera);

    internal void Remove(Camera camera)
    {
        RemoveSlot(_cameras, camera.RegistryIndex)?.RegistryIndex = camera.RegistryIndex;
        camera.RegistryIndex = -1;
    }

    internal void Add(SpriteMask mask) => mask.RegistryIndex = AddSlot(_masks, mask);

    internal void Remove(SpriteMask mask)
    {
        RemoveSlot(_masks, mask.RegistryIndex)?.RegistryIndex = mask.RegistryIndex;
        mask.RegistryIndex = -1;
    }

    private static int CompareEntries(Entry a, Entry b)
    {
        var bySorting = a.SortingValue.CompareTo(b.SortingValue);
        return bySorting != 0 ? bySorting : a.SceneIndex.CompareTo(b.SceneIndex);
    }

    private int AddSlot<T>(List<T> list, T item)
    {
        _registrationsChanged = true;
        list.Add(item);
        return list.Count - 1;
    }

    /// <summary>Removes the slot by moving the last item into it; returns the moved item, whose slot the caller updates.</summary>
    private T? RemoveSlot<T>(List<T> list, int slot)
        where T : class
    {
        _registrationsChanged = true;
        var last = list.Count - 1;
        var moved = list[last];
        list[slot] = moved;
        list.RemoveAt(last);
        return slot == last ? null : moved;
    }

    private void AppendCamera(Camera camera, DrawList list)
    {
        var worldToTarget = camera.WorldToPixelMatrix();

        _maskClips.Clear();
        foreach (var mask in _masks)
        {
            if (mask.Sprite is not null && camera.Sees(mask.SceneObject.Layer))
            {
                _maskClips.Add(new MaskClip(mask, list.Clips.Count));
                list.Clips.Add(mask.ClipIn(worldToTarget));
            }
        }

        _entries.Clear();
        foreach (var renderer in _renderers)
        {
            if (camera.Sees(renderer.SceneObject.Layer) && renderer.HasContent)
            {
                _entries.Add(new Entry(renderer.SortingValue, renderer.SceneIndex, renderer));
            }
        }

        CollectionsMarshal.AsSpan(_entries).Sort(EntryOrder);
        foreach (var entry in _entries)
        {
            if (entry.Renderer.MaskInteraction == SpriteMaskInteraction.None)
            {
                entry.Renderer.AppendTo(list, worldToTarget, 0, 0);
                continue;
            }

            foreach (var clip in _maskClips)
            {
                if (clip.Mask.Covers(entry.SortingValue))
                {
                    entry.Renderer.AppendTo(list, worldToTarget, clip.ClipIndex, 1);
                }
            }
        }
    }

    /// <summary>Numbers the renderers and cameras in depth-first scene order whenever the scene or the registrations changed.</summary>
    private void RefreshSceneOrder()
    {
        if (!_registrationsChanged && _orderedSceneVersion == _world.SceneOrderVersion)
        {
            return;
        }

        _registrationsChanged = false;
        _orderedSceneVersion = _world.SceneOrderVersion;
        _nextSceneIndex = 0;
        var roots = _world.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            NumberSubtree(roots[i]);
        }
    }

    private void NumberSubtree(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Renderer renderer:
                    renderer.SceneIndex = _nextSceneIndex++;
                    break;
                case Camera camera:
                    camera.SceneIndex = _nextSceneIndex++;
                    break;
            }
        }

        var children = sceneObject.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            NumberSubtree(children[i]);
        }
    }

    private void InsertByDepth(Camera camera)
    {
        var at = _screenCameras.Count;
        while (at > 0 && (_screenCameras[at - 1].Depth > camera.Depth
            || (_screenCameras[at - 1].Depth == camera.Depth && _screenCameras[at - 1].SceneIndex > camera.SceneIndex)))
        {
            at--;
        }

        _screenCameras.Insert(at, camera);
    }

    private void InsertByOverlayOrder(IOverlayDrawer overlay)
    {
        var at = _overlaysInOrder.Count;
        while (at > 0 && _overlaysInOrder[at - 1].OverlayOrder > overlay.OverlayOrder)
        {
            at--;
        }

        _overlaysInOrder.Insert(at, overlay);
    }

    private readonly record struct Entry(long SortingValue, int SceneIndex, Renderer Renderer);

    private readonly record struct MaskClip(SpriteMask Mask, int ClipIndex);
}
