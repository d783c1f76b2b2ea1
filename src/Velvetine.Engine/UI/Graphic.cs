using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rectangle (the rect transform's, or the parent's for a plain object), and
/// which, as a raycast target, catches the pointer there.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    /// <summary>Multiplies the graphic's pixels; its alpha is further multiplied by the canvas groups above.</summary>
    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>Whether hit tests see this graphic; one that does blocks what lies beneath it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of a selectable's colour transition, kept apart from <see cref="Color"/> so that fades and tints do not fight.</summary>
    internal ColorRgba TransitionTint { get; set; } = ColorRgba.White;

    internal ColorRgba DrawColor => Color * TransitionTint;

    internal abstract void AppendTo(DrawList list, in CanvasNode node);
}
