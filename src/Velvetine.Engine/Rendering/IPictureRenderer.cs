namespace Velvetine.Engine.Rendering;

/// <summary>
/// Draws a list into a texture's pixels at once, on the main loop: the window's GPU, which holds the atlases a photo
/// is drawn from. Where none is given, such pictures are drawn on the CPU.
/// </summary>
public interface IPictureRenderer
{
    /// <summary>Draws <paramref name="list"/> into <paramref name="target"/>, whose size is the list's, and marks it changed.</summary>
    void Render(DrawList list, Texture target);
}
