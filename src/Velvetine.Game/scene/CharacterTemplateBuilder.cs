/*
 * Turns a CharacterLayout, whose positions share the space of the character's root, into a tree of
 * objects under a root made with CreateDetached. Build works from the root down, because a part
 * needs its parent object to exist and its parent's layout position to subtract. Part and
 * EyeSocket do that subtraction for sprites. Strands instead hang under a holder that cancels the
 * head's offset, and Slot adds bare objects that hold only a position.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;

namespace Velvetine.Game.Scene;

/// <summary>
/// Builds a character template, outside the scene, from its drawn layout. The head carries the back hair, the face,
/// the eyes and the strands so they tilt together; each strand hangs from a pivot object whose first child carries
/// the sprite. The back hair is tinted with the base colour of the template's hair colour.
/// </summary>
public static class CharacterTemplateBuilder
{
    public const string HeadName = "head";
    public const string FaceName = "face";
    public const string BackHairName = "backHair";
    public const string HairHolderName = "hairHolder";
    public const string BubbleHolderName = "bubbleHolder";
    /// <summary>
    /// The sprite object has this same name under every pivot, and only the pivot is numbered:
    /// strand 3 is hairHolder/strandGroup3/strand.
    /// </summary>
    public const string StrandName = "strand";

    public static SceneObject Build(World world, ArtLibrary art, CharacterLayout layout)
    {
        var root = world.CreateDetached($"Character_{layout.Id}");
        Part(world, art, root, "body", layout.Body, Vector2.Zero);
        Part(world, art, root, "clothes", layout.Clothes, Vector2.Zero);

        var head = Part(world, art, root, HeadName, layout.Head, Vector2.Zero);
        var headOrigin = layout.Head.Position;
        var backHair = Part(world, art, head, BackHairName, layout.BackHair, headOrigin).GetComponent<SpriteRenderer>()!;
        var tint = art.HairColors[layout.HairColor];
        backHair.Color = new ColorRgba(tint.X, tint.Y, tint.Z, tint.W);
        EyeSocket(world, art, head, "eyeSocket1", layout.LeftEyeSocket, layout.LeftEyeBall, headOrigin);
        EyeSocket(world, art, head, "eyeSocket2", layout.RightEyeSocket, layout.RightEyeBall, headOrigin);
        Part(world, art, head, FaceName, layout.Face, headOrigin);

        var hairHolder = world.CreateObject(HairHolderName, head);
        // Cancels the head's own offset so strand roots can be used just as the layout gives them:
        // with the head at (0, 2) the holder sits at (0, -2), and a strand rooted at (1, 3) keeps
        // (1, 3) as its local position. It still turns with the head.
        hairHolder.Transform.LocalPosition = new Vector3(-headOrigin, 0f);
        for (var i = 0; i < layout.Strands.Count; i++)
        {
            Strand(world, art, hairHolder, i, layout.Strands[i]);
        }

        // The slots and the bubble holder hang from the root, not the head, so tilting the head
        // leaves them where they are.
        Slot(world, root, "glassesSlot", layout.GlassesSlot);
        Slot(world, root, "necklaceSlot", layout.NecklaceSlot);
        Slot(world, root, "hatSlot", layout.HatSlot);
        Slot(world, root, "earringSlot", layout.EarringSlot);
        world.CreateObject(BubbleHolderName, root);
        return root;
    }

    /// <summary>
    /// The parent's origin must be its position in the layout, not its local position. A face at
    /// (0, 1.5) under a head at (0, 2) gets (0, -0.5) and so lands back at (0, 1.5) in root space.
    /// </summary>
    private static SceneObject Part(World world, ArtLibrary art, SceneObject parent, string name, PartPlacement placement, Vector2 parentOrigin)
    {
        var part = world.CreateObject(name, parent);
        part.Transform.LocalPosition = new Vector3(placement.Position - parentOrigin, 0f);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = art.Get(placement.Sprite);
        renderer.SortingLayerName = SortingLayerNames.Character;
        renderer.SortingOrder = placement.SortingOrder;
        return part;
    }

    private static void EyeSocket(World world, ArtLibrary art, SceneObject head, string name, PartPlacement socket, PartPlacement eyeBall, Vector2 headOrigin)
    {
        var socketObject = Part(world, art, head, name, socket, headOrigin);
        // The ball is a child of the socket, so it is the socket's position, not the head's, that
        // is taken off here.
        Part(world, art, socketObject, "eyeBall", eyeBall, socket.Position);
    }

    /// <summary>
    /// Position and rotation go on the pivot and length on its child, so the stretch runs along the
    /// strand's own axis and the pivot stays unscaled. A length of 1.5 makes the sprite half as
    /// long again at the same width.
    /// </summary>
    private static void Strand(World world, ArtLibrary art, SceneObject hairHolder, int index, StrandPlacement placement)
    {
        var pivot = world.CreateObject($"strandGroup{index}", hairHolder);
        pivot.Transform.LocalPosition = new Vector3(placement.Root, 0f);
        pivot.Transform.LocalRotation = placement.Rotation;
        var strand = world.CreateObject(StrandName, pivot);
        strand.Transform.LocalScale = new Vector3(1f, placement.Length, 1f);
        var renderer = strand.AddComponent<SpriteRenderer>();
        renderer.Sprite = art.HairStyles(placement.Color)[placement.Style];
        renderer.SortingLayerName = SortingLayerNames.Hair;
        renderer.SortingOrder = placement.SortingOrder;
    }

    private static void Slot(World world, SceneObject root, string name, Vector2 position)
    {
        var slot = world.CreateObject(name, root);
        slot.Transform.LocalPosition = new Vector3(position, 0f);
    }
}
