namespace Velvetine.Engine.Rendering;

/// <summary>How a renderer reacts to the sprite masks its camera sees.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks do not affect it.</summary>
    None,

    /// <summary>Drawn only inside the masks that cover its sorting value; with no such mask it is not drawn at all.</summary>
    VisibleInsideMask,
}
