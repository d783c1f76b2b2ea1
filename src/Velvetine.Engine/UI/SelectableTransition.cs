namespace Velvetine.Engine.UI;

/// <summary>How a selectable shows being pressed or disabled.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>Tints the target graphic with the normal, pressed or disabled colour.</summary>
    ColorTint,

    /// <summary>Draws the object and its children at <see cref="Selectable.PressedScale"/> while pressed.</summary>
    Scale,
}
