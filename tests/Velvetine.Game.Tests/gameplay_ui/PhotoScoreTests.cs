/*
 * Checks the three calculations behind the photo score: the label colour for a running count, the
 * cap on the shown score, and the random bonus for items used. Queued random values make the bonus
 * predictable.
 */
using Velvetine.Engine.Rendering;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Tests.Salon;

namespace Velvetine.Game.Tests.GameplayUI;

public sealed class PhotoScoreTests
{
    /// <summary>
    /// Holds both edges of each band, so shifting a limit by one fails: 49 keeps the start colour,
    /// 50 and 60 share the next, 61 begins another and 81 the last.
    /// </summary>
    public static TheoryData<int, ColorRgba> Bands => new()
    {
        { 1, PhotoScore.StartColor },
        { 49, PhotoScore.StartColor },
        { 50, ColorRgba.FromBytes(246, 60, 108) },
        { 60, ColorRgba.FromBytes(246, 60, 108) },
        { 61, ColorRgba.FromBytes(252, 183, 17) },
        { 80, ColorRgba.FromBytes(252, 183, 17) },
        { 81, ColorRgba.FromBytes(190, 242, 31) },
        { 100, ColorRgba.FromBytes(190, 242, 31) },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void The_label_takes_the_colour_of_the_band_its_count_is_in(int counter, ColorRgba color) =>
        Assert.Equal(color, PhotoScore.ColorOf(counter));

    [Theory]
    [InlineData(58, 58)]
    [InlineData(100, 100)]
    [InlineData(140, 100)]
    public void The_label_never_counts_past_100(int score, int shown) => Assert.Equal(shown, PhotoScore.ShownScore(score));

    [Fact]
    public void Only_the_accessory_and_background_entries_earn_a_bonus_of_3_to_5_each()
    {
        var used = new bool[GameController.ItemUsedCount];
        // Shampoo and scissors are marked used but earn nothing, so just three draws are taken, 3
        // + 5 + 4 = 12. With nothing used, an empty queue is enough.
        used[ItemUsedIndex.Shampoo] = true;
        used[ItemUsedIndex.Scissors] = true;
        used[ItemUsedIndex.Necklace] = true;
        used[ItemUsedIndex.Background] = true;
        used[ItemUsedIndex.Earring] = true;

        Assert.Equal(3 + 5 + 4, PhotoScore.AccessoryBonus(used, new QueuedRandom(3, 5, 4)));
        Assert.Equal(0, PhotoScore.AccessoryBonus(new bool[GameController.ItemUsedCount], new QueuedRandom()));
    }
}
