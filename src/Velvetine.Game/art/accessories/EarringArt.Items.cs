using SkiaSharp;

namespace Velvetine.Game.Art.Accessories;

/// <summary>The twenty earrings as data: each one's reach and charm painter, by id, and the boxes they are drawn in.</summary>
internal static partial class EarringArt
{
    private static readonly WorldBox WornBox = new(-3.2f, -1.6f, 3.2f, 1.1f);

    private static readonly WorldBox IconBox = new(-1.8f, -1.8f, 1.8f, 1.1f);

    /// <summary>One earring: how far its charm reaches to each side, and how to paint it from its lobe point.</summary>
    private sealed record Earring(float HalfWidth, Action<SKCanvas, SKPoint, int> Paint);

    private static readonly IReadOnlyList<Earring> Items =
    [
        new(0.34f, (c, at, _) => Hoop(c, at, 0.32f, ItemPalette.Gold, 0.07f)),
        new(0.2f, PearlStud),
        new(0.26f, HeartDrop),
        new(0.3f, StarDangle),
        new(0.36f, Cherries),
        new(0.2f, Teardrop),
        new(0.22f, (c, at, side) => ItemKit.Flower(c, at.X, at.Y - 0.04f, 0.22f, 5, ItemPalette.Pink, ItemPalette.Lemon, side * 10)),
        new(0.3f, MoonAndStar),
        new(0.2f, Tassel),
        new(0.24f, Strawberry),
        new(0.36f, Butterfly),
        new(0.36f, Rainbow),
        new(0.4f, Chandelier),
        new(0.3f, (c, at, _) => ItemKit.Bow(c, new SKPoint(at.X, at.Y - 0.05f), 0.26f, ItemPalette.HotPink)),
        new(0.3f, Snowflake),
        new(0.22f, CandyCane),
        new(0.26f, PomPom),
        new(0.24f, Feather),
        new(0.34f, StarInHoop),
        new(0.34f, HeartHoop),
    ];
}
