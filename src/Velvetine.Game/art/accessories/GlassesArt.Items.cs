/*
 * Describes the glasses as a list of painters indexed by id. Most entries build a Pair, which
 * holds the lens shape, frame, tint and optional extras, and hand it to PaintPair; the shield and
 * the mask have painters of their own. A new pair that fits this pattern needs only another entry
 * at the end of the list.
 */
using SkiaSharp;

namespace Velvetine.Game.Art.Accessories;

/// <summary>The fifteen glasses as data: the lens shapes, and each pair's lens, frame colour and width, tint and extras, by id.</summary>
internal static partial class GlassesArt
{
    private static readonly WorldBox Box = new(-2.9f, -1.6f, 2.9f, 1.9f);

    /// <summary>
    /// Names the outline only, so one shape can serve several pairs: Round, Square and Wide are
    /// each used by two entries that differ in frame and tint.
    /// </summary>
    private enum Lens
    {
        Round,
        Oval,
        Square,
        Wide,
        Heart,
        Star,
        Aviator,
        CatEye,
        Butterfly,
        Goggle,
    }

    /// <summary>One pair: lens shape, frame colour and width, lens tint (per side), and what else it carries.</summary>
    private sealed record Pair(Lens Lens, SKColor Frame, float Rim, Func<int, (SKColor Top, SKColor Bottom)> Tint, bool Metal = false, Action<SKCanvas>? Extra = null, Action<SKCanvas>? Under = null);

    /// <summary>
    /// Ignores the side, so both lenses get the same faint tint, from sky at the top to white at
    /// the bottom.
    /// </summary>
    private static readonly Func<int, (SKColor, SKColor)> Clear = _ => (ItemPalette.Sky.Fade(0.22f), SKColors.White.Fade(0.12f));

    /// <summary>
    /// The position is the id, so reordering changes which glasses an id shows. Each lambda builds
    /// its Pair when it paints, and the tint function is given the side: the last entry uses that
    /// for a red lens on the negative side and an aqua one on the other.
    /// </summary>
    private static readonly IReadOnlyList<Action<SKCanvas>> Items =
    [
        c => PaintPair(c, new Pair(Lens.Round, ItemPalette.Gold, 0.075f, Clear, Metal: true)),
        c => PaintPair(c, new Pair(Lens.Heart, ItemPalette.HotPink, 0.15f, _ => (ItemPalette.LensRose.Fade(0.9f), ItemPalette.Pink.Fade(0.85f)), Extra: HeartGlints)),
        c => PaintPair(c, new Pair(Lens.Star, ItemPalette.Lemon, 0.14f, _ => (ItemPalette.Lemon.Fade(0.35f), SKColors.White.Fade(0.2f)), Extra: StarTwinkles)),
        c => PaintPair(c, new Pair(Lens.Aviator, ItemPalette.Gold, 0.065f, _ => (ItemPalette.LensDarkGreen.Fade(0.92f), ItemPalette.LensLime.Fade(0.85f)), Metal: true, Extra: AviatorBar)),
        c => PaintPair(c, new Pair(Lens.CatEye, ItemPalette.Ink, 0.16f, Clear, Extra: CatEyeGems)),
        c => PaintPair(c, new Pair(Lens.Square, ItemPalette.Blue, 0.18f, Clear)),
        c => PaintPair(c, new Pair(Lens.Oval, ItemPalette.Lilac, 0.14f, _ => (ItemPalette.Lilac.Fade(0.3f), SKColors.White.Fade(0.15f)))),
        c => PaintPair(c, new Pair(Lens.Goggle, SKColors.White, 0.26f, _ => (ItemPalette.LensDarkIndigo.Fade(0.97f), ItemPalette.LensDeepIndigo.Fade(0.95f)))),
        c => PaintPair(c, new Pair(Lens.Butterfly, ItemPalette.Purple, 0.1f, _ => (ItemPalette.HotPink.Fade(0.7f), ItemPalette.Lilac.Fade(0.6f)), Extra: ButterflyJewels)),
        PaintShield,
        c => PaintPair(c, new Pair(Lens.Square, ItemPalette.Gold, 0.05f, Clear, Metal: true, Extra: Browline)),
        c => PaintPair(c, new Pair(Lens.Round, ItemPalette.Mint, 0.1f, _ => (ItemPalette.Pink.Fade(0.25f), SKColors.White.Fade(0.12f)), Under: DaisyPetals)),
        c => PaintPair(c, new Pair(Lens.Wide, ItemPalette.Ink, 0.13f, _ => (ItemPalette.HotPink.Fade(0.85f), ItemPalette.Sky.Fade(0.85f)), Extra: RainbowBands)),
        PaintMask,
        c => PaintPair(c, new Pair(Lens.Wide, SKColors.White, 0.17f, side => side < 0 ? (ItemPalette.Red.Fade(0.8f), ItemPalette.Red.Fade(0.65f)) : (ItemPalette.LensAqua.Fade(0.8f), ItemPalette.LensAqua.Fade(0.65f)))),
    ];
}
