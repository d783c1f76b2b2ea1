namespace Velvetine.Engine.UI;

/// <summary>Where a text's block of lines sits in its rectangle: vertical position, then horizontal alignment of each line.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
