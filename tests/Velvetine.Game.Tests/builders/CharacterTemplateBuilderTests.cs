/*
 * Builds a character template, takes a copy of it from the world's pool and checks the copy's
 * wiring from the CharController down to the face, the eyes and each strand of hair. The template
 * stays outside the scene, and the references in the copy must lead to the copy's own objects.
 * Names matter as well, since the holders and slots are compared with the controller's field
 * names.
 */
using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Builders;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Builders;

public sealed class CharacterTemplateBuilderTests
{
    [Fact]
    public void A_copy_of_the_template_carries_every_part_by_its_field_name_wired_to_its_own_objects()
    {
        var world = new World();
        var art = ArtLibrary.Load();
        var layout = art.Character(0);
        var template = CharacterTemplateBuilder.Build(world, art, layout);
        Assert.False(template.IsInScene);

        var copy = world.Pool.Take(template, null, Vector3.Zero);
        var character = copy.GetComponent<CharController>()!;
        var characterLayer = world.Physics.Layers.NameToLayer(SalonTags.CharacterLayer);

        (string Name, SceneObject? Part)[] parts =
        [
            ("hairHolder", character.hairHolder), ("bubbleHolder", character.bubbleHolder),
            ("glassesSlot", character.glassesSlot), ("necklaceSlot", character.necklaceSlot),
            ("hatSlot", character.hatSlot), ("earringSlot", character.earringSlot),
            ("head", character.head?.SceneObject), ("body", character.body), ("clothes", character.clothes?.SceneObject),
            ("imageCapture", character.imageCapture), ("playerCam", character.playerCam?.SceneObject), ("scorePos", character.scorePos),
        ];
        foreach (var (name, part) in parts)
        {
            Assert.NotNull(part);
            Assert.Equal(name, part.Name);
            // Comparing by reference with a search inside the copy catches a field that still
            // points at the template's object, which would have the same name.
            Assert.Same(part, copy.FindDescendant(name));
        }

        Assert.False(character.imageCapture!.ActiveSelf);
        Assert.False(character.playerCam!.Enabled);
        // A disabled camera must also be missing from the renderer's list, so that a placed
        // character does not add a view of its own.
        Assert.DoesNotContain(character.playerCam, world.Rendering.Cameras);

        var face = character.head!.face!;
        Assert.Equal(("face", characterLayer), (face.SceneObject.Name, face.SceneObject.Layer));
        Assert.NotNull(face.SceneObject.GetComponent<BoxTrigger>());
        Assert.Same(face.SceneObject.GetComponent<SpriteRenderer>(), face.face);
        Assert.Equal(CharacterTemplateBuilder.FaceMaskName, face.faceMask!.SceneObject.Name);
        Assert.False(face.faceMask.Enabled);
        Assert.NotNull(face.faceMask.Sprite);
        Assert.Equal(("eyeSocket1", "eyeSocket2"), (face.eyeSocket1!.Name, face.eyeSocket2!.Name));
        foreach (var socket in new[] { face.eyeSocket1, face.eyeSocket2 })
        {
            var eye = socket.Children[0].GetComponent<EyesBallController>()!;
            // The eye's stored rest position has to match where it was built.
            Assert.Equal(eye.Transform.LocalPosition, eye.defaultPos);
        }

        Assert.Equal(layout.Strands.Count, character.hairHolder!.Children.Count);
        foreach (var group in character.hairHolder.Children)
        {
            var strand = group.Children[0].GetComponent<HairController>()!;
            // The strand sits one level below its group, and the group, not the hair holder, is
            // the strand's root.
            Assert.Same(group, strand.root);
            Assert.Same(strand.SceneObject.GetComponent<SpriteRenderer>(), strand._hairSpr);
            Assert.Same(strand.SceneObject.GetComponent<BoxTrigger>(), strand.col);
            Assert.Same(strand.SceneObject.GetComponent<KeyframeAnimation>(), strand.blowAnim);
            Assert.True(strand.blowAnim!.Clip!.Loop);
            Assert.Equal(characterLayer, strand.SceneObject.Layer);

            // One sorting layer with the face, so a strand a tool orders below the face tucks behind the head.
            Assert.Equal(face.face!.SortingLayerName, strand._hairSpr.SortingLayerName);
            // The collider is derived from the sprite, so a strand given another picture needs its
            // size and offset worked out again by ColliderFor.
            Assert.Equal(HairController.ColliderFor(strand._hairSpr!.Sprite!), (strand.col!.Size, strand.col.Offset));
        }
    }
}
