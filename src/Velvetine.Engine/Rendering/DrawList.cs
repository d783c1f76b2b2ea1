namespace Velvetine.Engine.Rendering;

/// <summary>
/// Everything one target shows, in drawing order (back to front), as produced by the engine for a camera and the
/// interface. Back ends only draw it; a list is reused frame to frame so building it allocates nothing in steady state.
/// </summary>
public sealed class DrawList
{
    public List<DrawItem> Items { get; } = [];

    public List<ClipQuad> Clips { get; } = [];

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>The target is cleared to this colour first.</summary>
    public ColorRgba ClearColor { get; set; } = ColorRgba.Black;

    public void Clear()
    {
        Items.Clear();
        Clips.Clear();
    }
}
