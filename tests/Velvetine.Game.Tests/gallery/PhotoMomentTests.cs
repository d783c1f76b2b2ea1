/*
 * Checks which file names PhotoMoment.FromName reads as a time with an optional numeric suffix,
 * and which it turns down with null.
 */
using Velvetine.Game.Gallery;

namespace Velvetine.Game.Tests.Gallery;

public sealed class PhotoMomentTests
{
    /// <summary>
    /// Digits run day, month, year, hour, minute, second: 25122024153012 is 25 December 2024,
    /// 15:30:12. Day 32, a missing digit, an empty suffix or a small p gives null.
    /// </summary>
    [Theory]
    [InlineData("Photo25122024153012.jpg", "2024-12-25T15:30:12", 0)]
    [InlineData("Photo25122024153012-2.jpg", "2024-12-25T15:30:12", 2)]
    [InlineData("Photo01012026000000-13.jpg", "2026-01-01T00:00:00", 13)]
    [InlineData("Photo32122024153012.jpg", null, 0)]
    [InlineData("Photo2512202415301.jpg", null, 0)]
    [InlineData("Photo25122024153012-.jpg", null, 0)]
    [InlineData("Photo25122024153012-x.jpg", null, 0)]
    [InlineData("Photo25122024153012 copy.jpg", null, 0)]
    [InlineData("photo25122024153012.jpg", null, 0)]
    [InlineData("Beach day.jpg", null, 0)]
    public void A_name_the_game_gave_holds_its_moment_and_any_other_name_none(string fileName, string? time, int suffix)
    {
        var moment = PhotoMoment.FromName(fileName);

        Assert.Equal(time is null ? null : new PhotoMoment(DateTime.Parse(time, System.Globalization.CultureInfo.InvariantCulture), suffix), moment);
    }
}
