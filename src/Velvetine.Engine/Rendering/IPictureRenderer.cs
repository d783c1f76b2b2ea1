namespace Velvetine.Engine.Rendering;

/// <summary>
/// Draws a list into a texture's pixels on the main loop: the window's GPU, which holds the atlases a photo is drawn
/// from. Where none is given, such pictures are drawn on the CPU.
/// </summary>
public interface IPictureRenderer
{
    /// <summary>
    /// Starts drawing <paramref name="list"/> into <paramref name="target"/>, whose size is the list's. Nothing is drawn
    /// until the drawing is continued, a part each frame, so that no one frame carries the whole picture.
    /// </summary>
    IPictureDrawing Start(DrawList list, Texture target);

    /// <summary>
    /// Sets up ahead what a first picture of <paramref name="width"/> × <paramref name="height"/> pixels would otherwise
    /// set up in its first part (its target, the GPU's states for it), so that part costs what any part does. Nothing
    /// where there is nothing to set up.
    /// </summary>
    void Prepare(int width, int height)
    {
    }
}
