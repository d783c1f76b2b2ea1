/*
 * Assembles the palette under the canvas root and connects it to the gameplay screen and its
 * controller. Build goes from the outside in: holder and tray, masked strip, pages, then the tools
 * and lists on them, and last the buttons, bags and overlays. The PageSwiper is added to the strip
 * only at the end, since its fields take the objects made before it. Buttons made earlier reach it
 * through the captured swiper variable, which stays null until then. Pieces made later under the
 * same parent lie over earlier ones, so the order of calls also sets what covers what.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Scene;

/// <summary>
/// Builds the palette of the gameplay screen: the holder along the bottom with its tray, the ten pages side by side
/// behind a mask (tools on 1 to 5, accessory lists on 6 to 10), the previous, next and done buttons, the bag buttons
/// with the popup bag, the unlock buttons, the Christmas decorations; and beside it the photo room's background bag,
/// the no-ads notice and the block screen. The pages are laid out in page units, 1620 to a page, and shown at 1080
/// canvas pixels. Every object a field of the palette names carries that name (list elements add their index).
/// </summary>
public static class PaletteBuilder
{
    /// <summary>
    /// Page numbers run from 1 to this count while the page arrays start at 0, so page n is always
    /// pages[n - 1].
    /// </summary>
    public const int PageCount = 10;
    public const float PageHeight = 660f;
    public const float HolderHeight = 560f;
    public const float ViewportBottom = 40f;
    /// <summary>
    /// Canvas pixels per page unit: 1080 / 1620 = 2/3, which shows a page 660 units high as 440
    /// pixels.
    /// </summary>
    public const float PageScale = ScreenInfo.ReferenceWidth / PageSwiper.PageWidth;
    public const string PaletteName = "PageSwiper";

    /// <summary>The unlock buttons by page: two on each of the necklace, glasses and hat pages.</summary>
    public static readonly (int Page, string[] Names)[] UnlockButtons = [(9, ["1", "2"]), (7, ["3", "4"]), (8, ["5", "6"])];

    private const float NavMargin = 14f;
    private const float NavTop = 36f;
    private const float ListMargin = 20f;
    private const float UnlockColumnWidth = 260f;
    private const float UnlockGap = 135f;
    private const float UnlockY = -45f;
    private const float BagColumnMargin = 16f;
    /// <summary>
    /// Measured from the bottom of the holder, like PopupBagBottom: both exceed HolderHeight, so
    /// the pieces stand above the tray, by 60 and 20 pixels.
    /// </summary>
    private const float BagColumnBottom = 620f;
    private const float BagButtonStep = 150f;
    private const float PopupBagX = -70f;
    private const float PopupBagBottom = 580f;
    private const float DoneFontSize = 44f;
    private const float NoticeFontSize = 46f;
    private const float NoticeY = 240f;
    private const float UnlockFontSize = 34f;

    private static readonly Vector2 NavSize = new(100f, 116f);
    private static readonly Vector2 DoneSize = new(190f, 116f);
    private static readonly Vector2 BagButtonSize = new(128f, 136f);
    private static readonly Vector2 MarkerSize = new(165f, 195f);
    private static readonly Vector2 PopupBagSize = new(820f, 720f);
    private static readonly Vector2 BagCellSize = new(160f, 160f);
    private static readonly Vector2 UnlockSize = new(220f, 220f);
    private static readonly Vector2 NoticeSize = new(780f, 200f);
    private static readonly Vector2 SnowDriftSize = new(1080f, 90f);
    private static readonly Vector2 SnowflakeSize = new(70f, 70f);
    private static readonly Vector2 BadgeSizeOnTools = new(150f, 92f);

    private static readonly ColorRgba TrayPlaceholder = ColorRgba.FromBytes(0xF8, 0xE6, 0xEC);
    private static readonly ColorRgba NavPlaceholder = ColorRgba.FromBytes(0xFF, 0x6F, 0xA5);
    private static readonly ColorRgba DonePlaceholder = ColorRgba.FromBytes(0x5C, 0xD6, 0xAC);
    private static readonly ColorRgba BagPlaceholder = ColorRgba.FromBytes(0xAA, 0x8C, 0xF2);
    /// <summary>
    /// The one see-through placeholder, at about half alpha, because the marker lies over its bag
    /// button and would otherwise hide it.
    /// </summary>
    private static readonly ColorRgba MarkerPlaceholder = ColorRgba.FromBytes(0xFF, 0xD4, 0x4E, 0x80);
    private static readonly ColorRgba PanelPlaceholder = ColorRgba.FromBytes(0xFF, 0xE6, 0xEF);
    private static readonly ColorRgba UnlockPlaceholder = ColorRgba.FromBytes(0xFB, 0xCB, 0x6A);
    private static readonly ColorRgba NoticePlaceholder = ColorRgba.FromBytes(0xFF, 0xF8, 0xF1);
    private static readonly ColorRgba SnowPlaceholder = ColorRgba.FromBytes(0xFF, 0xFF, 0xFF);
    private static readonly ColorRgba Ink = ColorRgba.FromBytes(0x6B, 0x3D, 0x62);

    /// <summary>
    /// Builds the palette under <paramref name="ui"/>'s root and wires it into <paramref name="gamePlayUI"/> (tool
    /// buttons, palette holder, block screen, background bag, and the no-ads notice unless it has one). Call it once
    /// the profile and the catalog exist, and after the other pieces of the gameplay screen, so the block screen lies
    /// over them all: the palette fills its accessory pages as it is built.
    /// </summary>
    public static PageSwiper Build(UiBuilder ui, ArtLibrary art, GameController controller, GamePlayUIController gamePlayUI, TutorialController tutorial)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var look = new PaletteLook(art);
        var links = new PaletteLinks(controller, gamePlayUI, tutorial);
        // Declared before the buttons so that their click handlers can capture the variable
        // itself. They read it when clicked, by which time it is set, and the ?. makes a click
        // before that do nothing.
        PageSwiper? swiper = null;

        var holder = ui.Rect("panelItemHolder", ui.Root, UiPlace.At(UiAnchor.Bottom, Vector2.Zero, new Vector2(ScreenInfo.ReferenceWidth, HolderHeight))).SceneObject;
        var (traySprite, trayColor) = look.Look(PaletteLook.PaletteTray, TrayPlaceholder);
        ui.Image("paletteTray", holder, UiPlace.Fill(), traySprite, trayColor);
        var strip = BuildStrip(ui, holder);
        var pages = BuildPages(ui, strip);

        var tools = new List<ItemController>();
        // The index serves both arrays, so ToolButtonBuilder.Pages fills the palette from its
        // first page on and must not be longer than the page array.
        for (var page = 0; page < ToolButtonBuilder.Pages.Length; page++)
        {
            tools.AddRange(ToolButtonBuilder.BuildPage(ui, look, art, pages[page], PageSwiper.PageWidth, ToolButtonBuilder.Pages[page], links));
        }

        var template = BagBuilder.AccessoryCell(ui, look, links);
        BuildAccessoryPages(ui, look, pages, () => swiper);

        var previous = NavButton(ui, look, "btnPrevious", holder, UiAnchor.TopLeft, NavMargin, PaletteLook.PalettePrevious, "<", () => swiper?.OnClickPrevious());
        var next = NavButton(ui, look, "btnNext", holder, UiAnchor.TopRight, -NavMargin, PaletteLook.PaletteNext, ">", () => swiper?.OnClickNext());
        var (doneSprite, doneColor) = look.Look(PaletteLook.PaletteDone, DonePlaceholder);
        // Done takes the same corner as the next button and is built after it, so it covers that
        // button whenever both show.
        var done = ui.Button("btnDone", holder, UiPlace.At(UiAnchor.TopRight, new Vector2(-NavMargin, NavTop), DoneSize), doneSprite, () => swiper?.OnClickDone(), doneColor);
        ui.Text("label", done.SceneObject, UiPlace.Fill(), "Done", new TextStyle(DoneFontSize, TextAlignment.MiddleCenter, Bold: true), ColorRgba.White);

        var snow = BuildSnowDecor(ui, look, holder);
        var (markers, earringBadge) = BuildBagButtons(ui, look, holder, () => swiper);
        var popup = BuildPopupBag(ui, look, holder, () => swiper, out var popupContent, out var pointer);
        // The badges follow the order of the curlers in the tool list, and their index gives the
        // names newIconList0 and newIconList1. Both curler types must be among the tools, since
        // the first two badges are read by index below.
        var curlerBadges = tools.Where(t => t.type is ITEM_TYPE.xoan_1 or ITEM_TYPE.xoan_2)
            .Select((t, i) => BagBuilder.Badge(ui, look, "newIconList" + i, t.SceneObject, UiPlace.At(UiAnchor.TopRight, Vector2.Zero, BadgeSizeOnTools)))
            .ToArray();

        gamePlayUI.allItemList = [.. tools];
        gamePlayUI.panelItemHolder = holder;
        gamePlayUI.changeBgHolder = BagBuilder.BackgroundBag(ui, look, links);
        // BuildNotice runs only when the screen has no notice yet; one that is already set is kept
        // and no second object is made.
        gamePlayUI.noAdsNoti ??= BuildNotice(ui, look, "noAdsNoti", "No video right now, try again soon!");
        // Built last among the root's children made here, so that it lies over the notice and the
        // holder.
        gamePlayUI.blockScreen = BuildBlockScreen(ui);

        // The callback hands over finished objects, so anything the palette is to hold must be
        // built above this line.
        swiper = strip.AddComponent<PageSwiper>(palette =>
        {
            palette.totalPages = PageCount;
            palette.btnNext = next;
            palette.btnPrevious = previous;
            palette.btnDone = done;
            palette.pageList = pages;
            palette.popupBag = popup;
            palette.popupBagContent = popupContent;
            palette.prfItemBag = template;
            palette.btnExtendList = markers;
            palette.pointerAnim = pointer;
            // The order matters: the two curler badges take places 0 and 1 and the earring badge
            // place 2, matching the numbers in their object names.
            palette.newIconList = [curlerBadges[0], curlerBadges[1], earringBadge];
            palette.snowDecorList = snow;
            palette.gameController = controller;
            palette.gamePlayUI = gamePlayUI;
            palette.tutorial = tutorial;
        });
        strip.AddComponent<PaletteKeys>();
        return swiper;
    }

    /// <summary>
    /// Three nested objects split the work: the viewport clips, the scaler turns page units into
    /// pixels, and the strip returned here carries the pages. As the scale sits above the strip,
    /// moving the strip by 1620 units shifts the view by exactly one page, or 1080 pixels.
    /// </summary>
    private static SceneObject BuildStrip(UiBuilder ui, SceneObject holder)
    {
        // The window is 1080 by 440 pixels, the scaled size of one page, and covers heights 40 to
        // 480 of the 560 pixel holder. Changing the page height or the scale changes it too.
        var viewportPlace = UiPlace.At(UiAnchor.Bottom, new Vector2(0f, ViewportBottom), new Vector2(ScreenInfo.ReferenceWidth, PageHeight * PageScale));
        var viewport = ui.Rect("pageViewport", holder, viewportPlace).SceneObject;
        viewport.AddComponent<RectMask>();
        var pageSize = new Vector2(PageSwiper.PageWidth, PageHeight);
        var scaler = ui.Rect("pageScaler", viewport, UiPlace.Center(Vector2.Zero, pageSize)).SceneObject;
        scaler.Transform.LocalScale = new Vector3(PageScale, PageScale, 1f);
        return ui.Rect(PaletteName, scaler, UiPlace.Center(Vector2.Zero, pageSize)).SceneObject;
    }

    /// <summary>Page n sits n − 1 page widths to the right, each with a clear background that catches swipes between its pieces.</summary>
    private static SceneObject[] BuildPages(UiBuilder ui, SceneObject strip)
    {
        var pages = new SceneObject[PageCount];
        for (var page = 1; page <= PageCount; page++)
        {
            var place = UiPlace.Center(new Vector2(PageSwiper.PageWidth * (page - 1), 0f), new Vector2(PageSwiper.PageWidth, PageHeight));
            pages[page - 1] = ui.Image("page" + page, strip, place, null, ColorRgba.Transparent).SceneObject;
        }

        return pages;
    }

    /// <summary>
    /// Gives each accessory page its list and, where UnlockButtons names the page, a column of two
    /// buttons on its right. The swiper comes as a function because it does not exist yet when the
    /// click handlers are made.
    /// </summary>
    private static void BuildAccessoryPages(UiBuilder ui, PaletteLook look, SceneObject[] pages, Func<PageSwiper?> swiper)
    {
        for (var page = PageSwiper.FirstAccessoryPage; page <= PageCount; page++)
        {
            // A page with no entry yields the default tuple, whose Names is null despite its type,
            // hence the empty array.
            var unlocks = UnlockButtons.FirstOrDefault(u => u.Page == page).Names ?? [];
            // The list is 1620 - 40 = 1580 units wide, or 1320 beside unlock buttons. It then ends
            // at 1340 and the buttons start at 1380, which leaves 40 units between them.
            var width = PageSwiper.PageWidth - (2f * ListMargin) - (unlocks.Length > 0 ? UnlockColumnWidth : 0f);
            var place = UiPlace.At(UiAnchor.Left, new Vector2(ListMargin, 0f), new Vector2(width, PageHeight - (2f * ListMargin)));
            BagBuilder.AccessoryList(ui, pages[page - 1], place);
            for (var i = 0; i < unlocks.Length; i++)
            {
                // The pair is centred on UnlockY, the first button above: -45 + 135 = 90 and -45 -
                // 135 = -180. The centres are 270 apart and the buttons 220 high, so 50 units stay
                // free between them. A third name would land on the second button.
                var y = UnlockY + ((i == 0 ? 1f : -1f) * UnlockGap);
                var (sprite, color) = look.Look(PaletteLook.UnlockVideo, UnlockPlaceholder);
                // Declared first because the handler passes the button to OnClickUnlock and so
                // must name it before it is made. Being local to the loop body, each handler keeps
                // its own button.
                Button? unlock = null;
                unlock = ui.Button(unlocks[i], pages[page - 1], UiPlace.At(UiAnchor.Right, new Vector2(-ListMargin, y), UnlockSize), sprite, () => swiper()?.OnClickUnlock(unlock!), color);
                ui.Text("label", unlock.SceneObject, UiPlace.At(UiAnchor.Bottom, Vector2.Zero, new Vector2(UnlockSize.X, UnlockFontSize * 1.6f)), "Unlock", new TextStyle(UnlockFontSize, TextAlignment.MiddleCenter, Bold: true), Ink);
            }
        }
    }

    /// <summary>
    /// The margin carries its own sign, positive from the left edge and negative from the right.
    /// The arrow is written only when there is no sprite, as a drawn button needs no text.
    /// </summary>
    private static Button NavButton(UiBuilder ui, PaletteLook look, string name, SceneObject holder, Vector2 anchor, float margin, string key, string arrow, Action onClick)
    {
        var (sprite, color) = look.Look(key, NavPlaceholder);
        var button = ui.Button(name, holder, UiPlace.At(anchor, new Vector2(margin, NavTop), NavSize), sprite, onClick, color);
        if (sprite is null)
        {
            ui.Text("label", button.SceneObject, UiPlace.Fill(), arrow, new TextStyle(DoneFontSize, TextAlignment.MiddleCenter, Bold: true), ColorRgba.White);
        }

        return button;
    }

    /// <summary>A column of bag buttons above the tray on the right, one per accessory kind, each with its open marker.</summary>
    private static (SceneObject?[] Markers, SceneObject EarringBadge) BuildBagButtons(UiBuilder ui, PaletteLook look, SceneObject holder, Func<PageSwiper?> swiper)
    {
        var kinds = Enum.GetValues<ACCESSORIES_TYPE>();
        // The kind's number is used as the array index and as the argument of OnClickBag, so the
        // enum's values must run from 0 without gaps.
        var markers = new SceneObject?[kinds.Length];
        SceneObject? earringBadge = null;
        foreach (var kind in kinds)
        {
            var index = (int)kind;
            // The height of the button's lower edge above the holder's top, with kind 0 highest.
            // For five kinds, kind 4 gets 620 - 560 = 60 and kind 0 gets 60 + 4 * 150 = 660. The
            // button's height is added when placing it because the place is anchored at the top.
            var y = BagColumnBottom - HolderHeight + (BagButtonStep * (kinds.Length - 1 - index));
            var (sprite, color) = look.Look(PaletteLook.Bag(kind), BagPlaceholder);
            var button = ui.Button("btnBag_" + kind, holder, UiPlace.At(UiAnchor.TopRight, new Vector2(-BagColumnMargin, y + BagButtonSize.Y), BagButtonSize), sprite, () => swiper()?.OnClickBag(index), color);
            if (sprite is null)
            {
                ui.Text("label", button.SceneObject, UiPlace.Fill(), kind.ToString(), new TextStyle(UnlockFontSize * 0.8f, TextAlignment.MiddleCenter, Bold: true), ColorRgba.White);
            }

            var (markerSprite, markerColor) = look.Look(PaletteLook.BagOpenMarker, MarkerPlaceholder);
            var marker = ui.Image("btnExtendList" + index, button.SceneObject, UiPlace.Center(Vector2.Zero, MarkerSize), markerSprite, markerColor);
            // The marker is 165 by 195 on a button of 128 by 136, so without this it would catch
            // touches outside the button too.
            marker.RaycastTarget = false;
            // The fallback label already exists at this point; moving the marker to the front of
            // the children keeps it beneath the label and the badge.
            marker.SceneObject.SetSiblingIndex(0);
            marker.SceneObject.SetActive(false);
            markers[index] = marker.SceneObject;
            if (kind == ACCESSORIES_TYPE.earring)
            {
                earringBadge = BagBuilder.Badge(ui, look, "newIconList2", button.SceneObject, UiPlace.At(UiAnchor.TopRight, Vector2.Zero, BadgeSizeOnTools * 0.6f));
            }
        }

        return (markers, earringBadge!);
    }

    private static SceneObject BuildPopupBag(UiBuilder ui, PaletteLook look, SceneObject holder, Func<PageSwiper?> swiper, out SceneObject content, out SceneObject pointer)
    {
        // The panel spans -480 to 340 across the canvas centre, while the bag buttons start at
        // 396, so the open bag leaves their column free to press.
        var place = UiPlace.At(UiAnchor.Bottom, new Vector2(PopupBagX, PopupBagBottom), PopupBagSize);
        var (sprite, color) = look.Look(PaletteLook.BagPanel, PanelPlaceholder);
        // The panel is itself a button, so a tap on it calls OffHandBag, as does a drag starting
        // in its list. The transition is switched off next, so pressing the panel does not change
        // its look.
        var bag = ui.Button("popupBag", holder, place, sprite, () => swiper()?.OffHandBag(), color);
        bag.Transition = SelectableTransition.None;
        content = BagBuilder.ScrolledGrid(ui, "bagScroll", bag.SceneObject, BagCellSize, out var scroll);
        content.Name = "popupBagContent";
        scroll.DragStarted += _ => swiper()?.OffHandBag();
        pointer = BagBuilder.HintHand(ui, look, "pointerAnim", bag.SceneObject, UiPlace.At(UiAnchor.TopLeft, new Vector2(BagCellSize.X, -BagCellSize.Y), BagBuilder.HintSize));
        // The bag starts both scaled to nothing and inactive, so opening it takes two steps:
        // activating it and growing its scale.
        bag.SceneObject.Transform.LocalScale = Vector3.Zero;
        bag.SceneObject.SetActive(false);
        return bag.SceneObject;
    }

    /// <summary>
    /// The drift's top edge is set half its height, 45 pixels, above the holder's top, so it
    /// straddles the tray's rim. Places without a sprite show as white rectangles.
    /// </summary>
    private static SceneObject?[] BuildSnowDecor(UiBuilder ui, PaletteLook look, SceneObject holder)
    {
        var (driftSprite, driftColor) = look.Look(PaletteLook.SnowDrift, SnowPlaceholder);
        var (flakeSprite, flakeColor) = look.Look(PaletteLook.Snowflake, SnowPlaceholder);
        SceneObject?[] decor =
        [
            ui.Image("snowDecorList0", holder, UiPlace.At(UiAnchor.Top, new Vector2(0f, SnowDriftSize.Y / 2f), SnowDriftSize), driftSprite, driftColor).SceneObject,
            ui.Image("snowDecorList1", holder, UiPlace.At(UiAnchor.TopLeft, new Vector2(40f, 20f), SnowflakeSize), flakeSprite, flakeColor).SceneObject,
            ui.Image("snowDecorList2", holder, UiPlace.At(UiAnchor.TopRight, new Vector2(-40f, 20f), SnowflakeSize), flakeSprite, flakeColor).SceneObject,
        ];
        foreach (var piece in decor)
        {
            // The decor is built after the previous, next and done buttons and overlaps them, so
            // it must let touches through or it would block them when shown.
            piece!.GetComponent<Image>()!.RaycastTarget = false;
            piece.SetActive(false);
        }

        return decor;
    }

    /// <summary>
    /// Returned hidden. The picture takes no touches, so it does not block what lies behind it
    /// while it shows.
    /// </summary>
    private static SceneObject BuildNotice(UiBuilder ui, PaletteLook look, string name, string message)
    {
        var (sprite, color) = look.Look(PaletteLook.Notice, NoticePlaceholder);
        var notice = ui.Image(name, ui.Root, UiPlace.Center(new Vector2(0f, NoticeY), NoticeSize), sprite, color);
        notice.RaycastTarget = false;
        ui.Text("label", notice.SceneObject, UiPlace.Fill(24f), message, new TextStyle(NoticeFontSize, TextAlignment.MiddleCenter, Bold: true), Ink);
        notice.SceneObject.SetActive(false);
        return notice.SceneObject;
    }

    /// <summary>A clear picture over the whole screen that swallows every touch while it shows.</summary>
    private static SceneObject BuildBlockScreen(UiBuilder ui)
    {
        var block = ui.Image("blockScreen", ui.Root, UiPlace.Fill(), null, ColorRgba.Transparent).SceneObject;
        // Must start inactive, for an active one would stop every touch on the screen from the
        // first frame.
        block.SetActive(false);
        return block;
    }
}
