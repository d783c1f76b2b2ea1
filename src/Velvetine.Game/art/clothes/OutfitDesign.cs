using SkiaSharp;

namespace Velvetine.Game.Art.Clothes;

/// <summary>
/// A character's own clothes: sleeves, neckline and print of the top, its main colour, a second colour (collars,
/// trims, the pinafore or jacket) and an accent (bows, buttons, the print).
/// </summary>
internal readonly record struct OutfitDesign(
    SleeveKind Sleeves,
    NecklineKind Neckline,
    ClothPattern Pattern,
    SKColor Main,
    SKColor Second,
    SKColor Accent,
    OutfitDetails Details = OutfitDetails.None);
