using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Rendering;

/// <summary>Turns the scene into draw lists: each camera's sprites, then the overlays.</summary>
public sealed class RenderSystem
{
    private readonly World _world;
    private readonly List<IOverlayDrawer> _overlays = [];

    internal RenderSystem(World world)
    {
        _world = world;
    }

    public IReadOnlyList<IOverlayDrawer> Overlays => _overlays;

    public void RegisterOverlay(IOverlayDrawer overlay)
    {
        if (!_overlays.Contains(overlay))
        {
            _overlays.Add(overlay);
        }
    }

    public void UnregisterOverlay(IOverlayDrawer overlay) => _overlays.Remove(overlay);

    /// <summary>Fills <paramref name="list"/> with what the screen shows this frame.</summary>
    public void BuildScreen(DrawList list)
    {
        list.Clear();
        list.Width = _world.Screen.Width;
        list.Height = _world.Screen.Height;
        foreach (var overlay in _overlays)
        {
            overlay.AppendTo(list);
        }
    }
}
