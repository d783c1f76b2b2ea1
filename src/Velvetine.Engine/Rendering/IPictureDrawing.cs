namespace Velvetine.Engine.Rendering;

/// <summary>A picture being drawn by an <see cref="IPictureRenderer"/>, a part at a time, on the main loop.</summary>
public interface IPictureDrawing
{
    /// <summary>
    /// Draws the next part; true once the whole picture is in the target's pixels and the target is marked changed.
    /// Once true, further calls do nothing and stay true.
    /// </summary>
    bool Continue();
}
