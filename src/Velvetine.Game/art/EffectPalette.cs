/*
 * Holds fixed particle and bubble colours as SKColor values, built from literal channels when the
 * class is initialised and read-only from then on. The arguments run red, green, blue; a fourth
 * one is alpha, and without it the colour is opaque. No entry is computed from another, so a
 * change to one never carries over to its neighbours. SKColor is a plain value, so users have
 * nothing to dispose.
 */
using SkiaSharp;

namespace Velvetine.Game.Art;

/// <summary>
/// The colours of the salon's particles, the shampoo bubbles and the photo's happy face. Entries stand under the
/// painter that uses them first.
/// </summary>
internal static class EffectPalette
{
    // BubbleArt
    public static readonly SKColor BubbleRim = new(0xB8, 0xC8, 0xF0);
    public static readonly SKColor BubbleBody = new(0xE8, 0xF2, 0xFF);
    /// <summary>
    /// The fourth byte, 0xC0, is 192 of 255 or about 75% opacity, so what lies beneath shows
    /// through. The four sheens share it; change them together or one hue will look heavier than
    /// the rest.
    /// </summary>
    public static readonly SKColor BubbleSheenPink = new(0xFF, 0xB0, 0xD8, 0xC0);
    public static readonly SKColor BubbleSheenSky = new(0xB0, 0xD8, 0xFF, 0xC0);
    public static readonly SKColor BubbleSheenMint = new(0xB8, 0xF4, 0xD8, 0xC0);
    public static readonly SKColor BubbleSheenAmber = new(0xFF, 0xE8, 0xA8, 0xC0);
    public static readonly SKColor LatherWhite = new(0xF4, 0xF6, 0xFF);
    public static readonly SKColor LatherPaleBlue = new(0xDC, 0xE4, 0xF8);

    // EffectArt
    public static readonly SKColor TouchSparkleGlow = new(0xFF, 0xF0, 0xB8);
    public static readonly SKColor TouchSparkle = new(0xFF, 0xE0, 0x8A);
    public static readonly SKColor SprayDropRim = new(0xE6, 0xE6, 0xE6);
    public static readonly SKColor WaterDropLight = new(0xD8, 0xF2, 0xFF);
    public static readonly SKColor WaterDrop = new(0x7C, 0xC6, 0xF2);
    public static readonly SKColor WaterDropOutline = new(0x4E, 0x9C, 0xD8);
    public static readonly SKColor AirStreamEdge = new(0xA8, 0xD8, 0xF8);
    public static readonly SKColor ChangeStarGlow = new(0xFF, 0xE8, 0x9A);
    public static readonly SKColor ChangeStarCore = new(0xFF, 0xFA, 0xD8);
    public static readonly SKColor StarGold = new(0xFF, 0xD8, 0x5A);
    public static readonly SKColor ChangeStarEdge = new(0xFF, 0xB8, 0x3A);
    public static readonly SKColor ChangeStarOutline = new(0xE0, 0x90, 0x30);
    public static readonly SKColor EmojiShadow = new(0xC8, 0x80, 0x30);
    public static readonly SKColor EmojiLight = new(0xFF, 0xF4, 0xB0);
    public static readonly SKColor EmojiEdge = new(0xFF, 0xB0, 0x3A);
    public static readonly SKColor EmojiOutline = new(0xD8, 0x8A, 0x2A);
    public static readonly SKColor EmojiInk = new(0x5A, 0x34, 0x2A);
    public static readonly SKColor EmojiCheek = new(0xFF, 0x7A, 0x9A);
    public static readonly SKColor EmojiHeart = new(0xFF, 0x5C, 0x93);

    // EffectArt: the mist, steam and splashes of a stroke
    public static readonly SKColor MistCore = new(0xFF, 0xFF, 0xFF, 0xB0);
    /// <summary>
    /// The same white as MistCore but with alpha 200 against 176, so it covers about 78% of what is
    /// beneath instead of 69%.
    /// </summary>
    public static readonly SKColor SteamCore = new(0xFF, 0xFF, 0xFF, 0xC8);
    /// <summary>
    /// Alpha 0 hides this colour on its own, yet its RGB still counts as a gradient stop, because
    /// Skia blends stops before premultiplying by default. Halfway from SteamCore the alpha is 100
    /// and the tint is about F7F9FF, a faint blue.
    /// </summary>
    public static readonly SKColor SteamEdge = new(0xF0, 0xF4, 0xFF, 0x00);
    public static readonly SKColor SplashLight = new(0xF2, 0xFB, 0xFF);

    // HeldToolArt
    public static readonly SKColor HeldToolShadow = new(0x5A, 0x34, 0x50, 0x55);
}
