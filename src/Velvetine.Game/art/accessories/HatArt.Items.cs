/*
 * Maps a hat id to its painter by list position and sets the box shared by all the hats.
 */
using SkiaSharp;

namespace Velvetine.Game.Art.Accessories;

/// <summary>The nineteen hats by id, and the box they are drawn in.</summary>
internal static partial class HatArt
{
    /// <summary>
    /// Leaves room for the widest brims, near 4.5 to each side, and the witch hat's tip, above 4.5.
    /// </summary>
    private static readonly WorldBox Box = new(-5f, -1.8f, 5f, 5.4f);

    /// <summary>
    /// Inserting or reordering entries changes what existing ids draw.
    /// </summary>
    private static readonly IReadOnlyList<Action<SKCanvas>> Items =
    [
        Beret,
        HeadbandArt.CatEars,
        HeadbandArt.Crown,
        SunHat,
        WitchHat,
        SantaHat,
        HeadbandArt.BigBow,
        HeadbandArt.FlowerCrown,
        Cap,
        Beanie,
        HeadbandArt.Tiara,
        HeadbandArt.BunnyEars,
        TopHat,
        CowboyHat,
        HeadbandArt.Antlers,
        HeadbandArt.Hibiscus,
        PartyHat,
        HeadbandArt.Unicorn,
        SailorCap,
    ];
}
