namespace Velvetine.Engine.UI;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only the <see cref="Image.FillAmount"/> part of the sprite, from the left or from the bottom.</summary>
    Filled,
}
