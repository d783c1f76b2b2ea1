/*
 * Assembles a detached object carrying a sprite renderer and a bubble controller that share one
 * set of kind sprites. Build asks Sprites for that set, which takes each kind from the art library
 * and falls back to a picture painted here with Skia. The painted set is made on first need and
 * then shared by later calls, while the art is looked up again on each call.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Builders;

/// <summary>Builds the shampoo bubble template, outside the scene: a sprite and its <see cref="BubbleController"/> with the five kinds.</summary>
public static class BubbleTemplateBuilder
{
    public const string TemplateName = "bubble";

    /// <summary>Over every strand, which the comb sorts up to 10 000; under the accessories' layers.</summary>
    public const int SortingOrder = 20000;

    /// <summary>
    /// Drawing waits until some kind is missing from the art; the lock mode lets one thread draw
    /// while others wait for the same array.
    /// </summary>
    private static readonly Lazy<Sprite[]> Placeholders = new(DrawPlaceholders, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The art's name of a bubble kind (0 to 4).</summary>
    public static string SpriteName(int kind) => $"bubble_{kind}";

    public static SceneObject Build(World world, ArtLibrary art)
    {
        var sprites = Sprites(art);
        var template = world.CreateDetached(TemplateName);
        // Added before the controller, which needs this renderer; kind 0 is only the starting
        // picture.
        var renderer = template.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprites[0];
            r.SortingLayerName = SortingLayerNames.Hair;
            r.SortingOrder = SortingOrder;
        });
        template.AddComponent<BubbleController>(b =>
        {
            b._bubbleSprList = sprites;
            b._bubbleRenderer = renderer;
        });
        return template;
    }

    /// <summary>The five bubble kinds from the art; round placeholders stand in for kinds not drawn yet.</summary>
    public static List<Sprite> Sprites(ArtLibrary art)
    {
        var sprites = new List<Sprite>(BubbleController.KindCount);
        for (var kind = 0; kind < BubbleController.KindCount; kind++)
        {
            // Adding in kind order keeps list index equal to kind, so a missing drawing never
            // shifts the others.
            sprites.Add(art.TryGet(SpriteName(kind), out var drawn) ? drawn : Placeholders.Value[kind]);
        }

        return sprites;
    }

    private static Sprite[] DrawPlaceholders()
    {
        var sprites = new Sprite[BubbleController.KindCount];
        for (var kind = 0; kind < sprites.Length; kind++)
        {
            var radius = 16f + (4f * kind);
            // Leaves at least two clear pixels on each side for soft edges: kind 0 has radius 16
            // and a 36-pixel square, kind 4 radius 32 and 68.
            var size = (int)MathF.Ceiling(radius * 2f) + 4;
            var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                var centre = size / 2f;
                using var fill = ShapeKit.Fill(ShapeKit.Radial(
                    new SKPoint(centre - (radius * 0.3f), centre - (radius * 0.3f)),
                    radius * 1.3f,
                    (0f, new SKColor(255, 255, 255, 150)),
                    (0.7f, new SKColor(225, 240, 255, 110)),
                    (1f, new SKColor(190, 215, 250, 170))));
                canvas.DrawCircle(centre, centre, radius, fill);
                using var rim = ShapeKit.Stroke(new SKColor(160, 190, 235, 200), 1.5f);
                // Inset by half the 1.5 stroke, so the rim's outer edge meets the fill's edge.
                canvas.DrawCircle(centre, centre, radius - 0.75f, rim);
                using var shine = ShapeKit.Fill(new SKColor(255, 255, 255, 220));
                canvas.DrawOval(centre - (radius * 0.35f), centre - (radius * 0.4f), radius * 0.22f, radius * 0.14f, shine);
            }

            sprites[kind] = Sprite.Whole(new Texture(bitmap, SpriteName(kind)), SpriteName(kind));
        }

        return sprites;
    }
}
