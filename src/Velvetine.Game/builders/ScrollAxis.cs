namespace Velvetine.Game.Builders;

/// <summary>The direction a scroll view built by <see cref="UiBuilder"/> moves its content in.</summary>
public enum ScrollAxis
{
    /// <summary>A row: the content runs to the right from the view's left edge.</summary>
    Horizontal,

    /// <summary>A column: the content runs down from the view's top edge.</summary>
    Vertical,
}
