namespace Velvetine.Engine.UI;

/// <summary>The direction in which a <see cref="GridLayout"/> fills its lines.</summary>
public enum GridAxis
{
    /// <summary>Rows left to right, then the next row below.</summary>
    Horizontal,

    /// <summary>Columns top to bottom, then the next column to the right.</summary>
    Vertical,
}
