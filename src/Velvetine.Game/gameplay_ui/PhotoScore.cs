using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Salon;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The photo's score: the bonus the worn accessories and the chosen background add at the shot, and the colours the
/// counting label passes through. The label never counts past <see cref="MaxShownScore"/>, whatever the score.
/// </summary>
public static class PhotoScore
{
    public const int MaxShownScore = 100;

    /// <summary>The label keeps its first colour below this count.</summary>
    public const int FirstBandStart = 50;

    public const int LowBandTop = 60;
    public const int MiddleBandTop = 80;

    /// <summary>Each set usage entry from here to the last adds a bonus at the shot.</summary>
    public const int FirstBonusEntry = ItemUsedIndex.Necklace;

    public const int MinBonus = 3;
    public const int MaxBonus = 5;

    public static readonly ColorRgba LowColor = ColorRgba.FromBytes(246, 60, 108);
    public static readonly ColorRgba MiddleColor = ColorRgba.FromBytes(252, 183, 17);
    public static readonly ColorRgba HighColor = ColorRgba.FromBytes(190, 242, 31);

    /// <summary>The label's first colour, before the count reaches <see cref="FirstBandStart"/>.</summary>
    public static ColorRgba StartColor => LowColor;

    public static int ShownScore(int score) => Math.Min(score, MaxShownScore);

    /// <summary>The colour of the label while it shows <paramref name="counter"/>.</summary>
    public static ColorRgba ColorOf(int counter) => counter switch
    {
        < FirstBandStart => StartColor,
        <= LowBandTop => LowColor,
        <= MiddleBandTop => MiddleColor,
        _ => HighColor,
    };

    /// <summary>The points the set entries from <see cref="FirstBonusEntry"/> on earn: a whole number from 3 to 5 each.</summary>
    public static int AccessoryBonus(bool[] itemUsed, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(itemUsed);
        ArgumentNullException.ThrowIfNull(random);
        var bonus = 0;
        for (var entry = FirstBonusEntry; entry < itemUsed.Length; entry++)
        {
            if (itemUsed[entry])
            {
                bonus += random.Range(MinBonus, MaxBonus + 1);
            }
        }

        return bonus;
    }
}
