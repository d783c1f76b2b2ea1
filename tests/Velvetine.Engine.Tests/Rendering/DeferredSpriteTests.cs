/*
 * Checks that a deferred sprite puts off its painting until something needs the picture, and
 * paints once. CountingPainter stands behind the sprites and counts calls to Start and Painted,
 * which lets the tests tell a request to paint ahead from the painting itself.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Tests.Rendering;

public class DeferredSpriteTests
{
    [Fact]
    public void A_deferred_sprite_is_painted_once_when_first_read_and_then_reads_as_the_painted_one()
    {
        // 40 by 20 pixels at 50 per unit make the 0.8 by 0.4 world size expected below.
        var painter = new CountingPainter(RenderFixture.Solid("later", ColorRgba.White, 40, 20, new Vector2(0.5f, 0f), 50f));
        var sprite = Sprite.Deferred("later", painter);

        Assert.False(sprite.IsPainted);
        // Reading the name must not trigger the painter; the world size below is the first read
        // that does.
        Assert.Equal("later", sprite.Name);
        Assert.Equal(0, painter.Paints);

        Assert.Equal(new Vector2(0.8f, 0.4f), sprite.WorldSize);
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        Assert.Same(painter.Result.Texture, sprite.Texture);
        Assert.True(sprite.IsPainted);
        Assert.Equal(1, painter.Paints);
    }

    [Fact]
    public void Painting_ahead_starts_the_painter_once_and_never_for_a_painted_sprite()
    {
        var painter = new CountingPainter(RenderFixture.Solid("later", ColorRgba.White));
        var sprite = Sprite.Deferred("later", painter);
        var painted = RenderFixture.Solid("now", ColorRgba.White);

        sprite.PaintAhead();
        // This read forces the painting, so the second PaintAhead meets a sprite that is already
        // painted and must not start the painter again.
        _ = sprite.Rect;
        sprite.PaintAhead();
        painted.PaintAhead();

        Assert.Equal((1, 1), (painter.Starts, painter.Paints));
        Assert.True(painted.IsPainted);
    }

    [Fact]
    public void The_screen_draws_a_deferred_sprite_with_its_painted_pixels()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera().BackgroundColor = ColorRgba.Black;
        world.AddSprite("later", sprite: Sprite.Deferred("later", new CountingPainter(RenderFixture.Solid("page", ColorRgba.White))));

        var list = world.BuildScreen();

        // The draw item carries the painted texture's name, "page", and not the deferred sprite's
        // own, "later".
        Assert.Equal(["page"], list.Names());
        RenderFixture.AssertColor(SKColors.White, list.PixelAt(50, 50));
    }

    private sealed class CountingPainter(Sprite result) : ISpritePainter
    {
        public Sprite Result { get; } = result;

        public int Starts { get; private set; }

        public int Paints { get; private set; }

        /// <summary>
        /// Turns true when Painted has run; Start does no work and just counts.
        /// </summary>
        public bool IsDone => Paints > 0;

        public void Start() => Starts++;

        /// <summary>
        /// Ignores the name and returns the same sprite each time, so tests can compare textures by
        /// reference.
        /// </summary>
        public Sprite Painted(string name)
        {
            Paints++;
            return Result;
        }
    }
}
