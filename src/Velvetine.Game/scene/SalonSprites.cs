using System.Collections.Concurrent;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;
using Velvetine.Game.Data;

namespace Velvetine.Game.Scene;

/// <summary>
/// Where the salon scene finds its sprites: in the art library by the art's own keys, and, for pieces whose art is not
/// drawn yet, a plain stand-in painted here (a soft dot, a rounded tile, a tinted disc), so every object shows
/// something and takes up its drawn sprite as soon as the art has it. Stand-ins are painted once per run.
/// </summary>
public sealed class SalonSprites(ArtLibrary art)
{
    public const string SparkleName = "fx_sparkle";
    public const string SprayName = "fx_spray";
    public const string WaterName = "fx_water";
    public const string AirName = "fx_air";
    public const string TrailName = "fx_trail";
    public const string StarName = "fx_star";
    public const string EmojiName = "fx_emoji";
    public const string ChairName = "decor_chair";
    public const string TableName = "decor_table";

    private const int DotPixels = 48;
    private const int TilePixels = 120;

    private static readonly ConcurrentDictionary<string, Sprite> StandIns = new(StringComparer.Ordinal);

    private static readonly SKColor Outline = new(0x8A, 0x2E, 0x5C);

    public ArtLibrary Art { get; } = art;

    /// <summary>The worn sprite of an accessory ("acc_&lt;kind&gt;_&lt;id&gt;").</summary>
    public Sprite Accessory(ACCESSORIES_TYPE kind, int id) =>
        Art.TryGet($"acc_{kind}_{id}", out var sprite) ? sprite : StandIn($"acc_{kind}_{id}", () => Tile(KindColor(kind), TilePixels / 2));

    /// <summary>The bag icon of an accessory ("accIcon_&lt;kind&gt;_&lt;id&gt;").</summary>
    public Sprite AccessoryIcon(ACCESSORIES_TYPE kind, int id) =>
        Art.TryGet($"accIcon_{kind}_{id}", out var sprite) ? sprite : StandIn($"accIcon_{kind}_{id}", () => Tile(KindColor(kind), TilePixels));

    /// <summary>A face; a character whose faces are not drawn yet shows character 0's.</summary>
    public Sprite Face(int type, int characterId) =>
        Art.TryGet(FaceArt.Name(type, characterId), out var sprite) ? sprite : Art.Face(type, 0);

    /// <summary>The character layouts the art has, by character id; ids beyond them use character 0's.</summary>
    public CharacterLayout Character(int characterId) =>
        Art.Character(characterId < CharacterTemplates.All.Count ? characterId : 0);

    /// <summary>How many characters have a layout of their own.</summary>
    public static int DrawnCharacterCount => CharacterTemplates.All.Count;

    /// <summary>A sprite of the art by key, or the stand-in of that key.</summary>
    public Sprite Named(string key) => Art.TryGet(key, out var sprite) ? sprite : StandIn(key, () => StandInFor(key));

    /// <summary>A sprite of the art by key, or else the sprite of <paramref name="fallbackKey"/> (the first theme's, say).</summary>
    public Sprite NamedOr(string key, string fallbackKey) => Art.TryGet(key, out var sprite) ? sprite : Named(fallbackKey);

    private static Sprite StandIn(string key, Func<Sprite> paint) => StandIns.GetOrAdd(key, _ => paint());

    private static Sprite StandInFor(string key) => key switch
    {
        SparkleName => Dot(SKColors.White),
        SprayName => Dot(new SKColor(0xFF, 0xFF, 0xFF, 0xD0)),
        WaterName => Dot(new SKColor(0x8F, 0xD3, 0xFF)),
        AirName => Dot(new SKColor(0xC8, 0xEC, 0xFF, 0xC0)),
        TrailName => Dot(SKColors.White),
        StarName => Dot(new SKColor(0xFF, 0xE0, 0x6A)),
        EmojiName => Tile(new SKColor(0xFF, 0xD8, 0x4D), TilePixels),
        ChairName => Tile(new SKColor(0xE8, 0x8F, 0xB4), TilePixels * 3),
        TableName => Tile(new SKColor(0xF6, 0xD9, 0xC4), TilePixels * 2),
        _ => Tile(new SKColor(0xD0, 0xD0, 0xE0), TilePixels),
    };

    private static SKColor KindColor(ACCESSORIES_TYPE kind) => kind switch
    {
        ACCESSORIES_TYPE.glasses => new SKColor(0x7E, 0xC8, 0xE3),
        ACCESSORIES_TYPE.necklace => new SKColor(0xF4, 0xC4, 0x30),
        ACCESSORIES_TYPE.hat => new SKColor(0xE0, 0x6C, 0x9F),
        ACCESSORIES_TYPE.earring => new SKColor(0xB3, 0x8B, 0xE6),
        _ => new SKColor(0x9A, 0xD8, 0xA8),
    };

    /// <summary>A soft round dot, bright in the middle: a particle.</summary>
    private static Sprite Dot(SKColor color)
    {
        var bitmap = new SKBitmap(new SKImageInfo(DotPixels, DotPixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var centre = DotPixels / 2f;
            using var paint = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(centre, centre), centre, (0f, color), (0.45f, color.WithAlpha((byte)(color.Alpha * 0.6f))), (1f, color.WithAlpha(0))));
            canvas.DrawCircle(centre, centre, centre, paint);
        }

        return Sprite.Whole(new Texture(bitmap, "standIn"), "standIn");
    }

    /// <summary>A rounded, outlined tile: a stand-in for a picture.</summary>
    private static Sprite Tile(SKColor color, int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var inset = size * 0.06f;
            using var path = ShapeKit.RoundRect(inset, inset, size - inset, size - inset, size * 0.22f);
            ShapeKit.Outlined(canvas, path, color, Outline, size * 0.04f);
        }

        return Sprite.Whole(new Texture(bitmap, "standIn"), "standIn");
    }
}
