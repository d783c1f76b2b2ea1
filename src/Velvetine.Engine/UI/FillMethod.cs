namespace Velvetine.Engine.UI;

/// <summary>Where a filled <see cref="Image"/> starts.</summary>
public enum FillMethod
{
    /// <summary>Fills from the left edge to the right.</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge up.</summary>
    Vertical,
}
