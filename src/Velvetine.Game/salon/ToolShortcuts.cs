using Velvetine.Engine.Input;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// The desktop's keys for the tools: 1 to 9 and 0 in the order of the tool list, Q and W for the curlers, C for the
/// next of the twelve colour sprays (round again after the last), N for the empty hand. A key puts its tool in hand as
/// a tool button does; nothing else changes until the next press.
/// </summary>
public sealed class ToolShortcuts : Component
{
    public static readonly IReadOnlyList<(Key Key, ITEM_TYPE Tool)> Keys =
    [
        (Key.Digit1, ITEM_TYPE.shampoo),
        (Key.Digit2, ITEM_TYPE.water),
        (Key.Digit3, ITEM_TYPE.towel),
        (Key.Digit4, ITEM_TYPE.dryer),
        (Key.Digit5, ITEM_TYPE.comb),
        (Key.Digit6, ITEM_TYPE.scissors),
        (Key.Digit7, ITEM_TYPE.hair_growth),
        (Key.Digit8, ITEM_TYPE.dap_xu_1),
        (Key.Digit9, ITEM_TYPE.dap_xu_2),
        (Key.Digit0, ITEM_TYPE.ep_thang),
        (Key.Q, ITEM_TYPE.xoan_1),
        (Key.W, ITEM_TYPE.xoan_2),
        (Key.N, ITEM_TYPE.NULL),
    ];

    public const Key NextColorKey = Key.C;

    /// <summary>The colour spray after <paramref name="current"/>: the first one when no spray is in hand.</summary>
    public static ITEM_TYPE NextColor(ITEM_TYPE current) =>
        current is >= ITEM_TYPE.color_0 and < ITEM_TYPE.color_11 ? current + 1 : ITEM_TYPE.color_0;

    protected override void OnFrame()
    {
        var input = World.Input;
        // Keys typed into a text field are text, not tool choices.
        if (input.KeysPressed.Count == 0 || World.Ui.FocusedField is not null || GameManager.instance?.gameController is not { _isStart: true } salon)
        {
            return;
        }

        foreach (var (key, tool) in Keys)
        {
            if (input.WasPressed(key))
            {
                salon._typeChoice = tool;
            }
        }

        if (input.WasPressed(NextColorKey))
        {
            salon._typeChoice = NextColor(salon._typeChoice);
        }
    }
}
