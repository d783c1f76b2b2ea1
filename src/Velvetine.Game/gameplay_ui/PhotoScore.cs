using SkiaSharp;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The photo's score: the bonus the worn accessories and the chosen background add at the shot, the colours the
/// counting label passes through and the band that picks the emoji. The label never counts past <see cref="MaxShownScore"/>, whatever the score.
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

    private const int GingerHair = 3;

    // The bands' colours come from the game's palette and read on the label's cream pill: berry, ginger, deep mint.
    public static readonly ColorRgba LowColor = FromPalette(ArtPalette.BowOutline);
    public static readonly ColorRgba MiddleColor = FromPalette(ArtPalette.Hair[GingerHair].Shade);
    public static readonly ColorRgba HighColor = FromPalette(ArtPalette.TopOutline);

    /// <summary>The label's first colour, before the count reaches <see cref="FirstBandStart"/>.</summary>
    public static ColorRgba StartColor => LowColor;

    public static int ShownScore(int score) => Math.Min(score, MaxShownScore);

    private static ColorRgba FromPalette(SKColor color) => ColorRgba.FromBytes(color.Red, color.Green, color.Blue);

    /// <summary>The colour of the label while it shows <paramref name="counter"/>.</summary>
    public static ColorRgba ColorOf(int counter) => counter < FirstBandStart ? StartColor : BandOf(counter) switch
    {
        ScoreBand.Low => LowColor,
        ScoreBand.Middle => MiddleColor,
        _ => HighColor,
    };

    /// <summary>The band a score is shown in: the low one up to 60, the middle one up to 80, the high one above.</summary>
    public static ScoreBand BandOf(int score) => score switch
    {
        <= LowBandTop => ScoreBand.Low,
        <= MiddleBandTop => ScoreBand.Middle,
        _ => ScoreBand.High,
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
