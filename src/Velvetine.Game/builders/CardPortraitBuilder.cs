using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Builders;

/// <summary>
/// A character's head and shoulders on a home card, put together on the interface from the same parts as the salon's
/// character template (back hair, body, clothes, head, eyes, face, then the strands in front), so every card matches
/// the character it opens. Returns the face and clothes images, which the card's blink and badge rules change.
/// </summary>
public static class CardPortraitBuilder
{
    /// <summary>Canvas pixels per character unit on a card.</summary>
    public const float PixelsPerUnit = 46f;

    /// <summary>Where the head's centre sits, from the card's centre, in canvas pixels.</summary>
    public static readonly Vector2 HeadOnCard = new(0f, 40f);

    public static (Image Face, Image Clothes) Build(UiBuilder ui, ArtLibrary art, SceneObject parent, CharacterLayout layout)
    {
        var rig = ui.Rect("portrait", parent, UiPlace.Center(HeadOnCard - (layout.Head.Position * PixelsPerUnit), Vector2.Zero)).SceneObject;
        var tint = art.HairColors[layout.HairColor];
        Image? face = null;
        Image? clothes = null;
        PartPlacement[] parts =
        [
            layout.BackHair, layout.Body, layout.Clothes, layout.Head,
            layout.LeftEyeSocket, layout.RightEyeSocket, layout.LeftEyeBall, layout.RightEyeBall, layout.Face,
        ];
        foreach (var part in parts.OrderBy(p => p.SortingOrder))
        {
            var image = Part(ui, art, rig, part);
            if (ReferenceEquals(part, layout.BackHair))
            {
                image.Color = new ColorRgba(tint.X, tint.Y, tint.Z, tint.W);
            }
            else if (ReferenceEquals(part, layout.Face))
            {
                face = image;
            }
            else if (ReferenceEquals(part, layout.Clothes))
            {
                clothes = image;
            }
        }

        var index = 0;
        foreach (var strand in layout.Strands.OrderBy(s => s.SortingOrder))
        {
            Strand(ui, art, rig, strand, index++);
        }

        return (face!, clothes!);
    }

    private static Image Part(UiBuilder ui, ArtLibrary art, SceneObject rig, PartPlacement part)
    {
        var sprite = art.Get(part.Sprite);
        var image = ui.Image(part.Sprite, rig, Placed(sprite, part.Position * PixelsPerUnit), sprite);
        image.RaycastTarget = false;
        return image;
    }

    private static void Strand(UiBuilder ui, ArtLibrary art, SceneObject rig, StrandPlacement strand, int index)
    {
        var group = ui.Rect($"strandGroup{index}", rig, UiPlace.Center(strand.Root * PixelsPerUnit, Vector2.Zero)).SceneObject;
        group.Transform.LocalRotation = strand.Rotation;
        var sprite = art.HairStyles(strand.Color)[strand.Style];
        var image = ui.Image("strand", group, Placed(sprite, Vector2.Zero), sprite);
        image.RaycastTarget = false;
        image.Transform.LocalScale = new Vector3(1f, strand.Length, 1f);
    }

    private static UiPlace Placed(Sprite sprite, Vector2 position) =>
        new(UiAnchor.Center, UiAnchor.Center, sprite.Pivot, position, sprite.WorldSize * PixelsPerUnit);
}
