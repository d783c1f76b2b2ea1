using Velvetine.Engine.Input;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Palette;

/// <summary>
/// The desktop's keys for the tool buttons: 1 to 9 and 0 in the order of the tool list, Q and W for the curlers, C for
/// the button of the next of the twelve colour sprays (round again after the last), N for the empty hand. A key is a
/// click on its tool's button, with the sound, the lift and the analytics event a click brings, on whatever page the
/// palette shows: the button's own page need not be in view, and the palette stays where it is. Like a click, a key
/// does nothing while a page slides; while an accessory is carried the keys rest. N puts every tool button down and
/// empties the hand. A chosen button takes no click, so once an accessory has emptied the hand its key only takes the
/// tool up again.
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
    ];

    public const Key NextColorKey = Key.C;
    public const Key EmptyHandKey = Key.N;

    /// <summary>The colour spray after <paramref name="current"/>: the first one when no spray is in hand.</summary>
    public static ITEM_TYPE NextColor(ITEM_TYPE current) =>
        current is >= ITEM_TYPE.color_0 and < ITEM_TYPE.color_11 ? current + 1 : ITEM_TYPE.color_0;

    protected override void OnFrame()
    {
        var input = World.Input;
        // Keys typed into a text field are text, not tool choices.
        if (input.KeysPressed.Count == 0 || World.Ui.FocusedField is not null
            || ISalonBootstrap.Of(Services)?.Salon is not { _isStart: true } salon
            || salon._typeChoice == ITEM_TYPE.pickup_item
            || PageSwiper.Of(Services) is not { } palette)
        {
            return;
        }

        foreach (var (key, tool) in Keys)
        {
            if (input.WasPressed(key))
            {
                Choose(palette, salon, tool);
            }
        }

        if (input.WasPressed(NextColorKey))
        {
            Choose(palette, salon, NextColor(salon._typeChoice));
        }

        if (input.WasPressed(EmptyHandKey))
        {
            foreach (var item in palette.gamePlayUI?.ToolButtons ?? [])
            {
                item.BackToNormal();
            }

            salon._typeChoice = ITEM_TYPE.NULL;
        }
    }

    private static void Choose(PageSwiper palette, GameController salon, ITEM_TYPE tool)
    {
        if (palette.PressTool(tool))
        {
            return;
        }

        if (palette.ToolButton(tool) is { isChoice: true } && palette.gamePlayUI is not { IsBlocked: true })
        {
            salon._typeChoice = tool;
        }
    }
}
