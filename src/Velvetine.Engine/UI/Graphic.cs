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

    /// <summary>
    /// Has every graphic under <paramref name="root"/>, active or not, draw now what it would draw on its first showing,
    /// and lists the textures they show, for <see cref="RenderSystem.PrepareUpload"/>: a screen or popup prepared so
    /// behind a loading bar, or before it can open, opens without drawing or uploading anything.
    /// </summary>
    public static List<Texture> PrepareAll(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var textures = new List<Texture>();
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            if (graphic.PrepareTexture() is { IsDisposed: false } texture && !textures.Contains(texture))
            {
                textures.Add(texture);
            }
        }

        return textures;
    }

    /// <summary>Draws now what the graphic will show, where it draws anything of its own; the texture it shows from, or null.</summary>
    public virtual Texture? PrepareTexture() => null;

    internal abstract void AppendTo(DrawList list, in CanvasNode node);

    /// <summary>Whether the graphic, drawn at <paramref name="node"/>, paints every pixel of a screen of this size opaquely.</summary>
    internal virtual bool HidesScreen(in CanvasNode node, int width, int height) => false;
}
