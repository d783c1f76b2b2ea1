using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;
using Velvetine.Game.Data;

namespace Velvetine.Game.Scene;

/// <summary>
/// The pictures of the palette and the bags, by interface sprite key. A key the art library has gives its sprite in
/// white; one it lacks gives no sprite and the placeholder colour, so the piece shows as a plain tinted rectangle
/// until its sprite is drawn.
/// </summary>
public sealed class PaletteLook(ArtLibrary art)
{
    public const string ToolShadow = "ui_tool_shadow";
    public const string NewBadge = "ui_badge_new";
    public const string PaletteTray = "ui_palette_tray";
    public const string PageDot = "ui_palette_dot";
    public const string PageDotCurrent = "ui_palette_dotCurrent";
    public const string PaletteNext = "ui_palette_next";
    public const string PalettePrevious = "ui_palette_previous";
    public const string PaletteDone = "ui_palette_done";
    public const string BagBackground = "ui_bag_background";
    public const string BagOpenMarker = "ui_bag_marker";
    public const string BagPanel = "ui_bag_panel";
    public const string BagCell = "ui_bag_cell";
    public const string LockBubble = "ui_lock_bubble";
    public const string Lock = "ui_lock";
    public const string HintHand = "ui_hint_hand";
    public const string SnowDrift = "ui_snow_drift";
    public const string Snowflake = "ui_snowflake";
    public const string UnlockVideo = "ui_unlock_video";
    public const string Notice = "ui_notice";

    private static readonly string[] Tools =
    [
        "ui_tool_shampoo", "ui_tool_water", "ui_tool_towel", "ui_tool_dryer", "ui_tool_comb", "ui_tool_scissors",
        "ui_tool_hairGrowth", "ui_tool_crimper1", "ui_tool_crimper2", "ui_tool_straightener", "ui_tool_curler1", "ui_tool_curler2",
    ];

    private static readonly string[] Bags = ["ui_bag_glasses", "ui_bag_necklace", "ui_bag_hat", "ui_bag_clothes", "ui_bag_earring"];

    /// <summary>The button picture of a tool or colour spray.</summary>
    public static string Tool(ITEM_TYPE type) => type switch
    {
        >= ITEM_TYPE.shampoo and <= ITEM_TYPE.xoan_2 => Tools[(int)type - (int)ITEM_TYPE.shampoo],
        >= ITEM_TYPE.color_0 and <= ITEM_TYPE.color_11 => $"ui_spray_{type - ITEM_TYPE.color_0}",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only tools and sprays have a button."),
    };

    public static string Bag(ACCESSORIES_TYPE kind) => Bags[(int)kind];

    /// <summary>The sprite of <paramref name="key"/> in white, or no sprite and <paramref name="placeholder"/>.</summary>
    public (Sprite? Sprite, ColorRgba Color) Look(string key, ColorRgba placeholder) =>
        art.TryGet(key, out var sprite) ? (sprite, ColorRgba.White) : (null, placeholder);

    /// <summary>Whether the library has drawn <paramref name="key"/>.</summary>
    public bool Has(string key) => art.TryGet(key, out _);
}
