/*
 * Provides the colours of wearable items and clothes' prints as opaque, read-only SKColor values,
 * each set from three literal channels when the class is initialised. The ItemKit group holds
 * broad tones with plain names, while the other groups are mostly named after one item or
 * material. Nothing is derived at run time: a shade and its base are separate entries and must be
 * retuned by hand together. Gold, Pink, Mint, Cream and Lilac also name different colours in
 * RoomPalette.
 */
using SkiaSharp;

namespace Velvetine.Game.Art;

/// <summary>
/// The colours of the wearable items and of the clothes' prints: plastics, metals, gems and lenses, by what they paint.
/// Entries stand under the painter that uses them first.
/// </summary>
internal static class ItemPalette
{
    // EarringArt
    public static readonly SKColor SnowflakeEdge = new(0x6A, 0x9C, 0xD8);
    public static readonly SKColor SnowflakeIce = new(0xE8, 0xF6, 0xFF);
    public static readonly SKColor StudPearl = new(0xFB, 0xDD, 0xEA);

    // GlassesArt
    public static readonly SKColor LensRose = new(0xD8, 0x2E, 0x62);
    public static readonly SKColor LensDarkGreen = new(0x3C, 0x4A, 0x3A);
    public static readonly SKColor LensLime = new(0x9A, 0xA8, 0x78);
    public static readonly SKColor LensDarkIndigo = new(0x22, 0x1E, 0x30);
    /// <summary>
    /// Lighter than LensDarkIndigo despite the word deep: 4A4462 against 221E30, which is 38 to 50
    /// steps more per channel. Go by the values when ordering the two in a gradient.
    /// </summary>
    public static readonly SKColor LensDeepIndigo = new(0x4A, 0x44, 0x62);
    public static readonly SKColor LensAqua = new(0x3C, 0xC8, 0xF0);
    public static readonly SKColor WhiteFrameEdge = new(0xB4, 0xA8, 0xC8);
    public static readonly SKColor BrowlineTortoise = new(0x9A, 0x5A, 0x3C);
    public static readonly SKColor MirrorOrange = new(0xFF, 0xA8, 0x4A);
    public static readonly SKColor MaskViolet = new(0x8A, 0x4F, 0xC8);

    // HatArt
    public static readonly SKColor BeretBerry = new(0xF0, 0x5C, 0x82);
    public static readonly SKColor SunHatStraw = new(0xF7, 0xDC, 0x9A);
    public static readonly SKColor WitchHatViolet = new(0x8C, 0x62, 0xD4);
    public static readonly SKColor TopHatFelt = new(0x4A, 0x3E, 0x68);
    public static readonly SKColor CowboyHatTan = new(0xE0, 0xA8, 0x72);
    /// <summary>
    /// The darker of the two cowboy hat tones, 8A523A against E0A872, so it is a brown of its own
    /// and not a highlight for CowboyHatTan.
    /// </summary>
    public static readonly SKColor CowboyHatGlossy = new(0x8A, 0x52, 0x3A);
    /// <summary>
    /// RainbowPrintOutline is the same but for 4 more steps of blue; they are separate entries, so
    /// each can be tuned alone.
    /// </summary>
    public static readonly SKColor SailorCapSeam = new(0xC8, 0xC4, 0xD8);

    // HeadbandArt
    public static readonly SKColor CatEarsFur = new(0x5A, 0x4A, 0x78);
    public static readonly SKColor Antler = new(0xB9, 0x80, 0x58);
    public static readonly SKColor PalePink = new(0xF6, 0xE6, 0xEC);
    public static readonly SKColor HibiscusPetal = new(0xFF, 0x7A, 0x9C);

    // ItemKit
    public static readonly SKColor Gold = new(0xF7, 0xC8, 0x5C);
    public static readonly SKColor Silver = new(0xD4, 0xDA, 0xE6);
    /// <summary>
    /// More saturated than RoomPalette.Pink, FFB5C9, with green at 156 against 181.
    /// </summary>
    public static readonly SKColor Pink = new(0xFF, 0x9C, 0xC2);
    public static readonly SKColor HotPink = new(0xFF, 0x4F, 0x8E);
    public static readonly SKColor Red = new(0xF2, 0x4B, 0x63);
    public static readonly SKColor Coral = new(0xFF, 0x8A, 0x7A);
    public static readonly SKColor Peach = new(0xFF, 0xC0, 0x98);
    public static readonly SKColor Lemon = new(0xFF, 0xE0, 0x70);
    public static readonly SKColor Mint = new(0x8E, 0xE0, 0xC2);
    public static readonly SKColor Green = new(0x5C, 0xC0, 0x7A);
    public static readonly SKColor Sky = new(0x8D, 0xC9, 0xF7);
    public static readonly SKColor Blue = new(0x4F, 0x8C, 0xE8);
    public static readonly SKColor Navy = new(0x34, 0x44, 0x86);
    public static readonly SKColor Lilac = new(0xC9, 0xAE, 0xF5);
    public static readonly SKColor Purple = new(0x92, 0x5C, 0xD6);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE6);
    public static readonly SKColor Brown = new(0xB0, 0x74, 0x4E);
    /// <summary>
    /// Lighter than ClothInk in every channel (45365A against 3A1E4A), so lines drawn with the two
    /// differ in weight even at equal width.
    /// </summary>
    public static readonly SKColor Ink = new(0x45, 0x36, 0x5A);

    // NecklaceArt
    public static readonly SKColor Cameo = new(0x4B, 0x3A, 0x7A);
    public static readonly SKColor ShellCordString = new(0xC8, 0x9A, 0x6A);
    public static readonly SKColor Shell = new(0xFF, 0xCF, 0xC0);

    // ClothTone
    public static readonly SKColor ClothInk = new(0x3A, 0x1E, 0x4A);

    // DressesArt
    public static readonly SKColor PrincessPink = new(0xFF, 0xB2, 0xD0);
    public static readonly SKColor PrincessPale = new(0xFF, 0xE4, 0xF0);
    public static readonly SKColor SequinsFabric = new(0xA0, 0x6C, 0xE0);
    /// <summary>
    /// Sits 20 to 22 steps below SequinsFabric in each channel: enough to tell a sequin from the
    /// cloth while keeping its hue. SequinShine goes the other way, far above both.
    /// </summary>
    public static readonly SKColor Sequin = new(0x8A, 0x56, 0xCC);
    public static readonly SKColor SequinShine = new(0xF0, 0xDC, 0xFF);
    public static readonly SKColor StrawberryFabric = new(0xFF, 0xD2, 0xDE);
    public static readonly SKColor StrawberryChecks = new(0xF2, 0x7C, 0x9C);

    // PrintArt
    public static readonly SKColor RainbowPrintOutline = new(0xC8, 0xC4, 0xDC);
    public static readonly SKColor ChristmasTreeGreen = new(0x3F, 0xA8, 0x6A);

    // TopsArt
    public static readonly SKColor TopWhite = new(0xFC, 0xFA, 0xFF);
    /// <summary>
    /// Has the same red as ChristmasTreeGreen but 14 steps less green, so it is the slightly duller
    /// of the two.
    /// </summary>
    public static readonly SKColor PineGreen = new(0x3F, 0x9A, 0x66);
    public static readonly SKColor JumperRed = new(0xE8, 0x4A, 0x5C);
    /// <summary>
    /// Between 22 and 32 steps below JumperRed per channel, so knit lines show as a shade of the
    /// wool. If the red changes, shift this by a like amount.
    /// </summary>
    public static readonly SKColor JumperKnit = new(0xC8, 0x30, 0x46);
}
