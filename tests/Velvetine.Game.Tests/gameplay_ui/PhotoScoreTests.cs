/*
 * Pins the scoring rules behind the photo's label: its colour and band for a count, the cap on the
 * shown number, and the bonus for used items. The rules are called directly with fixed inputs, and
 * the random bonus draws come from a queue, so sums are exact. The readability test takes the
 * badge from the real art library and measures contrast with the luminance helpers at the end of
 * the class.
 */
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Tests.Salon;

namespace Velvetine.Game.Tests.GameplayUI;

public sealed class PhotoScoreTests
{
    /// <summary>
    /// The rows sit on both sides of each boundary: 49 and 50, 60 and 61, 80 and 81. A comparison
    /// that is off by one fails on one of them.
    /// </summary>
    public static TheoryData<int, ColorRgba> Bands => new()
    {
        { 1, PhotoScore.StartColor },
        { 49, PhotoScore.StartColor },
        { 50, PhotoScore.LowColor },
        { 60, PhotoScore.LowColor },
        { 61, PhotoScore.MiddleColor },
        { 80, PhotoScore.MiddleColor },
        { 81, PhotoScore.HighColor },
        { 100, PhotoScore.HighColor },
    };

    public static TheoryData<string> BandColours => ["low", "middle", "high"];

    [Theory]
    [MemberData(nameof(Bands))]
    public void The_label_takes_the_colour_of_the_band_its_count_is_in(int counter, ColorRgba color) =>
        Assert.Equal(color, PhotoScore.ColorOf(counter));

    [Theory]
    [MemberData(nameof(BandColours))]
    public void Each_bands_colour_reads_on_the_labels_pill_and_differs_from_the_others(string band)
    {
        // Any name but low or middle falls through to the high colour, so a new entry in
        // BandColours needs its own arm here.
        var colour = band switch { "low" => PhotoScore.LowColor, "middle" => PhotoScore.MiddleColor, _ => PhotoScore.HighColor };
        var badge = ArtLibrary.Load().Get(UiSprites.ScoreBadge);
        // The sprite's rectangle may start anywhere in its texture, so its origin is added to half
        // its size to reach the middle of the pill.
        var pill = badge.Texture.Bitmap.GetPixel(badge.Rect.X + (badge.Rect.Width / 2), badge.Rect.Y + (badge.Rect.Height / 2));

        // Large bold text wants a contrast of at least 3 to 1 against what it sits on.
        Assert.InRange(Contrast(colour, ColorRgba.FromBytes(pill.Red, pill.Green, pill.Blue)), 3f, 21f);
        Assert.Equal(3, new[] { PhotoScore.LowColor, PhotoScore.MiddleColor, PhotoScore.HighColor }.Distinct().Count());
    }

    [Theory]
    [InlineData(58, 58)]
    [InlineData(100, 100)]
    [InlineData(140, 100)]
    public void The_label_never_counts_past_100(int score, int shown) => Assert.Equal(shown, PhotoScore.ShownScore(score));

    /// <summary>
    /// The rows start at 50, the first count with a band colour; lower counts have the start colour
    /// and no row here.
    /// </summary>
    [Theory]
    [InlineData(50, ScoreBand.Low)]
    [InlineData(60, ScoreBand.Low)]
    [InlineData(61, ScoreBand.Middle)]
    [InlineData(80, ScoreBand.Middle)]
    [InlineData(81, ScoreBand.High)]
    [InlineData(100, ScoreBand.High)]
    public void A_score_falls_in_the_band_of_its_colour(int score, ScoreBand band) => Assert.Equal(band, PhotoScore.BandOf(score));

    [Fact]
    public void Only_the_accessory_and_background_entries_earn_a_bonus_of_3_to_5_each()
    {
        var used = new bool[GameController.ItemUsedCount];
        used[ItemUsedIndex.Shampoo] = true;
        used[ItemUsedIndex.Scissors] = true;
        used[ItemUsedIndex.Necklace] = true;
        used[ItemUsedIndex.Background] = true;
        used[ItemUsedIndex.Earring] = true;

        // Shampoo and scissors must add nothing. Necklace, background and earring draw one queued
        // number each, 3 + 5 + 4 = 12.
        Assert.Equal(3 + 5 + 4, PhotoScore.AccessoryBonus(used, new QueuedRandom(3, 5, 4)));
        // With no entry used the bonus is 0, and the empty queue has no number to offer.
        Assert.Equal(0, PhotoScore.AccessoryBonus(new bool[GameController.ItemUsedCount], new QueuedRandom()));
    }

    private static float Contrast(ColorRgba a, ColorRgba b)
    {
        // Orders the two luminances so that the larger is divided by the smaller; the ratio is
        // then at least 1 whichever colour is passed first.
        var (lighter, darker) = (Luminance(a), Luminance(b)) is var (x, y) && x > y ? (x, y) : (y, x);
        // The 0.05 keeps the divisor above zero for black. White on black gives 1.05 / 0.05 = 21,
        // the upper end of the range asserted above.
        return (lighter + 0.05f) / (darker + 0.05f);
    }

    /// <summary>
    /// The weights add up to 1, so white has luminance 1 and black 0.
    /// </summary>
    private static float Luminance(ColorRgba colour) => (0.2126f * Linear(colour.R)) + (0.7152f * Linear(colour.G)) + (0.0722f * Linear(colour.B));

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1: a straight line near black and a power
    /// curve above it. Weighting the encoded values directly would give a wrong contrast.
    /// </summary>
    private static float Linear(float channel) => channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
