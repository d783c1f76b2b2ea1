namespace Velvetine.Engine.Rendering;

/// <summary>
/// Everything one target shows, in drawing order (back to front), as produced by the engine for a camera and the
/// interface. Back ends only draw it; a list is reused frame to frame so building it allocates nothing in steady state.
/// </summary>
public sealed class DrawList
{
    /// <summary>The quads, back to front.</summary>
    public List<DrawItem> Items { get; } = [];

    /// <summary>The clips the items index into.</summary>
    public List<ClipQuad> Clips { get; } = [];

    /// <summary>The target's width in pixels.</summary>
    public int Width { get; set; }

    /// <summary>The target's height in pixels.</summary>
    public int Height { get; set; }

    /// <summary>The target is cleared to this colour first.</summary>
    public ColorRgba ClearColor { get; set; } = ColorRgba.Black;

    /// <summary>Empties the items and clips, keeping their storage for the next frame.</summary>
    public void Clear()
    {
        Items.Clear();
        Clips.Clear();
    }
}
