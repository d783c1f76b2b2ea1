/*
 * Holds the fixed colours for painting photo backgrounds, as named constants in two groups,
 * outdoor and studio. Each entry is built from its own red, green and blue bytes and depends on no
 * other entry, so the order of the lines affects only reading. The runtime fills the fields once
 * before they are first read and they are readonly, so painting jobs on several threads can read
 * them without a lock. The three-byte constructor gives full opacity, so a painter that wants a
 * translucent tint has to derive one, for instance with WithAlpha, which returns a new colour.
 */
using SkiaSharp;

namespace Velvetine.Game.Art;

/// <summary>
/// The colours of the photo backgrounds, outdoor and studio, by the scene and what they paint in it. Entries stand
/// under the painter that uses them first.
/// </summary>
internal static class BackgroundPalette
{
    // OutdoorScenes
    public static readonly SKColor Grass = new(0x9C, 0xDC, 0x8E);
    public static readonly SKColor Leaf = new(0x6C, 0xC0, 0x7A);
    public static readonly SKColor GardenTop = new(0x9C, 0xD8, 0xFF);
    public static readonly SKColor GardenBottom = new(0xE6, 0xF6, 0xFF);
    /// <summary>
    /// Opaque like the rest: a glow drawn with this value as it stands covers what lies beneath,
    /// and any fade has to come from the painter.
    /// </summary>
    public static readonly SKColor GardenGlow = new(0xFF, 0xF4, 0xB0);
    public static readonly SKColor GardenSun = new(0xFF, 0xE2, 0x7A);
    public static readonly SKColor LightSky = new(0xB8, 0xD8, 0xF5);
    /// <summary>
    /// Names without a scene or object give only a hue, so check every use before changing one.
    /// ChristmasPresentLightGreen differs from this only in its green byte, 240 against 232, and
    /// the two are still separate entries.
    /// </summary>
    public static readonly SKColor LightGreen = new(0xB8, 0xE8, 0xA8);
    public static readonly SKColor SoftPink = new(0xFF, 0x8A, 0xB4);
    /// <summary>
    /// Where one motif has several colours, the hue ends the name and tells them apart. This one is
    /// not SoftAmber: green is 216 against 208 and blue 96 against 80.
    /// </summary>
    public static readonly SKColor GardenPetalsSoftAmber = new(0xFF, 0xD8, 0x60);
    public static readonly SKColor GardenPetalsLightViolet = new(0xC8, 0xA8, 0xF5);
    public static readonly SKColor GardenPetalsSoftCoral = new(0xFF, 0xA8, 0x88);
    public static readonly SKColor GardenButterflyLightPink = new(0xFF, 0xB0, 0xD0);
    public static readonly SKColor LightIndigo = new(0xB8, 0xA6, 0xF2);
    /// <summary>
    /// Towards CastleBottom red rises from 200 to 255 and green from 180 to 212 while blue falls
    /// from 245 to 224, so the pair moves from violet to pink rather than simply getting lighter.
    /// </summary>
    public static readonly SKColor CastleTop = new(0xC8, 0xB4, 0xF5);
    public static readonly SKColor CastleBottom = new(0xFF, 0xD4, 0xE0);
    public static readonly SKColor CastleCloud = new(0xE8, 0xC8, 0xF0);
    public static readonly SKColor CastleHillLightGreen = new(0xB0, 0xE4, 0xB4);
    public static readonly SKColor CastleHillSoftGreen = new(0x88, 0xCC, 0x98);
    public static readonly SKColor CastleWall = new(0xFF, 0xF0, 0xF4);
    public static readonly SKColor CastleFlag = new(0xFF, 0xE0, 0x70);
    public static readonly SKColor LightAmber = new(0xFF, 0xE8, 0x9A);
    public static readonly SKColor CastleGate = new(0xC8, 0x8E, 0xB8);
    public static readonly SKColor CastlePath = new(0xFF, 0xE6, 0xC0);
    public static readonly SKColor BeachTop = new(0x7E, 0xCC, 0xFF);
    public static readonly SKColor BeachBottom = new(0xD6, 0xF0, 0xFF);
    public static readonly SKColor BeachGlow = new(0xFF, 0xF0, 0xB0);
    public static readonly SKColor BeachSun = new(0xFF, 0xD8, 0x6A);
    public static readonly SKColor BeachSeaSoftAqua = new(0x4C, 0xB4, 0xE8);
    public static readonly SKColor BeachSeaSoftTeal = new(0x8E, 0xE0, 0xE0);
    public static readonly SKColor BeachSandLightAmber = new(0xFF, 0xEC, 0xC4);
    public static readonly SKColor BeachSandLightOrange = new(0xF6, 0xD4, 0xA0);
    public static readonly SKColor BeachStarfish = new(0xFF, 0x9C, 0x88);
    public static readonly SKColor BeachShell = new(0xFF, 0xD0, 0xD8);
    /// <summary>
    /// All three channels climb towards CityNightBottom, from 58, 46, 122 to 255, 156, 184, so the
    /// dark end is the top one; swapping the two would turn the sky over.
    /// </summary>
    public static readonly SKColor CityNightTop = new(0x3A, 0x2E, 0x7A);
    public static readonly SKColor CityNightBottom = new(0xFF, 0x9C, 0xB8);
    public static readonly SKColor CityNightGlowPaleAmber = new(0xFF, 0xF0, 0xD0);
    public static readonly SKColor CityNightMoon = new(0xFF, 0xF0, 0xC8);
    /// <summary>
    /// The middle of three tower tones: the light one adds 20, 14 and 20 to red, green and blue,
    /// the dark one takes away 14, 12 and 18. None is computed from this value, so a change here
    /// means adjusting the other two by hand to keep the steps.
    /// </summary>
    public static readonly SKColor CityNightTower = new(0x5A, 0x4C, 0x9C);
    public static readonly SKColor CityNightTowerLight = new(0x6E, 0x5A, 0xB0);
    public static readonly SKColor CityNightTowerDark = new(0x4C, 0x40, 0x8A);
    public static readonly SKColor CityNightHaze = new(0xB0, 0x90, 0xD8);
    public static readonly SKColor CityNightLit = new(0xFF, 0xE4, 0x8A);
    public static readonly SKColor CityNightStreetDeepIndigo = new(0x4A, 0x3E, 0x78);
    public static readonly SKColor CityNightStreetDarkIndigo = new(0x2E, 0x26, 0x52);
    public static readonly SKColor CityNightPole = new(0x3A, 0x30, 0x60);
    public static readonly SKColor CityNightGlowLightAmber = new(0xFF, 0xE8, 0xA0);
    public static readonly SKColor CityNightLamp = new(0xFF, 0xF4, 0xD0);
    public static readonly SKColor CityNightGlowSoftPink = new(0xFF, 0x6F, 0xB0);
    public static readonly SKColor CityNightNeon = new(0xFF, 0xB0, 0xD8);
    /// <summary>
    /// This pair darkens downwards, from 126, 224, 240 to 46, 132, 200, the reverse of BeachTop and
    /// BeachBottom.
    /// </summary>
    public static readonly SKColor UnderwaterTop = new(0x7E, 0xE0, 0xF0);
    public static readonly SKColor UnderwaterBottom = new(0x2E, 0x84, 0xC8);
    public static readonly SKColor UnderwaterFloor = new(0xFF, 0xE4, 0xB8);
    public static readonly SKColor UnderwaterSoftMint = new(0x6C, 0xD0, 0x9A);
    public static readonly SKColor UnderwaterSoftGreen = new(0x8E, 0xE0, 0xA8);
    public static readonly SKColor UnderwaterCoralSoftRose = new(0xFF, 0x8A, 0xA8);
    public static readonly SKColor UnderwaterCoralSoftOrange = new(0xFF, 0xB0, 0x78);
    public static readonly SKColor UnderwaterFishSoftAmber = new(0xFF, 0xC8, 0x5A);
    public static readonly SKColor CherryBlossomTop = new(0xCC, 0xEA, 0xFF);
    public static readonly SKColor CherryBlossomBottom = new(0xFF, 0xEC, 0xF2);
    public static readonly SKColor CherryBlossomGroundSoftGreen = new(0x98, 0xD4, 0x8E);
    /// <summary>
    /// Shares its red and green bytes with PalmCoconut; only blue differs, 88 here against 74
    /// there.
    /// </summary>
    public static readonly SKColor Brown = new(0x9E, 0x6A, 0x58);
    public static readonly SKColor CherryBlossomBloom = new(0xFF, 0xC4, 0xDA);
    public static readonly SKColor CherryBlossomPetal = new(0xFF, 0x9C, 0xC0);
    public static readonly SKColor CherryBlossomFallingPetal = new(0xFF, 0xB0, 0xCC);
    public static readonly SKColor CherryBlossomGlow = new(0xFF, 0xE0, 0x9A);
    public static readonly SKColor CherryBlossomLantern = new(0xFF, 0x8A, 0x88);
    public static readonly SKColor SoftAmber = new(0xFF, 0xD0, 0x50);
    public static readonly SKColor ButterflyBody = new(0x6A, 0x50, 0x80);
    public static readonly SKColor PalmTrunk = new(0xD8, 0xA8, 0x78);
    public static readonly SKColor PalmCoconut = new(0x9E, 0x6A, 0x4A);
    /// <summary>
    /// Not the same as CityNightStreetDarkIndigo, which is 46, 38, 82 against 58, 52, 80 here; the
    /// scene prefix is what separates them.
    /// </summary>
    public static readonly SKColor DarkIndigo = new(0x3A, 0x34, 0x50);

    // StudioScenes
    public static readonly SKColor StudioFloorShadow = new(0xB0, 0x8C, 0xC0);
    /// <summary>
    /// Red stays at 255 down to HeartsBottom; the pink deepens only because green falls from 226 to
    /// 182 and blue from 238 to 208.
    /// </summary>
    public static readonly SKColor HeartsTop = new(0xFF, 0xE2, 0xEE);
    public static readonly SKColor HeartsBottom = new(0xFF, 0xB6, 0xD0);
    public static readonly SKColor SoftRose = new(0xFF, 0x6F, 0x9C);
    /// <summary>
    /// Easily confused with SoftRose just above: this is the redder and darker one, 240, 78, 102
    /// against 255, 111, 156.
    /// </summary>
    public static readonly SKColor HeartsSoftRose = new(0xF0, 0x4E, 0x66);
    public static readonly SKColor HeartsLightPink = new(0xFF, 0x9C, 0xC2);
    public static readonly SKColor HeartsLightLilac = new(0xD8, 0xA8, 0xF5);
    public static readonly SKColor HeartsFloorShadow = new(0xD0, 0x6C, 0x94);
    public static readonly SKColor StarryNightTop = new(0x2A, 0x2C, 0x6E);
    public static readonly SKColor StarryNightBottom = new(0x8A, 0x6C, 0xC8);
    /// <summary>
    /// Two steps of green, 242 against 240, are all that separate this from StarryNightGlow, so a
    /// retouch of one usually calls for a look at the other.
    /// </summary>
    public static readonly SKColor StarryNightTwinkles = new(0xFF, 0xF2, 0xC0);
    public static readonly SKColor StarryNightGlow = new(0xFF, 0xF0, 0xC0);
    public static readonly SKColor StarryNightCloud = new(0xC8, 0xB4, 0xF0);
    public static readonly SKColor RainbowTop = new(0x9E, 0xD6, 0xFF);
    public static readonly SKColor RainbowBottom = new(0xE6, 0xF4, 0xFF);
    /// <summary>
    /// The six band colours run from rose through orange, amber, green and sky to violet. They are
    /// separate fields, not an array, so reordering these lines does not reorder any bands; BandSky
    /// belongs to the run although its name lacks the prefix.
    /// </summary>
    public static readonly SKColor RainbowBandsSoftRose = new(0xFF, 0x8A, 0x9E);
    public static readonly SKColor RainbowBandsSoftOrange = new(0xFF, 0xBE, 0x88);
    public static readonly SKColor RainbowBandsSoftAmber = new(0xFF, 0xE6, 0x88);
    public static readonly SKColor RainbowBandsLightGreen = new(0xA8, 0xE8, 0xB0);
    public static readonly SKColor BandSky = new(0x9C, 0xD4, 0xFF);
    public static readonly SKColor RainbowBandsLightViolet = new(0xC8, 0xAE, 0xF5);
    public static readonly SKColor CandyLandTop = new(0xFF, 0xE4, 0xF2);
    public static readonly SKColor CandyLandBottom = new(0xE4, 0xF4, 0xFF);
    public static readonly SKColor CandyLandLightPink = new(0xFF, 0xC8, 0xE4);
    public static readonly SKColor CandyLandLightViolet = new(0xD8, 0xC8, 0xFF);
    public static readonly SKColor CandyLandLightMint = new(0xB8, 0xF0, 0xD8);
    /// <summary>
    /// Close to CandyLandLightPink but slightly deeper: green 196 against 200 and blue 220 against
    /// 228.
    /// </summary>
    public static readonly SKColor CandyLandRose = new(0xFF, 0xC4, 0xDC);
    public static readonly SKColor CandyLandLightAmber = new(0xFF, 0xE4, 0xA8);
    public static readonly SKColor CandyLandSprinklesSoftAqua = new(0x6C, 0xC8, 0xF0);
    public static readonly SKColor CandyLandSprinklesSoftGreen = new(0x8E, 0xD8, 0x9E);
    public static readonly SKColor CandyLandSoftSky = new(0x8C, 0xD4, 0xFF);
    public static readonly SKColor CandyLandLightYellow = new(0xFF, 0xF0, 0x9A);
    public static readonly SKColor CandyLandSoftGreen = new(0x9C, 0xE0, 0x9E);
    public static readonly SKColor CandyLandViolet = new(0xC8, 0xA0, 0xF5);
    public static readonly SKColor ChristmasTop = new(0x2E, 0x3C, 0x7E);
    public static readonly SKColor ChristmasBottom = new(0x8C, 0x9C, 0xDC);
    public static readonly SKColor ChristmasPresentSoftAmber = new(0xFF, 0xE0, 0x80);
    public static readonly SKColor ChristmasPresentLightGreen = new(0xB8, 0xF0, 0xA8);
    public static readonly SKColor Snowman = new(0xD8, 0xE4, 0xF8);
    /// <summary>
    /// Darker than Snowman by 48, 44 and 28 in red, green and blue; this gap is what lets an
    /// outline show against the body, so keep it when changing either.
    /// </summary>
    public static readonly SKColor SnowmanOutline = new(0xA8, 0xB8, 0xDC);
    public static readonly SKColor SnowmanNose = new(0xFF, 0x9C, 0x50);
}
