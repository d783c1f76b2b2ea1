using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Accessories;

namespace Velvetine.Game.Art.Rooms;

/// <summary>
/// The photo backgrounds put behind the character for the photo, and their icons for the background bag. Each is a
/// picture of the screen's size (12.15 x 21.6 units at 64 pixels per unit, pivot in the centre), keyed
/// "photoBg_&lt;id&gt;"; its icon is a rounded portrait thumbnail, <see cref="IconWidth"/> x <see cref="IconHeight"/>
/// pixels, keyed "photoBgIcon_&lt;id&gt;". Background 0 is the plain studio every photo starts with.
/// </summary>
internal static partial class BackgroundArt
{
    public const float PixelsPerUnit = 64f;
    public const int Width = 778;
    public const int Height = 1382;
    public const int IconWidth = 180;
    public const int IconHeight = 240;

    private const float IconCorner = 24f;

    public static int Count => Scenes.Count;

    public static string Name(int id) => $"photoBg_{Checked(id)}";

    public static string IconName(int id) => $"photoBgIcon_{Checked(id)}";

    private static int Checked(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, Scenes.Count);
        return id;
    }

    /// <summary>A background's picture and its icon.</summary>
    public static IEnumerable<AtlasEntry> Draw(int id)
    {
        using var sprite = SpriteCanvas.Rasterize(Width, Height, PixelsPerUnit, Scenes[id]);
        using var image = sprite.Snapshot();
        var icon = Icon(IconName(id), image);
        return [sprite.Finish(Name(id), new Vector2(0.5f, 0.5f)), icon];
    }

    /// <summary>The middle of the picture, where the character stands, as a rounded card.</summary>
    private static AtlasEntry Icon(string name, SKImage picture)
    {
        using var sprite = SpriteCanvas.Pixels(IconWidth, IconHeight, Sprite.DefaultPixelsPerUnit);
        var canvas = sprite.Canvas;
        using var card = ShapeKit.RoundRect(2, 2, IconWidth - 2, IconHeight - 2, IconCorner);
        float scale = IconWidth / (float)Width;
        float shownHeight = IconHeight / scale;
        var source = SKRect.Create(0, (Height - shownHeight) * 0.42f, Width, shownHeight);
        ShapeKit.Inside(canvas, card, () =>
            canvas.DrawImage(picture, source, new SKRect(0, 0, IconWidth, IconHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
        using var rim = ShapeKit.Stroke(SKColors.White.Fade(0.9f), 4);
        canvas.DrawPath(card, rim);
        return sprite.Finish(name, new Vector2(0.5f, 0.5f));
    }

    public static void Gradient(SKCanvas canvas, SKColor top, SKColor bottom, float from = 0, float to = Height)
    {
        using var paint = ShapeKit.Wash(ShapeKit.Linear(new SKPoint(0, from), new SKPoint(0, to), (0f, top), (1f, bottom)));
        canvas.DrawRect(0, 0, Width, Height, paint);
    }

    /// <summary>A fluffy cloud of overlapping puffs, flat along its bottom.</summary>
    public static void Cloud(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using var puffs = ShapeKit.Path(b =>
        {
            b.AddCircle(x - size * 0.55f, y, size * 0.42f);
            b.AddCircle(x, y - size * 0.25f, size * 0.6f);
            b.AddCircle(x + size * 0.6f, y - size * 0.05f, size * 0.45f);
            b.AddRoundRect(new SKRect(x - size * 0.95f, y - size * 0.1f, x + size * 1.0f, y + size * 0.42f), size * 0.25f, size * 0.25f);
        });
        using var shape = puffs.Simplify() ?? new SKPath(puffs);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, y - size * 0.8f), new SKPoint(0, y + size * 0.45f), (0f, SKColors.White), (1f, ArtPalette.Mix(color, SKColors.White, 0.4f))));
        ShapeKit.Outlined(canvas, shape, fill, SalonDecor.Darker(color, 0.15f).Fade(0.8f), MathF.Max(2, size * 0.03f));
    }

    /// <summary>Four-pointed twinkles scattered over an area.</summary>
    public static void Twinkles(SKCanvas canvas, SKRect area, int count, uint seed, SKColor color, float size = 1f)
    {
        var random = new ArtRandom(seed);
        using var paint = ShapeKit.Fill(color);
        for (int i = 0; i < count; i++)
        {
            using var star = ItemKit.Twinkle(random.Range(area.Left, area.Right), random.Range(area.Top, area.Bottom), random.Range(6, 16) * size);
            canvas.DrawPath(star, paint);
        }
    }

    /// <summary>A soft pool of shadow on the ground where the character stands.</summary>
    public static void FloorShadow(SKCanvas canvas, float y, SKColor tint)
    {
        using var shadow = ShapeKit.Soft(tint.Fade(0.25f), 30);
        canvas.DrawOval(Width / 2f, y, 300, 60, shadow);
    }
}
