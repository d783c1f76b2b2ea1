using SkiaSharp;
using Velvetine.Game.Data;

namespace Velvetine.Game.Art.Effects;

/// <summary>
/// How each tool is held: the working end in its button box, the clockwise tilt of a right hand, and whether the
/// picture is turned over so the working end faces the hair (the dryer's nozzle points right on its button).
/// </summary>
internal static partial class HeldToolArt
{
    /// <summary>Every tool and colour spray the hand can hold.</summary>
    public static IEnumerable<ITEM_TYPE> Tools =>
        Enumerable.Range((int)ITEM_TYPE.shampoo, ITEM_TYPE.color_11 - ITEM_TYPE.shampoo + 1).Select(value => (ITEM_TYPE)value);

    private static Hold HoldOf(ITEM_TYPE tool) => tool switch
    {
        ITEM_TYPE.shampoo => new(new SKPoint(180, 44), 40f),
        ITEM_TYPE.water => new(new SKPoint(140, 128), 10f),
        ITEM_TYPE.towel => new(new SKPoint(110, 120), -14f),
        ITEM_TYPE.dryer => new(new SKPoint(226, 104), -20f, Mirrored: true),
        ITEM_TYPE.comb => new(new SKPoint(90, 150), 0f),
        ITEM_TYPE.scissors => new(new SKPoint(196, 54), -10f),
        ITEM_TYPE.hair_growth => new(new SKPoint(120, 62), 35f),
        ITEM_TYPE.dap_xu_1 or ITEM_TYPE.dap_xu_2 or ITEM_TYPE.ep_thang => new(new SKPoint(100, 90), -20f),
        ITEM_TYPE.xoan_1 or ITEM_TYPE.xoan_2 => new(new SKPoint(100, 96), -20f),
        _ => new(new SKPoint(120, 44), 30f),
    };

    private readonly record struct Hold(SKPoint Tip, float Degrees, bool Mirrored = false);
}
