/*
 * Runs a one-second linear fade on a sprite renderer and checks the colour that reaches the draw
 * list.
 */
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Rendering;

public class ColorTargetTests
{
    [Fact]
    public void Fade_tween_dims_the_sprite_it_draws()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        var renderer = world.AddSprite("faded");
        renderer.Color = new ColorRgba(1f, 0.5f, 0.25f);

        renderer.Fade(0f, 1f).SetEase(Ease.Linear);
        world.Step(30);

        var color = Assert.Single(world.BuildScreen().Items).Color;
        Assert.Equal((1f, 0.5f, 0.25f), (color.R, color.G, color.B));
        Assert.InRange(color.A, 0.45f, 0.55f);
        // These steps pass the end of the fade; at alpha 0 the sprite is left out of the list.
        world.Step(31);
        Assert.Empty(world.BuildScreen().Items);
    }
}
