/*
 * Builds the character template for three ids and checks that the back hair uses the layout's
 * sprite and hair colour, sits at the head's origin and is drawn behind the body. The parts are
 * looked up by name in the template itself, without placing a copy in the world.
 */
using System.Numerics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Builders;

namespace Velvetine.Game.Tests.Builders;

public class CharacterBackHairTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(13)]
    public void The_back_hair_hangs_under_the_head_behind_the_body_in_the_colour_of_the_strands(int id)
    {
        var art = ArtLibrary.Load();
        var layout = art.Character(id);
        var world = new World(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1));
        var template = CharacterTemplateBuilder.Build(world, art, layout);

        var head = template.FindDescendant(CharacterTemplateBuilder.HeadName)!;
        // The search starts at the head, so back hair attached elsewhere in the template is not
        // found and the test fails.
        var backHair = head.FindDescendant(CharacterTemplateBuilder.BackHairName)!.GetComponent<SpriteRenderer>()!;
        var body = template.FindDescendant("body")!.GetComponent<SpriteRenderer>()!;
        var tint = art.HairColors[layout.HairColor];
        Assert.Same(art.Get(layout.BackHair.Sprite), backHair.Sprite);
        Assert.Equal(new ColorRgba(tint.X, tint.Y, tint.Z, tint.W), backHair.Color);
        Assert.True(backHair.SortingOrder < body.SortingOrder);
        // Sorting orders compare directly only within one layer, so the check above needs this one
        // to mean that the hair is behind.
        Assert.Equal(body.SortingLayerName, backHair.SortingLayerName);
        Assert.Equal(Vector3.Zero, backHair.SceneObject.Transform.LocalPosition);

        var strands = template.FindDescendant(CharacterTemplateBuilder.HairHolderName)!.Children;
        Assert.Equal(layout.Strands.Count, strands.Count);
    }
}
