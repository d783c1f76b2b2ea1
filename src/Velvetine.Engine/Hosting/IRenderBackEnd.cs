using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Hosting;

/// <summary>What draws the host's frames: the GPU in a window, or the CPU renderer headless.</summary>
public interface IRenderBackEnd
{
    /// <summary>Draws the frame's list. The list stays as it is until the frame ends.</summary>
    void Draw(DrawList list);

    /// <summary>
    /// Makes the back end's own copies of textures drawn from soon (a GPU's uploads), so that their first frame on screen
    /// pays nothing; a back end that draws from the textures themselves has nothing to do.
    /// </summary>
    void Prepare(IReadOnlyList<Texture> textures)
    {
    }

    /// <summary>Writes the frame drawn last, at the screen's size, as a PNG file (its folder is created when missing).</summary>
    void SaveScreenshot(string path);
}
