/*
 * Keeps the colours of the salon, the photo room and their Christmas versions as opaque, read-only
 * SKColor values, set from literals when the class is initialised. Since no entry carries an
 * alpha, any see-through glow, shadow or wash gets its transparency where it is painted, for
 * instance in ShapeKit.Glow or through Fade. Festive tones are entries of their own beside the
 * everyday ones, so retinting a room does not retint its Christmas dress. Many names recur in
 * InterfacePalette, mostly with other values.
 */
using SkiaSharp;

namespace Velvetine.Game.Art;

/// <summary>
/// The colours of the rooms: the salon and its furniture, the photo room and their Christmas dress, by what they paint.
/// Entries stand under the painter that uses them first.
/// </summary>
internal static class RoomPalette
{
    // ChristmasDecor
    public static readonly SKColor Fir = new(0x4C, 0xB0, 0x7C);
    public static readonly SKColor Berry = new(0xF0, 0x4E, 0x66);
    public static readonly SKColor WarmLight = new(0xFF, 0xE4, 0x9A);
    /// <summary>
    /// Stronger than WarmLight because blue drops from 154 to 128 while red stays at 255.
    /// </summary>
    public static readonly SKColor LightsAmber = new(0xFF, 0xE0, 0x80);
    public static readonly SKColor LightRose = new(0xFF, 0x8F, 0xB0);
    public static readonly SKColor LightsAqua = new(0x9F, 0xE0, 0xFF);
    public static readonly SKColor LightGreen = new(0xB8, 0xF0, 0xA8);
    public static readonly SKColor BaubleGold = new(0xFF, 0xD0, 0x60);
    public static readonly SKColor BaubleSky = new(0x8F, 0xC8, 0xFF);
    public static readonly SKColor BaublePink = new(0xF6, 0x9C, 0xD8);
    /// <summary>
    /// Opaque like the rest, so a shadow painted with it as it stands would hide the floor; soft
    /// edges or transparency have to come from the paint.
    /// </summary>
    public static readonly SKColor TreeShadow = new(0x6A, 0x4A, 0x6A);
    public static readonly SKColor TreeTrunk = new(0xB9, 0x7A, 0x52);
    public static readonly SKColor TreeGarland = new(0xFF, 0xF2, 0xC8);
    public static readonly SKColor TreeStar = new(0xFF, 0xD2, 0x5A);
    public static readonly SKColor SnowDrift = new(0xDC, 0xE8, 0xFA);
    /// <summary>
    /// Darker than SnowDrift by 36 in red but only 18 in blue, which keeps the edge of the snow
    /// cold.
    /// </summary>
    public static readonly SKColor SnowDriftOutline = new(0xB8, 0xC8, 0xE8);

    // DecorArt
    public static readonly SKColor Velvet = new(0xC4, 0xAE, 0xF0);
    /// <summary>
    /// A little darker than InterfacePalette.Chrome, DDE6F2, so the metal of the furniture and that
    /// of the tool pictures are tuned separately.
    /// </summary>
    public static readonly SKColor Chrome = new(0xD8, 0xDE, 0xEA);
    public static readonly SKColor DecorSoftPink = new(0xFF, 0x6F, 0xA5);
    /// <summary>
    /// Red is already 255 in DecorSoftPink, so this lighter partner raises just green, from 111 to
    /// 194, and blue, from 165 to 216. The amber pair works the same way.
    /// </summary>
    public static readonly SKColor DecorLightPink = new(0xFF, 0xC2, 0xD8);
    public static readonly SKColor DecorSoftAmber = new(0xFF, 0xC8, 0x4A);
    public static readonly SKColor DecorLightAmber = new(0xFF, 0xF0, 0xA8);
    public static readonly SKColor DecorTeal = new(0x5C, 0xD6, 0xC0);
    public static readonly SKColor DecorLightTeal = new(0xB8, 0xF4, 0xE8);
    public static readonly SKColor TableBody = new(0xFF, 0xF2, 0xF6);
    public static readonly SKColor LightIndigo = new(0xB8, 0xA6, 0xF2);
    public static readonly SKColor Stand = new(0x8E, 0x80, 0xB0);
    public static readonly SKColor LightPink = new(0xFF, 0x9C, 0xBE);
    public static readonly SKColor LightAqua = new(0x9F, 0xDC, 0xF7);
    public static readonly SKColor SoftAmber = new(0xFF, 0xE0, 0x8A);
    public static readonly SKColor SoftMint = new(0x8E, 0xD8, 0xBE);
    public static readonly SKColor LightViolet = new(0xC9, 0xB6, 0xF4);
    public static readonly SKColor TowelRose = new(0xFF, 0xC2, 0xD4);
    /// <summary>
    /// Paler than InterfacePalette.TowelMint, 9EE3CB, so a towel in the room and one on a button do
    /// not match exactly.
    /// </summary>
    public static readonly SKColor TowelMint = new(0xB5, 0xE8, 0xD6);
    public static readonly SKColor TowelAmber = new(0xFF, 0xE6, 0x9A);

    // PhotoRoomArt
    public static readonly SKColor Lilac = new(0xE6, 0xD8, 0xF8);
    public static readonly SKColor Blush = new(0xFB, 0xDF, 0xEA);
    public static readonly SKColor Bokeh = new(0xFF, 0xC8, 0xDC);
    public static readonly SKColor SoftBoxLight = new(0xFF, 0xF3, 0xE6);
    /// <summary>
    /// Being opaque, it would start at full strength in ShapeKit.Glow, which then passes 0.45 to
    /// Fade for the stop at 45% of the radius and 0 for the rim.
    /// </summary>
    public static readonly SKColor RingLightGlow = new(0xFF, 0xF4, 0xD8);
    public static readonly SKColor RingLightShine = new(0xFF, 0xF0, 0xC8);

    // PhotoRoomChristmas
    public static readonly SKColor FestiveGlow = new(0xFF, 0xD8, 0xA0);

    // SalonArt
    public static readonly SKColor WallTop = new(0xFC, 0xE0, 0xDE);
    /// <summary>
    /// Goes with the WallTop of this palette: green and blue fall by 21 and 15 but red by only 5,
    /// so the wall grows rosier as it darkens.
    /// </summary>
    public static readonly SKColor WallBottom = new(0xF7, 0xCB, 0xCF);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xEC);
    public static readonly SKColor Mint = new(0xBF, 0xE9, 0xDA);
    public static readonly SKColor Gold = new(0xF6, 0xC4, 0x7E);
    public static readonly SKColor Pink = new(0xFF, 0xB5, 0xC9);
    public static readonly SKColor PendantLampShade = new(0xA8, 0xE2, 0xD0);
    public static readonly SKColor WallLine = new(0xC8, 0x8E, 0x96);
    public static readonly SKColor WainscotPanel = new(0x8F, 0xCF, 0xBA);
    public static readonly SKColor FloorLight = new(0xFF, 0xF4, 0xEC);
    /// <summary>
    /// Green falls by 30 from FloorLight while red and blue fall by about 10, so the darker floor
    /// tone turns pink instead of grey.
    /// </summary>
    public static readonly SKColor FloorDark = new(0xF6, 0xD6, 0xE2);
    public static readonly SKColor FloorShadow = new(0xC9, 0x8E, 0xA6);
    public static readonly SKColor MirrorGlowPaleAmber = new(0xFF, 0xF6, 0xE4);
    public static readonly SKColor MirrorGlassPaleSky = new(0xDD, 0xEE, 0xFC);
    /// <summary>
    /// The lowest of the three mirror glass tones in every channel, with paler ones on either side
    /// (DDEEFC and E9DFF8). Placed between them in a gradient it makes a soft dip; moved to an end,
    /// it would give a plain fade.
    /// </summary>
    public static readonly SKColor MirrorGlassLightBlue = new(0xCB, 0xDC, 0xF4);
    public static readonly SKColor MirrorGlassPaleViolet = new(0xE9, 0xDF, 0xF8);
    public static readonly SKColor MirrorGlowLightAmber = new(0xFF, 0xEE, 0xB0);
    public static readonly SKColor MirrorBulb = new(0xFF, 0xEB, 0xA6);
    public static readonly SKColor MirrorBow = new(0xFF, 0x6F, 0x9C);
    public static readonly SKColor VanityBody = new(0xFB, 0xC8, 0xD6);
    public static readonly SKColor ShelvesWood = new(0xF9, 0xE1, 0xC6);
    public static readonly SKColor ShelvesSoftCoral = new(0xFF, 0xB0, 0x8E);
    public static readonly SKColor ShelvesLightViolet = new(0xD8, 0xB4, 0xF5);
    public static readonly SKColor ShelvesCapsSoftRose = new(0xFF, 0x7E, 0xA8);
    public static readonly SKColor ShelvesCapsSoftMint = new(0x7C, 0xC8, 0xB0);
    public static readonly SKColor WindowSkyLightSky = new(0x9E, 0xD8, 0xFF);
    /// <summary>
    /// Blue is 255 here and in WindowSkyLightSky, so the sky pales by raising red and green alone,
    /// from 158 to 228 and from 216 to 245.
    /// </summary>
    public static readonly SKColor WindowSkyPaleSky = new(0xE4, 0xF5, 0xFF);
    public static readonly SKColor WindowGlow = new(0xFF, 0xF6, 0xC8);
    public static readonly SKColor WindowHill = new(0xA6, 0xDE, 0xB0);
    /// <summary>
    /// Drops 26 in red, 18 in blue and 12 in green from WindowHill, so the shaded hill becomes a
    /// purer green and not a muddy one.
    /// </summary>
    public static readonly SKColor WindowHillShade = new(0x8C, 0xD2, 0x9E);
    public static readonly SKColor WindowBarEdge = new(0xD8, 0xCC, 0xE0);
    public static readonly SKColor PoufShadow = new(0xB0, 0x7C, 0x9C);
    public static readonly SKColor LightWashWarm = new(0xFF, 0xF8, 0xE8);
    /// <summary>
    /// A fairly dark violet held at full opacity; laid over the finished room unfaded, it would
    /// cover the picture instead of tinting it.
    /// </summary>
    public static readonly SKColor LightWashEdge = new(0xB4, 0x8C, 0xC8);

    // SalonChristmas
    public static readonly SKColor FestiveSock = new(0xFF, 0xC8, 0x6A);
    /// <summary>
    /// Redder than FestiveGlow, with green 16 steps lower and blue 32, so in a blend from one to
    /// the other the light deepens to orange.
    /// </summary>
    public static readonly SKColor FestiveGlowDeep = new(0xFF, 0xC8, 0x80);
    public static readonly SKColor SnowyWindowSkyBlue = new(0x5C, 0x6C, 0xC0);
    /// <summary>
    /// The light end of the snowy sky, far above SnowyWindowSkyBlue (C8D4F4 against 5C6CC0). The
    /// everyday window has its own pair, so both skies must be checked when the window changes.
    /// </summary>
    public static readonly SKColor SnowyWindowSkyLightBlue = new(0xC8, 0xD4, 0xF4);
    public static readonly SKColor PaleAmber = new(0xFF, 0xF4, 0xD0);
    public static readonly SKColor SnowyWindowPine = new(0x5A, 0x8C, 0x9C);

    // SalonDecor
    public static readonly SKColor DarkPlum = new(0x4A, 0x2A, 0x4A);
    public static readonly SKColor PlantLeaf = new(0x86, 0xD0, 0x96);
    /// <summary>
    /// The darker plant green, 26 to 42 steps below PlantLeaf per channel; swapping the two would
    /// turn light leaves into dark ones.
    /// </summary>
    public static readonly SKColor Plant = new(0x5C, 0xB4, 0x7C);
    public static readonly SKColor PlantClay = new(0xF6, 0xA8, 0x92);
    public static readonly SKColor PendantLampGlow = new(0xFF, 0xF1, 0xC2);
    public static readonly SKColor PendantLampCord = new(0xB8, 0x92, 0xA8);
    public static readonly SKColor BulbAmber = new(0xFF, 0xE7, 0x9A);
    /// <summary>
    /// Within 2 steps of PendantLampGlow in every channel, so the two lamps appear to give the same
    /// light; change both to keep them matched.
    /// </summary>
    public static readonly SKColor SconceGlow = new(0xFF, 0xF0, 0xC0);
    /// <summary>
    /// Almost equal to Gold, lower by 3, 1 and 4 steps, but independent of it: a new Gold leaves
    /// the sconces as they are.
    /// </summary>
    public static readonly SKColor SconceGold = new(0xF3, 0xC3, 0x7A);
}
