/*
 * Feeds NextCharacterDraw.Pick a fixed queue of draws and checks which one it settles on. A draw
 * equal to the previous character or switched off is drawn again, but the tenth redraw is returned
 * unchecked: with previous 4, eleven draws alternating 4 and 7 end in 4.
 */
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Tests.Salon;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>
/// A previous value of 0 rules out no character here, since the draws start at 3.
/// </summary>
public sealed class NextCharacterDrawTests
{
    // Characters 3, 7, 8, 10 and 11 are switched off; the draws run from 3 to 14.
    [Theory]
    [InlineData("a free first draw is taken", 0, new[] { 5 }, 5)]
    [InlineData("the previous character is drawn again", 5, new[] { 5, 6 }, 6)]
    [InlineData("switched-off characters are drawn again", 0, new[] { 3, 7, 8, 10, 11, 14 }, 14)]
    [InlineData("a free ninth redraw is taken", 4, new[] { 4, 4, 4, 4, 4, 4, 4, 4, 4, 12 }, 12)]
    [InlineData("after the first draw and nine redraws fail, the tenth redraw is taken untested", 4, new[] { 4, 7, 4, 7, 4, 7, 4, 7, 4, 7, 4 }, 4)]
    [InlineData("the untested tenth redraw may be switched off", 0, new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 8 }, 8)]
    public void Next_character_avoids_the_previous_one_and_switched_off_ones_for_ten_redraws(string situation, int previous, int[] draws, int picked) =>
        Assert.True(picked == NextCharacterDraw.Pick(new QueuedRandom(draws), previous), situation);
}
