using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Builders;

/// <summary>
/// Builds the palette of the gameplay screen: the holder along the bottom with its tray, the ten pages side by side
/// behind a mask (tools on 1 to 5, accessory lists on 6 to 10), the previous, next and done buttons, the bag buttons
/// with the popup bag, the unlock buttons, the Christmas decorations; and beside it the photo room's background bag,
/// the no-ads notice and the block screen. The pages are laid out in page units, 1620 to a page, and shown at 1080
/// canvas pixels. Every object a field of the palette names carries that name (list elements add their index).
/// </summary>
public static class PaletteBuilder
{
    public const int PageCount = 10;
    public const float PageHeight = 660f;
    public const float HolderHeight = 560f;
    public const float ViewportBottom = 40f;
    public const float PageScale = ScreenInfo.ReferenceWidth / PageSwiper.PageWidth;
    public const string PaletteName = "PageSwiper";

    /// <summary>The unlock buttons by page: two on each of the necklace, glasses and hat pages.</summary>
    public static readonly (int Page, string[] Names)[] UnlockButtons = [(9, ["1", "2"]), (7, ["3", "4"]), (8, ["5", "6"])];

    /// <summary>The kind of the items each page's unlock buttons show.</summary>
    public static readonly (int Page, ACCESSORIES_TYPE Kind)[] UnlockKinds = [(9, ACCESSORIES_TYPE.necklace), (7, ACCESSORIES_TYPE.glasses), (8, ACCESSORIES_TYPE.hat)];

    /// <summary>Items an unlock button shows, each with a lock: the last ones of the kind, the second button the very last.</summary>
    public const int ItemsPerUnlock = 2;

    private static readonly Vector2 UnlockItemSize = new(78f, 78f);
    private static readonly Vector2 UnlockLockSize = new(34f, 40f);

    /// <summary>The items' centres in the button's well, from the button's centre.</summary>
    private static readonly float[] UnlockItemX = [-88f, -4f];

    private const float UnlockItemY = 6f;

    private const float NavMargin = 14f;
    private const float NavTop = 36f;
    private const float ListMargin = 20f;
    private const float BagColumnMargin = 16f;
    private const float BagColumnBottom = 620f;
    private const float BagButtonStep = 150f;
    private const float PopupBagX = -70f;
    private const float PopupBagBottom = 580f;
    private const float NoticeFontSize = 42f;
    private const float NoticeY = 240f;
    private const float NoticeBadgeWidth = 170f;
    private const float NoticeInset = 30f;
    private const float SnowDriftRise = 40f;

    private static readonly Vector2 NavSize = new(120f, 120f);
    private static readonly Vector2 DoneSize = new(136f, 136f);
    private static readonly Vector2 BagButtonSize = new(128f, 136f);
    private static readonly Vector2 MarkerSize = new(165f, 195f);
    private static readonly Vector2 MarkerOffset = new(0f, 15f);
    // Low enough that the face, where glasses and earrings go, shows above the open bag.
    private static readonly Vector2 PopupBagSize = new(840f, 540f);
    private static readonly Vector2 BagCellSize = new(160f, 160f);
    private static readonly Vector2 UnlockSize = new(285f, 150f);
    private static readonly Vector2 NoticeSize = new(800f, 180f);
    private static readonly Vector2 SnowDriftSize = new(1080f, 130f);
    private static readonly Vector2 SnowflakeSize = new(64f, 64f);
    private static readonly Vector2 SnowflakeLeft = new(150f, 10f);
    private static readonly Vector2 SnowflakeRight = new(-170f, 10f);
    private static readonly Vector2 HollySize = new(120f, 90f);
    private static readonly Vector2 HollyPlace = new(10f, 10f);
    private static readonly Vector2 BadgeSizeOnTools = new(150f, 92f);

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
        var links = new PaletteLinks(controller, gamePlayUI, tutorial);
        PageSwiper? swiper = null;

        var holder = ui.Rect("panelItemHolder", ui.Root, UiPlace.At(UiAnchor.Bottom, Vector2.Zero, new Vector2(ScreenInfo.ReferenceWidth, HolderHeight))).SceneObject;
        ui.Image("paletteTray", holder, UiPlace.Fill(), art.Get(UiSprites.PaletteTray));
        var strip = BuildStrip(ui, holder);
        var pages = BuildPages(ui, strip);

        var tools = new List<ItemController>();
        for (var page = 0; page < ToolButtonBuilder.Pages.Length; page++)
        {
            tools.AddRange(ToolButtonBuilder.BuildPage(ui, art, pages[page], PageSwiper.PageWidth, ToolButtonBuilder.Pages[page], links));
        }

        var template = BagBuilder.AccessoryCell(ui, art, links);
        BuildAccessoryPages(ui, art, pages, () => swiper, tutorial.lockedWhileOn);

        var previous = PageButton(ui, art, "btnPrevious", holder, UiAnchor.TopLeft, NavMargin, UiSprites.PalettePrevious, NavSize, () => swiper?.OnClickPrevious());
        var next = PageButton(ui, art, "btnNext", holder, UiAnchor.TopRight, -NavMargin, UiSprites.PaletteNext, NavSize, () => swiper?.OnClickNext());
        var done = PageButton(ui, art, "btnDone", holder, UiAnchor.TopRight, -NavMargin, UiSprites.PaletteDone, DoneSize, () => swiper?.OnClickDone());
        tutorial.lockedWhileOn.AddRange([previous, next]);
        tutorial.lockedWhileOn.AddRange(new[] { gamePlayUI.btnHome, gamePlayUI.btnCapture, gamePlayUI.btnReplay }.OfType<Button>());

        var snow = BuildSnowDecor(ui, art, holder);
        var (markers, earringBadge) = BuildBagButtons(ui, art, holder, () => swiper);
        var popup = BuildPopupBag(ui, art, holder, () => swiper, out var popupContent, out var pointer);
        var curlerBadges = tools.Where(t => t.type is ITEM_TYPE.xoan_1 or ITEM_TYPE.xoan_2)
            .Select((t, i) => BagBuilder.Badge(ui, art, "newIconList" + i, t.SceneObject, UiPlace.At(UiAnchor.TopRight, Vector2.Zero, BadgeSizeOnTools)))
            .ToArray();

        gamePlayUI.allItemList = [.. tools];
        gamePlayUI.panelItemHolder = holder;
        gamePlayUI.changeBgHolder = BagBuilder.BackgroundBag(ui, art, links);
        gamePlayUI.noAdsNoti ??= BuildNotice(ui, art, "noAdsNoti", "No video right now, try again soon!");
        gamePlayUI.blockScreen = BuildBlockScreen(ui);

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
            palette.newIconList = [curlerBadges[0], curlerBadges[1], earringBadge];
            palette.snowDecorList = snow;
            palette.gameController = controller;
            palette.gamePlayUI = gamePlayUI;
            palette.tutorial = tutorial;
        });
        strip.AddComponent<PaletteKeys>();
        return swiper;
    }

    private static SceneObject BuildStrip(UiBuilder ui, SceneObject holder)
    {
        // The mask reaches up to the tray's top edge, above the pages, so a chosen tool lifted by its fixed height shows whole.
        var liftRoom = HolderHeight - ViewportBottom - (PageHeight * PageScale);
        var viewportPlace = UiPlace.At(UiAnchor.Bottom, new Vector2(0f, ViewportBottom), new Vector2(ScreenInfo.ReferenceWidth, (PageHeight * PageScale) + liftRoom));
        var viewport = ui.Rect("pageViewport", holder, viewportPlace).SceneObject;
        viewport.AddComponent<RectMask>();
        var pageSize = new Vector2(PageSwiper.PageWidth, PageHeight);
        var scaler = ui.Rect("pageScaler", viewport, UiPlace.Center(new Vector2(0f, -liftRoom / 2f), pageSize)).SceneObject;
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

    private static void BuildAccessoryPages(UiBuilder ui, ArtLibrary art, SceneObject[] pages, Func<PageSwiper?> swiper, List<Selectable> lockedInTutorial)
    {
        for (var page = PageSwiper.FirstAccessoryPage; page <= PageCount; page++)
        {
            var unlocks = UnlockButtons.FirstOrDefault(u => u.Page == page).Names ?? [];
            var width = PageSwiper.PageWidth - (2f * ListMargin) - (unlocks.Length > 0 ? UnlockSize.X : 0f);
            var area = new Vector2(width, PageHeight - (2f * ListMargin));
            var place = UiPlace.At(UiAnchor.Left, new Vector2(ListMargin, 0f), area);
            BagBuilder.AccessoryList(ui, pages[page - 1], place);
            var fit = GridFit.Fill(area, BagBuilder.CellSize);
            for (var i = 0; i < unlocks.Length; i++)
            {
                // Each unlock button beside a row of cells, the first by the top row.
                var y = -fit.RowCentreBelowMiddle(area, BagBuilder.CellSize, Math.Min(i, fit.Rows - 1));
                Button? unlock = null;
                unlock = ui.Button(unlocks[i], pages[page - 1], UiPlace.At(UiAnchor.Right, new Vector2(-ListMargin, y), UnlockSize), art.Get(UiSprites.UnlockItems), () => swiper()?.OnClickUnlock(unlock!));
                lockedInTutorial.Add(unlock);
                UnlockItemPictures(ui, art, unlock.SceneObject, UnlockKinds.First(u => u.Page == page).Kind, UnlockedItems(UnlockKinds.First(u => u.Page == page).Kind, i));
            }
        }
    }

    /// <summary>The ids an unlock button shows: of the last <see cref="ItemsPerUnlock"/> × 2 items of the kind, the first half on the first button.</summary>
    public static int[] UnlockedItems(ACCESSORIES_TYPE kind, int button)
    {
        var count = ArtLibrary.AccessoryCount((int)kind);
        var first = count - ((2 - button) * ItemsPerUnlock);
        return [.. Enumerable.Range(first, ItemsPerUnlock)];
    }

    /// <summary>The pictures of the items an unlock button opens, side by side in its well, a small lock on each.</summary>
    private static void UnlockItemPictures(UiBuilder ui, ArtLibrary art, SceneObject button, ACCESSORIES_TYPE kind, int[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            var centre = new Vector2(UnlockItemX[i], UnlockItemY);
            var picture = ui.Image($"unlockItem{i}", button, UiPlace.Center(centre, UnlockItemSize), art.AccessoryIcon((int)kind, items[i]));
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            var corner = centre + (0.5f * new Vector2(UnlockItemSize.X, -UnlockItemSize.Y)) - new Vector2(UnlockLockSize.X * 0.3f, -UnlockLockSize.Y * 0.3f);
            var padlock = ui.Image($"unlockLock{i}", button, UiPlace.Center(corner, UnlockLockSize), art.Get(UiSprites.Lock));
            padlock.RaycastTarget = false;
        }
    }

    private static Button PageButton(UiBuilder ui, ArtLibrary art, string name, SceneObject holder, Vector2 corner, float margin, string sprite, Vector2 size, Action onClick) =>
        ui.Button(name, holder, UiPlace.At(corner, new Vector2(margin, NavTop), size), art.Get(sprite), onClick);

    /// <summary>A column of bag buttons above the tray on the right, one per accessory kind, each with its open marker.</summary>
    private static (SceneObject?[] Markers, SceneObject EarringBadge) BuildBagButtons(UiBuilder ui, ArtLibrary art, SceneObject holder, Func<PageSwiper?> swiper)
    {
        var kinds = Enum.GetValues<ACCESSORIES_TYPE>();
        var markers = new SceneObject?[kinds.Length];
        SceneObject? earringBadge = null;
        foreach (var kind in kinds)
        {
            var index = (int)kind;
            var y = BagColumnBottom - HolderHeight + (BagButtonStep * (kinds.Length - 1 - index));
            var button = ui.Button(PageSwiper.BagButtonName(kind), holder, UiPlace.At(UiAnchor.TopRight, new Vector2(-BagColumnMargin, y + BagButtonSize.Y), BagButtonSize), art.Get(UiSprites.Bag(kind)), () => swiper()?.OnClickBag(index));
            var marker = ui.Image("btnExtendList" + index, button.SceneObject, UiPlace.Center(MarkerOffset, MarkerSize), art.Get(UiSprites.BagOpenMarker));
            marker.RaycastTarget = false;
            marker.SceneObject.SetSiblingIndex(0);
            marker.SceneObject.SetActive(false);
            markers[index] = marker.SceneObject;
            if (kind == ACCESSORIES_TYPE.earring)
            {
                earringBadge = BagBuilder.Badge(ui, art, "newIconList2", button.SceneObject, UiPlace.At(UiAnchor.TopRight, Vector2.Zero, BadgeSizeOnTools * 0.6f));
            }
        }

        return (markers, earringBadge!);
    }

    private static SceneObject BuildPopupBag(UiBuilder ui, ArtLibrary art, SceneObject holder, Func<PageSwiper?> swiper, out SceneObject content, out SceneObject pointer)
    {
        var place = UiPlace.At(UiAnchor.Bottom, new Vector2(PopupBagX, PopupBagBottom), PopupBagSize);
        var bag = ui.Button("popupBag", holder, place, art.Get(UiSprites.BagPanel), () => swiper()?.OffHandBag());
        bag.Transition = SelectableTransition.None;
        content = BagBuilder.ScrolledGrid(ui, "bagScroll", bag.SceneObject, PopupBagSize, BagCellSize, out var scroll);
        content.Name = "popupBagContent";
        scroll.DragStarted += _ => swiper()?.OffHandBag();
        pointer = BagBuilder.HintHand(ui, art, "pointerAnim", bag.SceneObject, UiPlace.At(UiAnchor.TopLeft, new Vector2(BagCellSize.X, -BagCellSize.Y), BagBuilder.HintSize));
        bag.SceneObject.Transform.LocalScale = Vector3.Zero;
        bag.SceneObject.SetActive(false);
        return bag.SceneObject;
    }

    /// <summary>Snow along the tray's top edge, caps on the page buttons, and holly in the tray's corner.</summary>
    private static SceneObject?[] BuildSnowDecor(UiBuilder ui, ArtLibrary art, SceneObject holder)
    {
        SceneObject?[] decor =
        [
            ui.Image("snowDecorList0", holder, UiPlace.At(UiAnchor.Top, new Vector2(0f, SnowDriftRise), SnowDriftSize), art.Get(UiSprites.SnowDrift)).SceneObject,
            ui.Image("snowDecorList1", holder, UiPlace.At(UiAnchor.BottomLeft, HollyPlace, HollySize), art.Get(UiSprites.Holly)).SceneObject,
            ui.Image("snowDecorList2", holder, UiPlace.At(UiAnchor.TopLeft, SnowflakeLeft, SnowflakeSize), art.Get(UiSprites.Snowflake)).SceneObject,
            ui.Image("snowDecorList3", holder, UiPlace.At(UiAnchor.TopRight, SnowflakeRight, SnowflakeSize), art.Get(UiSprites.Snowflake)).SceneObject,
        ];
        foreach (var piece in decor)
        {
            piece!.GetComponent<Image>()!.RaycastTarget = false;
            piece.SetActive(false);
        }

        return decor;
    }

    /// <summary>A notice picture with its words beside the badge at its left end.</summary>
    private static SceneObject BuildNotice(UiBuilder ui, ArtLibrary art, string name, string message)
    {
        var notice = ui.Image(name, ui.Root, UiPlace.Center(new Vector2(0f, NoticeY), NoticeSize), art.Get(UiSprites.Notice));
        notice.RaycastTarget = false;
        var words = new UiPlace(Vector2.Zero, Vector2.One, UiAnchor.Center, new Vector2(NoticeBadgeWidth / 2f, 0f), new Vector2(-NoticeBadgeWidth - NoticeInset, -NoticeInset));
        ui.Text("label", notice.SceneObject, words, message, new TextStyle(NoticeFontSize, TextAlignment.MiddleCenter, Bold: true), Ink);
        notice.SceneObject.SetActive(false);
        return notice.SceneObject;
    }

    /// <summary>A clear picture over the whole screen that swallows every touch while it shows.</summary>
    private static SceneObject BuildBlockScreen(UiBuilder ui)
    {
        var block = ui.Image("blockScreen", ui.Root, UiPlace.Fill(), null, ColorRgba.Transparent).SceneObject;
        block.SetActive(false);
        return block;
    }
}
