using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// Clips the renderers marked <see cref="SpriteMaskInteraction.VisibleInsideMask"/> to its sprite, placed like a sprite
/// renderer's after this object's transform: they show only where the sprite's alpha is above <see cref="AlphaCutoff"/>,
/// a hard edge in both renderers. It acts on every such renderer drawn by a camera that sees this object's layer: on all
/// of them, or with <see cref="IsCustomRange"/> on those whose sorting value lies after the back bound and up to the
/// front bound. A renderer covered by several masks shows inside each of them.
/// </summary>
public sealed class SpriteMask : Component
{
    public const float DefaultAlphaCutoff = 0.5f;

    /// <summary>The picture to clip to, placed by its pivot and scaled like a sprite renderer's; null clips everything away.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Sprite alpha, 0 to 1, at or below which the masked renderers do not show; halfway by default, the middle of an antialiased edge.</summary>
    public float AlphaCutoff { get; set; } = DefaultAlphaCutoff;

    /// <summary>When true, only renderers between the back and front bounds are masked; otherwise every one marked to be.</summary>
    public bool IsCustomRange { get; set; }

    /// <summary>The sorting layer of the front bound, read only with <see cref="IsCustomRange"/>.</summary>
    public string FrontSortingLayerName { get; set; } = SortingLayers.DefaultName;

    /// <summary>Renderers up to and including this order on the front layer are masked.</summary>
    public int FrontSortingOrder { get; set; }

    /// <summary>The sorting layer of the back bound, read only with <see cref="IsCustomRange"/>.</summary>
    public string BackSortingLayerName { get; set; } = SortingLayers.DefaultName;

    /// <summary>Renderers after this order on the back layer are masked; the bound itself is not.</summary>
    public int BackSortingOrder { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Whether a renderer with this sorting value is clipped by the mask.</summary>
    internal bool Covers(long sortingValue)
    {
        if (!IsCustomRange)
        {
            return true;
        }

        var layers = World.Rendering.SortingLayers;
        var back = Renderer.SortingValueOf(layers.OrderOf(IdOf(layers, BackSortingLayerName)), BackSortingOrder);
        var front = Renderer.SortingValueOf(layers.OrderOf(IdOf(layers, FrontSortingLayerName)), FrontSortingOrder);
        return sortingValue > back && sortingValue <= front;
    }

    /// <summary>The mask's clip in the pixels of a target that <paramref name="worldToTarget"/> maps to.</summary>
    internal ClipQuad ClipIn(in Matrix3x2 worldToTarget)
    {
        var sprite = Sprite!;
        var m = SpriteGeometry.SourceToLocal(sprite, false, false) * SpriteGeometry.ToPlane(Transform.LocalToWorld) * worldToTarget;
        return ClipQuad.OfPicture(sprite.Texture, sprite.Rect, m, AlphaCutoff);
    }

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);

    private static int IdOf(SortingLayers layers, string name) => layers.TryGetId(name, out var id) ? id : SortingLayers.DefaultId;
}
