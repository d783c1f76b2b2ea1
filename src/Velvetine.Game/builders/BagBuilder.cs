using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Palette;

namespace Velvetine.Game.Builders;

/// <summary>
/// The cells and containers of the accessory and background bags: the two cell templates the pool copies, the
/// scrolling list of an accessory page, the hint hand, and the background bag of the photo room.
/// </summary>
public static class BagBuilder
{
    public const string AccessoryCellName = "prfItemBag";
    public const string BackgroundCellName = "prfItemBgBag";
    public const string ContentName = "_content";
    public const string HintState = "Point";
    public const float PictureInset = 18f;
    public const float HintBob = 28f;
    public const float HintBobSeconds = 0.45f;
    public const float BadgeFontSize = 30f;

    public static readonly Vector2 CellSize = new(250f, 250f);
    public static readonly Vector2 HintSize = new(200f, 220f);

    private static readonly Vector2 LockSize = new(84f, 100f);
    private static readonly Vector2 BadgeSize = new(124f, 76f);
    private static readonly Vector2 BgBagButtonSize = new(170f, 180f);
    private static readonly Vector2 BgBagPanelSize = new(950f, 760f);
    private static readonly Vector2 BgCellSize = new(190f, 250f);
    private const float BgBagButtonMargin = 40f;
    private static readonly Vector2 ApertureButtonSize = new(220f, 120f);
    private const float ApertureFontSize = 52f;
    private const float BgBagPanelBottom = 260f;
    private const float BagInset = 40f;

    /// <summary>The accessory cell template: picture, lock bubble and icon, new-item badge, the worn item's mark; a tap is the cell's <see cref="ItemBagController.OnClickItem"/>.</summary>
    public static SceneObject AccessoryCell(UiBuilder ui, ArtLibrary art, PaletteLinks links)
    {
        var root = CellRoot(ui, art, AccessoryCellName, CellSize);
        var parts = CellParts(ui, art, root);
        var selected = ui.Image("_selectedImage", root, UiPlace.Fill(), art.Get(UiSprites.CellSelected));
        selected.RaycastTarget = false;
        selected.SceneObject.SetActive(false);
        var cell = root.AddComponent<ItemBagController>(controller =>
        {
            controller.imageDes = parts.Picture;
            controller._selectedImage = selected.SceneObject;
            controller._lockBubble = parts.LockBubble;
            controller._lockImage = parts.LockImage;
            controller._newImage = parts.NewImage;
            controller.tutorial = links.Tutorial;
        });
        root.AddComponent<Button>(button => button.OnClick += cell.OnClickItem);
        return root;
    }

    /// <summary>A vertical list of accessory cells filling <paramref name="place"/> on a page; the page carries its <see cref="ScrollViewBagController"/>.</summary>
    public static ScrollViewBagController AccessoryList(UiBuilder ui, SceneObject page, UiPlace place)
    {
        var scroll = ui.ScrollView("bagList", page, place, ScrollAxis.Vertical, 0f);
        var content = Grid(scroll, CellSize, place.SizeDelta);
        return page.AddComponent<ScrollViewBagController>(list =>
        {
            list._content = content;
            list.scrollView = scroll;
        });
    }

    /// <summary>
    /// A vertical scroll view filling <paramref name="parent"/> (of <paramref name="parentSize"/>) inside the bag's inset,
    /// whose content lays cells of <paramref name="cellSize"/> in rows that fill it.
    /// </summary>
    public static SceneObject ScrolledGrid(UiBuilder ui, string name, SceneObject parent, Vector2 parentSize, Vector2 cellSize, out ScrollRect scroll)
    {
        scroll = ui.ScrollView(name, parent, UiPlace.Fill(BagInset), ScrollAxis.Vertical, 0f);
        return Grid(scroll, cellSize, parentSize - new Vector2(2f * BagInset));
    }

    /// <summary>The pointing hand of the bags' hints, bobbing for as long as it shows.</summary>
    public static SceneObject HintHand(UiBuilder ui, ArtLibrary art, string name, SceneObject parent, UiPlace place)
    {
        var hand = ui.Image(name, parent, place, art.Get(UiSprites.HintHand));
        hand.RaycastTarget = false;
        var rect = hand.SceneObject.GetComponent<RectTransform>()!;
        var restY = place.AnchoredPosition.Y;
        hand.SceneObject.AddComponent<StateAnimator>(animator =>
        {
            animator.AddState(HintState, _ => hand.World.Tweens.Sequence()
                .Append(rect.MoveAnchoredY(restY + HintBob, HintBobSeconds).SetEase(Ease.InOutSine))
                .SetLoops(-1, LoopType.Yoyo));
            animator.DefaultState = HintState;
        });
        return hand.SceneObject;
    }

    /// <summary>
    /// The photo room's background bag, hidden until the palette's done button shows it: a bag button in the bottom
    /// left corner, the bag above it with one cell per background, the hint hand, and an area around the bag that
    /// closes it when tapped.
    /// </summary>
    public static BGBagController BackgroundBag(UiBuilder ui, ArtLibrary art, PaletteLinks links)
    {
        var holder = ui.Rect("changeBgHolder", ui.Root, UiPlace.Fill()).SceneObject;
        BGBagController? bags = null;
        var zone = ui.Button("btnZoneExtend", holder, UiPlace.Fill(), null, () => bags?.OnClickBgBag(), ColorRgba.Transparent).SceneObject;
        var bag = ui.Image("bag", holder, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, BgBagPanelBottom), BgBagPanelSize), art.Get(UiSprites.BagPanel)).SceneObject;
        var content = ScrolledGrid(ui, "bgList", bag, BgBagPanelSize, BgCellSize, out var scroll);
        content.Name = "content";
        var hand = HintHand(ui, art, "handAnim", bag, UiPlace.At(UiAnchor.TopLeft, new Vector2(BgCellSize.X, -BgCellSize.Y), HintSize));
        ui.Button(BGBagController.ButtonName, holder, UiPlace.At(UiAnchor.BottomLeft, new Vector2(BgBagButtonMargin), BgBagButtonSize), art.Get(UiSprites.BagBackground), () => bags?.OnClickBgBag());
        ApertureButton(ui, art, holder, links);
        var template = BackgroundCell(ui, art, links);
        bags = holder.AddComponent<BGBagController>(controller =>
        {
            controller.bag = bag;
            controller.content = content;
            controller.prfItemBgBag = template;
            controller.btnZoneExtend = zone;
            controller.handAnim = hand;
        });
        scroll.DragStarted += _ => bags.OffHandBag();
        holder.SetActive(false);
        return bags;
    }

    /// <summary>The aperture button in the photo room's bottom right corner, across from the background bag's.</summary>
    private static void ApertureButton(UiBuilder ui, ArtLibrary art, SceneObject holder, PaletteLinks links)
    {
        ApertureControl? aperture = null;
        var place = UiPlace.At(UiAnchor.BottomRight, new Vector2(-BgBagButtonMargin, BgBagButtonMargin), ApertureButtonSize);
        var button = ui.Button("btnAperture", holder, place, art.Get(UiSprites.ButtonOk), () => aperture?.OnClickAperture());
        var label = ui.Text("label", button.SceneObject, UiPlace.Fill(), string.Empty, new TextStyle(ApertureFontSize, TextAlignment.MiddleCenter, Bold: true), ColorRgba.White);
        label.RaycastTarget = false;
        aperture = button.SceneObject.AddComponent<ApertureControl>(control =>
        {
            control.gamePlayUI = links.GamePlayUI;
            control.label = label;
        });
    }

    private static SceneObject BackgroundCell(UiBuilder ui, ArtLibrary art, PaletteLinks links)
    {
        var root = CellRoot(ui, art, BackgroundCellName, BgCellSize);
        var parts = CellParts(ui, art, root);
        var cell = root.AddComponent<ItemBagBgController>(controller =>
        {
            controller.imageDes = parts.Picture;
            controller._lockBubble = parts.LockBubble;
            controller._lockImage = parts.LockImage;
            controller._newImage = parts.NewImage;
            controller.gameController = links.GameController;
            controller.gamePlayUI = links.GamePlayUI;
        });
        root.AddComponent<Button>(button => button.OnClick += cell.OnClickItem);
        return root;
    }

    private static SceneObject CellRoot(UiBuilder ui, ArtLibrary art, string name, Vector2 size)
    {
        var root = ui.Template(name, UiPlace.Center(Vector2.Zero, size)).SceneObject;
        var sprite = art.Get(UiSprites.BagCell);
        root.AddComponent<Image>(image => image.Sprite = sprite);
        return root;
    }

    private static CellPieces CellParts(UiBuilder ui, ArtLibrary art, SceneObject root)
    {
        var picture = ui.Image("imageDes", root, UiPlace.Fill(PictureInset), null);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var veil = ui.Image("_lockBubble", root, UiPlace.Fill(), art.Get(UiSprites.LockBubble));
        veil.RaycastTarget = false;
        var lockIcon = ui.Image("_lockImage", root, UiPlace.Center(Vector2.Zero, LockSize), art.Get(UiSprites.Lock));
        lockIcon.RaycastTarget = false;
        var badge = Badge(ui, art, "_newImage", root, UiPlace.At(UiAnchor.TopRight, Vector2.Zero, BadgeSize));
        return new CellPieces(picture, veil.SceneObject, lockIcon.SceneObject, badge);
    }

    /// <summary>The new-item badge: the berry tag with the word on it.</summary>
    public static SceneObject Badge(UiBuilder ui, ArtLibrary art, string name, SceneObject parent, UiPlace place)
    {
        var badge = ui.Image(name, parent, place, art.Get(UiSprites.NewBadge));
        badge.RaycastTarget = false;
        ui.Text("label", badge.SceneObject, UiPlace.Fill(), "New", new TextStyle(BadgeFontSize, TextAlignment.MiddleCenter, Bold: true), ColorRgba.White);
        return badge.SceneObject;
    }

    private static SceneObject Grid(ScrollRect scroll, Vector2 cellSize, Vector2 shownArea)
    {
        var content = scroll.Content!.SceneObject;
        content.Name = ContentName;
        var fit = GridFit.Fill(shownArea, cellSize);
        content.AddComponent<GridLayout>(grid =>
        {
            grid.CellSize = cellSize;
            grid.Spacing = fit.Spacing;
            grid.Padding = fit.Padding;
            grid.FitContent = true;
        });
        return content;
    }

    private readonly record struct CellPieces(Image Picture, SceneObject LockBubble, SceneObject LockImage, SceneObject NewImage);
}
