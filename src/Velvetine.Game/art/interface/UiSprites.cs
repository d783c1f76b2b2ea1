using Velvetine.Game.Data;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The keys of the interface sprites in the <see cref="ArtLibrary"/>, so that no screen spells one. Every interface
/// sprite is drawn at the size it is shown on the 1080 x 1920 reference canvas (100 pixels per unit, one texture
/// pixel per canvas pixel) with its pivot in the middle, unless its comment says otherwise. Words (titles, "Day 3",
/// "New", counts) are not in the pictures: the screens put their text on top.
/// </summary>
public static class UiSprites
{
    // Tool buttons (240 x 240): the picture that lifts while chosen, over the shared shadow.
    public const string ToolShampoo = "ui_tool_shampoo";
    public const string ToolWater = "ui_tool_water";
    public const string ToolTowel = "ui_tool_towel";
    public const string ToolDryer = "ui_tool_dryer";
    public const string ToolComb = "ui_tool_comb";
    public const string ToolScissors = "ui_tool_scissors";
    public const string ToolHairGrowth = "ui_tool_hairGrowth";
    public const string ToolCrimper1 = "ui_tool_crimper1";
    public const string ToolCrimper2 = "ui_tool_crimper2";
    public const string ToolStraightener = "ui_tool_straightener";
    public const string ToolCurler1 = "ui_tool_curler1";
    public const string ToolCurler2 = "ui_tool_curler2";

    /// <summary>A soft oval shadow (190 x 56) that sits under every tool and spray picture; it shrinks while the tool is lifted.</summary>
    public const string ToolShadow = "ui_tool_shadow";

    /// <summary>The new-item badge (124 x 76): a berry tag with room for the word, on tools, bag cells and cards.</summary>
    public const string NewBadge = "ui_badge_new";

    // Palette.
    /// <summary>The tray along the bottom of the salon (1080 x 560) that the palette pages sit on.</summary>
    public const string PaletteTray = "ui_palette_tray";
    public const string PageDot = "ui_palette_dot";
    public const string PageDotCurrent = "ui_palette_dotCurrent";
    public const string PaletteNext = "ui_palette_next";
    public const string PalettePrevious = "ui_palette_previous";
    public const string PaletteDone = "ui_palette_done";
    public const string BagGlasses = "ui_bag_glasses";
    public const string BagNecklace = "ui_bag_necklace";
    public const string BagHat = "ui_bag_hat";
    public const string BagClothes = "ui_bag_clothes";
    public const string BagEarring = "ui_bag_earring";
    public const string BagBackground = "ui_bag_background";

    /// <summary>
    /// The open-bag marker (220 x 260): a glowing ring around a bag button with a little arrow above it. Its pivot is
    /// the ring's centre, so it is placed on the bag button's centre.
    /// </summary>
    public const string BagOpenMarker = "ui_bag_marker";

    public const string BagPanel = "ui_bag_panel";
    public const string BagCell = "ui_bag_cell";
    public const string LockBubble = "ui_lock_bubble";
    public const string Lock = "ui_lock";

    /// <summary>The cartoon pointing hand (200 x 220) of the hints and tutorials; its pivot is the fingertip.</summary>
    public const string HintHand = "ui_hint_hand";

    public const string HighlightRing = "ui_highlight_ring";
    public const string SnowDrift = "ui_snow_drift";
    public const string SnowCap = "ui_snow_cap";
    public const string Snowflake = "ui_snowflake";
    public const string Holly = "ui_holly";
    public const string UnlockVideo = "ui_unlock_video";

    /// <summary>The palette's unlock button (285 x 150): a peach pill with room on its left for the items it opens, the video sign on its right.</summary>
    public const string UnlockItems = "ui_unlock_items";

    /// <summary>The frame and tick laid over the whole cell of the item the character wears.</summary>
    public const string CellSelected = "ui_cell_selected";

    // Gameplay screen.
    public const string ButtonHome = "ui_btn_home";
    public const string ButtonBack = "ui_btn_back";
    public const string ButtonCapture = "ui_btn_capture";
    public const string ButtonReplay = "ui_btn_replay";
    public const string ButtonGallery = "ui_btn_gallery";
    public const string ButtonNextCharacter = "ui_btn_next";
    public const string ButtonDownload = "ui_btn_download";
    public const string ButtonUndo = "ui_btn_undo";
    public const string ButtonBeforeAfter = "ui_btn_before_after";
    public const string Notice = "ui_notice";
    public const string NoticeSuccess = "ui_notice_success";

    /// <summary>The viewfinder corners over the photo area (712 x 1382, the capture size).</summary>
    public const string CaptureFrame = "ui_capture_frame";

    /// <summary>A white glow (256 x 256) stretched over the whole screen for the camera flash.</summary>
    public const string Flash = "ui_flash";

    public const string ScoreBadge = "ui_score_badge";
    public const string ScoreStar = "ui_score_star";

    /// <summary>The frame around the photo of the photo result (776 x 1446, an opening of 712 x 1382).</summary>
    public const string PhotoFrame = "ui_photo_frame";

    // Popups.
    public const string PopupPanel = "ui_popup_panel";
    public const string PopupTitle = "ui_popup_title";
    public const string ButtonClose = "ui_btn_close";
    public const string ButtonOk = "ui_btn_ok";
    public const string ButtonCancel = "ui_btn_cancel";
    public const string MusicOn = "ui_music_on";
    public const string MusicOff = "ui_music_off";
    public const string SoundOn = "ui_sound_on";
    public const string SoundOff = "ui_sound_off";
    public const string ButtonRate = "ui_btn_rate";
    public const string ButtonTheme = "ui_btn_theme";
    public const string CheckBox = "ui_checkbox";
    public const string CheckTick = "ui_checkTick";
    public const string WarningIcon = "ui_warning";
    public const string StarEmpty = "ui_star_empty";
    public const string StarFull = "ui_star_full";

    // Home.
    public const string HomeBackdrop = "ui_home_backdrop";
    public const string CardBackground = "ui_card_background";
    public const string CardFrame = "ui_card_frame";
    public const string CardSpecialFrame = "ui_card_special";
    public const string CardSelfie = "ui_card_selfie";
    public const string CardSparkle = "ui_card_sparkle";
    public const string ButtonSettings = "ui_btn_settings";
    public const string ButtonDaily = "ui_btn_daily";
    public const string ButtonCamera = "ui_btn_camera";

    // Daily reward.
    public const string DailyPanel = "ui_daily_panel";
    public const string DailyTile = "ui_daily_tile";
    public const string DailyTileToday = "ui_daily_tileToday";
    public const string DailyTileLast = "ui_daily_tileLast";
    public const string DailyBar = "ui_daily_bar";
    public const string DailyBarToday = "ui_daily_barToday";
    public const string DailyBarLast = "ui_daily_barLast";
    public const string DailyDone = "ui_daily_done";
    public const string DailyDoneLast = "ui_daily_doneLast";
    public const string DailyTick = "ui_daily_tick";
    public const string ButtonClaim = "ui_btn_claim";
    public const string RewardPanel = "ui_reward_panel";
    public const string RewardRays = "ui_reward_rays";

    // Gallery.
    /// <summary>The frame of a grid thumbnail (510 x 884, around a 480 x 854 photo).</summary>
    public const string GalleryCell = "ui_gallery_cell";

    /// <summary>The frame of the large view (830 x 1293, around the 780 x 1243 opening).</summary>
    public const string GalleryFrame = "ui_gallery_frame";

    public const string GalleryDeleteMark = "ui_gallery_delete";
    public const string ButtonDelete = "ui_btn_delete";
    public const string ButtonShare = "ui_btn_share";
    public const string GalleryEmpty = "ui_gallery_empty";
    public const string GalleryNameField = "ui_gallery_name";

    // Selfie camera.
    public const string ButtonShutter = "ui_btn_shutter";
    public const string SelfieGuide = "ui_selfie_guide";

    /// <summary>The face picture (512 x 640) used when there is no camera; the face fills the middle oval.</summary>
    public const string SelfieDefaultFace = "ui_selfie_face";

    private static readonly string[] Tools =
    [
        ToolShampoo, ToolWater, ToolTowel, ToolDryer, ToolComb, ToolScissors,
        ToolHairGrowth, ToolCrimper1, ToolCrimper2, ToolStraightener, ToolCurler1, ToolCurler2,
    ];

    private static readonly string[] Bags = [BagGlasses, BagNecklace, BagHat, BagClothes, BagEarring];

    /// <summary>
    /// The spray can of a colour (240 x 240). Each colour has a whole can of its own, drawn in that hair colour's
    /// tones; nothing is tinted at run time.
    /// </summary>
    public static string Spray(int color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(color);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(color, ArtLibrary.HairColorCount);
        return $"ui_spray_{color}";
    }

    /// <summary>The button picture of a tool or colour spray; throws for <c>NULL</c> and <c>pickup_item</c>.</summary>
    public static string Tool(ITEM_TYPE type) => type switch
    {
        >= ITEM_TYPE.shampoo and <= ITEM_TYPE.xoan_2 => Tools[(int)type - (int)ITEM_TYPE.shampoo],
        >= ITEM_TYPE.color_0 and <= ITEM_TYPE.color_11 => Spray(type - ITEM_TYPE.color_0),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only tools and sprays have a button."),
    };

    /// <summary>The bag button of an accessory kind (170 x 180); the background bag is <see cref="BagBackground"/>.</summary>
    public static string Bag(ACCESSORIES_TYPE kind) =>
        kind is >= ACCESSORIES_TYPE.glasses and <= ACCESSORIES_TYPE.earring
            ? Bags[(int)kind]
            : throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
}
