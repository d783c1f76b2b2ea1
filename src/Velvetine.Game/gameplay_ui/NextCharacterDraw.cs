using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// Picks the character of the next visit: a uniform draw from <see cref="FirstId"/> to <see cref="LastId"/>, drawn again
/// while it is the previous character or one of <see cref="Configs.LIST_DE_ACTIVE_CHARACTER"/>, at most
/// <see cref="MaxRedraws"/> times; the last redraw is taken as it comes.
/// </summary>
public static class NextCharacterDraw
{
    public const int FirstId = 3;
    public const int LastId = 14;
    public const int MaxRedraws = 10;

    public static int Pick(IRandomSource random, int previousId)
    {
        ArgumentNullException.ThrowIfNull(random);
        var id = Draw(random);
        for (var redraw = 0; redraw < MaxRedraws && IsRefused(id, previousId); redraw++)
        {
            id = Draw(random);
        }

        return id;
    }

    private static int Draw(IRandomSource random) => random.Range(FirstId, LastId + 1);

    private static bool IsRefused(int id, int previousId) => id == previousId || Configs.LIST_DE_ACTIVE_CHARACTER.Contains(id);
}
