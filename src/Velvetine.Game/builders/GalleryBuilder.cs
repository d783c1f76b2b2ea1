/*
 * Puts together a photo gallery with two pages under one root: a scrolling grid and a large view
 * of a single photo, of which only the grid starts active. Build creates the visual parts first,
 * with handlers that capture the controller variable, and adds the controller last, passing it the
 * parts it will switch and fill. Thumbnails are not placed here; one template is built and handed
 * over, with its own small controller. Sibling order matters throughout, because later objects
 * draw over earlier ones.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Gallery;

namespace Velvetine.Game.Builders;

/// <summary>
/// Builds the gallery screen, inactive over the whole canvas of <see cref="UiBuilder.Root"/>: the grid page with its
/// two-column scroll view of thumbnails, the large view with its frame and name field, the notices, and the pooled
/// thumbnail template. Every piece carries the name of its field (<c>@btnHome</c>, <c>@imageShow</c>, <c>@mask</c>, …).
/// </summary>
public static class GalleryBuilder
{
    public const string ScreenName = "GalleryUI";
    public const string ThumbnailName = "itemImageGallery";
    public const int Columns = 2;

    /// <summary>
    /// Two cells of 510, one gap of 20 and a padding of 20 at each side add up to 1080 across;
    /// adjust these together.
    /// </summary>
    public static readonly Vector2 CellSize = new(510f, 884f);
    /// <summary>
    /// Leaves a border of 15 at the left and right of the cell, and 15.5 above and below.
    /// </summary>
    public static readonly Vector2 ThumbnailSize = new(480f, 853f);

    private const float HeaderHeight = 260f;
    private const float ButtonMargin = 40f;
    private const float NoticeY = -560f;
    private const float TitleFontSize = 72f;
    private const float NameFontSize = 42f;
    private const float EmptyFontSize = 54f;
    private const float BottomRowY = -875f;
    private const float BottomRowX = 215f;
    private const float SideBySideY = 835f;
    private const float PairGap = 10f;
    private const float PairLabelGap = 50f;

    private static readonly Vector2 ButtonSize = new(170f, 170f);
    private static readonly Vector2 GridSpacing = new(20f, 30f);
    private static readonly Vector2 GridPadding = new(20f, 20f);
    private static readonly Vector2 TitleSize = new(560f, 150f);
    private static readonly Vector2 LargeFrameSize = new(830f, 1294f);
    private static readonly Vector2 NameFieldSize = new(640f, 120f);
    private static readonly Vector2 EmptySize = new(620f, 520f);
    // The field's picture keeps a pencil at its right end; the name stays clear of it.
    private static readonly UiPlace NameTextPlace = new(Vector2.Zero, Vector2.One, UiAnchor.Center, new Vector2(-45f, 0f), new Vector2(-150f, -20f));
    private static readonly Vector2 DeleteMarkSize = new(110f, 110f);
    private static readonly Vector2 DeleteMarkOffset = new(10f, 10f);
    private static readonly ColorRgba Wash = ColorRgba.FromBytes(0xFF, 0xF0, 0xF6, 0x59);

    public static GalleryUIController Build(UiBuilder ui, ArtLibrary art)
    {
        var kit = new ScreenKit(ui, art);
        // Filled in by the last step of Build. The handlers below read it only when they run, so
        // none of them may be called before then.
        GalleryUIController gallery = null!;
        var root = ui.Rect(ScreenName, ui.Root, UiPlace.Fill()).SceneObject;
        root.SetActive(false);
        ui.Image("wash", root, UiPlace.Fill(), null, Wash);

        var holder = ui.Rect("imageHolder", root, UiPlace.Fill()).SceneObject;
        // The view stretches with its parent but is shorter by the header, and is moved down by
        // half of that so the whole cut falls at the top. In a parent 1920 high, the view is 1660
        // high and centred at -130, so it reaches from 700 down to the bottom edge at -960.
        var scroll = ui.ScrollView("scroll", holder, new UiPlace(Vector2.Zero, Vector2.One, UiAnchor.Center, new Vector2(0f, -HeaderHeight / 2f), new Vector2(0f, -HeaderHeight)), ScrollAxis.Vertical, 0f);
        var content = scroll.Content!.SceneObject;
        content.Name = "content";
        content.AddComponent<GridLayout>(grid =>
        {
            grid.CellSize = CellSize;
            grid.Spacing = GridSpacing;
            grid.Padding = GridPadding;
            grid.ConstraintCount = Columns;
            grid.FitContent = true;
        });
        kit.Label("titleGallery", holder, UiPlace.At(UiAnchor.Top, new Vector2(0f, -55f), TitleSize), "Gallery", TitleFontSize, bold: true);
        var home = ZoomedButton(kit, "btnHome", holder, UiAnchor.TopLeft, UiSprites.ButtonHome, ScreenKit.Candy, () => gallery.OnClickHome());
        var delete = ZoomedButton(kit, "btnDelete", holder, UiAnchor.TopRight, UiSprites.ButtonDelete, ScreenKit.Candy, () => gallery.OnClickTurnOnDeleteImage());
        var empty = kit.Picture("noImageNoti", holder, UiPlace.Center(Vector2.Zero, EmptySize), UiSprites.GalleryEmpty, ScreenKit.Cream);
        empty.RaycastTarget = false;
        kit.Label("noImageText", empty.SceneObject, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(800f, 100f)), "No photos yet", EmptyFontSize, bold: true);
        ZoomStates.AddTo(empty.SceneObject);
        empty.SceneObject.SetActive(false);

        var show = ui.Rect("imageShow", root, UiPlace.Fill()).SceneObject;
        // The photo is a child of this window, so the mask clips whatever reaches beyond
        // FrameWidth.
        var frame = ui.Rect("mask", show, UiPlace.Center(Vector2.Zero, new Vector2(GalleryUIController.FrameWidth, CellSize.Y))).SceneObject;
        var mask = frame.AddComponent<RectMask>();
        ZoomStates.AddTo(frame);
        var photo = ui.Rect("imageDes", frame, UiPlace.Center(Vector2.Zero, new Vector2(GalleryUIController.LargePhotoWidth, CellSize.Y))).SceneObject.AddComponent<RawImage>();
        photo.RaycastTarget = false;

        // Over the photo, so the bow tied across its top edge shows whole.
        kit.Picture("frameLarge", show, UiPlace.Center(Vector2.Zero, LargeFrameSize), UiSprites.GalleryFrame, ScreenKit.Lilac).RaycastTarget = false;
        var nameField = NameField(kit, show, text => gallery.ChangeName(text));
        var back = ZoomedButton(kit, "btnBack", show, UiAnchor.TopLeft, UiSprites.ButtonBack, ScreenKit.Lilac, () => gallery.OnClickBack());
        var download = ZoomedButton(kit, "btnDownload", show, UiAnchor.TopRight, UiSprites.ButtonDownload, ScreenKit.Mint, () => gallery.OnClickDownload());
        // This button and the next two start hidden, and the controller gets a reference to each.
        // The first two share a row, mirrored about the centre; the third sits near the top.
        var styleAgain = kit.Pill("btnStyleAgain", show, new Vector2(-BottomRowX, BottomRowY), UiSprites.ButtonOk, ScreenKit.Mint, "Style again", () => gallery.OnClickStyleAgain());
        ZoomStates.AddTo(styleAgain.SceneObject);
        styleAgain.SceneObject.SetActive(false);
        var exportFull = kit.Pill("btnExportFull", show, new Vector2(BottomRowX, BottomRowY), UiSprites.ButtonOk, ScreenKit.Mint, "Export PNG", () => gallery.OnClickExportFull());
        ZoomStates.AddTo(exportFull.SceneObject);
        exportFull.SceneObject.SetActive(false);
        var sideBySideButton = kit.Pill("btnSideBySide", show, new Vector2(0f, SideBySideY), UiSprites.ButtonOk, ScreenKit.Lilac, GalleryUIController.SideBySideWord, () => gallery.OnClickSideBySide());
        ZoomStates.AddTo(sideBySideButton.SceneObject);
        sideBySideButton.SceneObject.SetActive(false);
        // Added to the frame after the photo, so its filled backing covers the photo while shown.
        // It is still clipped by the frame's mask and lies under the large frame picture.
        var (pair, before, after) = Pair(kit, frame);
        // The grid holder stays active, so activating the root shows the grid and not the large
        // view.
        show.SetActive(false);

        // The notices hang from the root, not from either page, so they can appear over both. They
        // share one position, so two shown at once would overlap.
        var saved = kit.Notice("downSuccessNoti", root, new Vector2(0f, NoticeY), UiSprites.NoticeSuccess, "Saved to your photos!");
        var failed = kit.Notice("downFailNoti", root, new Vector2(0f, NoticeY), UiSprites.Notice, "The photo could not be saved.");
        // Starts without words; its text component is passed on as well, so the reason can be
        // written when a name is refused.
        var refused = kit.Notice("renameRefusedNoti", root, new Vector2(0f, NoticeY), UiSprites.Notice, string.Empty);
        var notDeleted = kit.Notice("deleteFailNoti", root, new Vector2(0f, NoticeY), UiSprites.Notice, "The photo could not be deleted.");
        var thumbnail = Thumbnail(kit);

        // The assignment completes the captured variable, and the initializer hands over the
        // parts.
        gallery = root.AddComponent<GalleryUIController>(screen =>
        {
            screen.imageHolder = holder;
            screen.imageShow = show;
            screen.content = content;
            screen.scroll = scroll;
            screen.itemImageGallery = thumbnail;
            screen.imageDes = photo;
            screen.imageName = nameField;
            screen.downSuccessNoti = saved.Notice;
            screen.noImageNoti = empty.SceneObject;
            screen.btnHome = home;
            screen.btnDelete = delete;
            screen.btnBack = back;
            screen.btnDownload = download;
            screen.btnStyleAgain = styleAgain;
            screen.btnExportFull = exportFull;
            screen.btnSideBySide = sideBySideButton;
            // Relies on the pill naming its text child "Label". If that name changes, the lookup
            // returns null and building the screen throws here.
            screen.sideBySideLabel = sideBySideButton.SceneObject.FindChild("Label")!.GetComponent<Text>();
            screen.sideBySide = pair;
            screen.imageBefore = before;
            screen.imageAfter = after;
            screen.mask = mask;
            screen.downFailNoti = failed.Notice;
            screen.renameRefusedNoti = refused.Notice;
            screen.renameRefusedText = refused.Text;
            screen.deleteFailNoti = notDeleted.Notice;
        });
        return gallery;
    }

    // Before on the left, after on the right, each at the photo's aspect across half the frame, a word over each.
    private static (SceneObject Pair, RawImage Before, RawImage After) Pair(ScreenKit kit, SceneObject frame)
    {
        var backing = kit.Ui.Image("sideBySide", frame, UiPlace.Fill(), null, ScreenKit.Cream);
        backing.RaycastTarget = false;
        var pair = backing.SceneObject;
        // With a frame 800 wide, each half is 390 wide and centred at -205 or 205. The photos then
        // cover -400 to -10 and 10 to 400: they touch the frame's sides and leave 20 between them,
        // twice PairGap.
        var width = (GalleryUIController.FrameWidth / 2f) - PairGap;
        // The height follows from the width by the reference screen's proportions, so a photo of
        // that shape is not distorted.
        var size = new Vector2(width, width / ScreenInfo.ReferenceWidth * ScreenInfo.ReferenceHeight);
        RawImage Half(string name, string word, float x)
        {
            var image = kit.Ui.Rect(name, pair, UiPlace.Center(new Vector2(x, 0f), size)).SceneObject.AddComponent<RawImage>();
            image.RaycastTarget = false;
            kit.Label(name + "Word", pair, UiPlace.Center(new Vector2(x, (size.Y / 2f) + PairLabelGap), new Vector2(width, 70f)), word, NameFontSize, bold: true);
            return image;
        }

        var before = Half("imageBefore", "Before", -(width / 2f) - PairGap);
        var after = Half("imageAfter", "After", (width / 2f) + PairGap);
        pair.SetActive(false);
        return (pair, before, after);
    }

    /// <summary>
    /// The corner is an anchor from 0 to 1 on each axis, and the margin's sign is chosen to point
    /// into the screen. The top left corner (0, 1) gives (40, -40), and the top right (1, 1) gives
    /// (-40, -40).
    /// </summary>
    private static Button ZoomedButton(ScreenKit kit, string name, SceneObject parent, Vector2 corner, string key, ColorRgba fallback, Action onClick)
    {
        var inward = new Vector2(corner.X < 0.5f ? ButtonMargin : -ButtonMargin, corner.Y > 0.5f ? -ButtonMargin : ButtonMargin);
        var sprite = kit.Sprite(key);
        var button = kit.Ui.Button(name, parent, UiPlace.At(corner, inward, ButtonSize), sprite, onClick, sprite is null ? fallback : null);
        ZoomStates.AddTo(button.SceneObject);
        return button;
    }

    /// <summary>
    /// The typed name goes to onEndEdit when editing ends, not at each key. The length limit comes
    /// from PhotoName, so the field and the naming rule share one number.
    /// </summary>
    private static InputField NameField(ScreenKit kit, SceneObject parent, Action<string> onEndEdit)
    {
        var field = kit.Picture("imageName", parent, UiPlace.Center(Vector2.Zero, NameFieldSize), UiSprites.GalleryNameField, ScreenKit.Cream).SceneObject;
        var text = kit.Ui.Text("Text", field, NameTextPlace, string.Empty, new TextStyle(NameFontSize, TextAlignment.MiddleCenter, Wrap: false), ScreenKit.Ink);
        return field.AddComponent<InputField>(input =>
        {
            input.TextComponent = text;
            input.CharacterLimit = PhotoName.MaxLength;
            input.OnEndEdit += onEndEdit;
        });
    }

    // The template's listeners are methods of its own controller, so each placed copy calls its own.
    private static SceneObject Thumbnail(ScreenKit kit)
    {
        var ui = kit.Ui;
        var root = ui.Template(ThumbnailName, UiPlace.Center(Vector2.Zero, CellSize)).SceneObject;
        var cellSprite = kit.Sprite(UiSprites.GalleryCell);
        // White leaves the sprite's own colours unchanged; without a sprite the cell is plain
        // cream.
        root.AddComponent<Image>(image =>
        {
            image.Sprite = cellSprite;
            image.Color = cellSprite is null ? ScreenKit.Cream : ColorRgba.White;
        });
        var window = ui.Rect("photo", root, UiPlace.Center(Vector2.Zero, ThumbnailSize)).SceneObject;
        // The picture starts at exactly the window's size; the mask matters once it is made larger
        // to fit a photo of another shape.
        window.AddComponent<RectMask>();
        var picture = ui.Rect("imageDes", window, UiPlace.Center(Vector2.Zero, ThumbnailSize)).SceneObject.AddComponent<RawImage>();
        picture.RaycastTarget = false;
        var markSprite = kit.Sprite(UiSprites.GalleryDeleteMark);
        // Positive offsets from the top right corner push the mark 10 beyond the cell on both
        // axes.
        var mark = ui.Image("delImage", root, UiPlace.At(UiAnchor.TopRight, DeleteMarkOffset, DeleteMarkSize), markSprite, markSprite is null ? ScreenKit.Candy : null);
        // Hidden at first, so a press on the cell reaches the item's own click; once shown, the
        // mark has a separate button for deleting.
        mark.SceneObject.SetActive(false);
        // Must exist before the two buttons, because their handlers are bound to this instance.
        var item = root.AddComponent<ItemGalleryController>(controller =>
        {
            controller.imageDes = picture;
            controller.delImage = mark;
        });
        root.AddComponent<Button>(button => button.OnClick += item.OnClickItem);
        mark.SceneObject.AddComponent<Button>(button => button.OnClick += item.DeleteImage);
        ZoomStates.AddTo(root);
        return root;
    }
}
