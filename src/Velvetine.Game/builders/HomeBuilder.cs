using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Data;
using Velvetine.Game.Home;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Builders;

/// <summary>
/// Builds the home screen over the whole canvas: the backdrop, the scrolling row of cards (the special card
/// <c>@charBarbie</c>, the sixteen characters <c>@itemHome0</c> to <c>@itemHome15</c>, the selfie card
/// <c>@itemHomeSelfie</c>), the corner buttons <c>@btnDaily</c>, <c>@btnSetting</c>, the hidden <c>@btnGallery</c>, the
/// camera entry <c>@btnCamera</c> in <c>@cameraHolder</c>, and the Christmas snow. The screen's trigger and the cards'
/// share the physics layer <see cref="HomeCardsLayer"/>, which collides with itself only. Build it after the salon's
/// catalog and before the popups and the selfie camera (<see cref="CameraBuilder"/>) that open over it.
/// </summary>
public static class HomeBuilder
{
    public const string ScreenName = "HomeUI";
    public const string HomeCardsLayer = "HomeCards";
    public const string ScrollName = "scroll";

    /// <summary>The character the special card opens: the one whose long big curls the doll on the card wears.</summary>
    public const int BarbieCharacterId = 6;

    public const float CardSpacing = 430f;
    public const float RowMargin = 40f;
    public const float RowY = -60f;
    public const float RowHeight = 700f;
    public const float ButtonInset = 40f;
    public const float CameraButtonScale = 1.4f;
    public const float CameraEntryY = 150f;
    public const float LabelFontSize = 40f;
    public const float BadgeFontSize = 34f;

    public static readonly Vector2 CardSize = new(380f, 560f);
    public static readonly Vector2 ButtonSize = new(170f, 170f);
    public static readonly Vector2 BadgeSize = new(124f, 76f);
    public static readonly Vector2 SparkleSize = new(110f, 110f);
    public static readonly Vector2 SnowCapSize = new(300f, 90f);
    public static readonly Vector2 SnowDriftSize = new(1080f, 130f);
    public static readonly Vector2 AdBadgeSize = new(90f, 90f);
    public static readonly ColorRgba Ink = ColorRgba.FromBytes(0x8A, 0x2E, 0x5C);
    public static readonly ColorRgba Candy = ColorRgba.FromBytes(0xFF, 0x6F, 0xA5);
    public static readonly ColorRgba Sky = ColorRgba.FromBytes(0x8E, 0xC9, 0xF5);
    public static readonly ColorRgba Cream = ColorRgba.FromBytes(0xFF, 0xF6, 0xFA);

    /// <summary>Behind the drawn backdrop, the colour its floor boards' soft seams blend with: the floor's own darker shade.</summary>
    public static readonly ColorRgba Backing = ColorRgba.FromBytes(InterfacePalette.FloorDark.Red, InterfacePalette.FloorDark.Green, InterfacePalette.FloorDark.Blue);

    public static HomeUIController Build(UiBuilder ui, HomeSprites sprites)
    {
        var world = ui.World;
        var layer = CardsLayer(world);
        var root = ui.Rect(ScreenName, ui.Root, UiPlace.Fill()).SceneObject;
        root.Layer = layer;
        var zone = root.AddComponent<BoxTrigger>();
        // An opaque screen: nothing behind home shows through, so the salon waiting behind it is not drawn while it shows.
        ui.Image("homeBacking", root, UiPlace.Fill(), null, Backing).RaycastTarget = false;
        ui.Image("homeBackdrop", root, UiPlace.Fill(), sprites.Find(UiSprites.HomeBackdrop), sprites.Find(UiSprites.HomeBackdrop) is null ? Cream : null).RaycastTarget = false;
        // The same drawn title as the loading screen's, in the same place, so the name stays put as home opens.
        var logo = StartupArt.Load().Logo;
        ui.Image("homeTitle", root, UiPlace.At(UiAnchor.Top, new Vector2(0f, -220f), new Vector2(logo.Rect.Width, logo.Rect.Height)), logo).RaycastTarget = false;

        HomeUIController home = null!;
        var scroll = ui.ScrollView(ScrollName, root, UiPlace.Center(new Vector2(0f, RowY), new Vector2(ScreenInfo.ReferenceWidth, RowHeight)), ScrollAxis.Horizontal, 0f);
        scroll.Inertia = true;
        scroll.DragStarted += _ => home.BeginDragScroll();
        scroll.DragEnded += _ => home.EndDragScroll();
        var content = scroll.Content!.SceneObject;
        var cards = new List<SceneObject>();
        var barbie = Card(ui, sprites, content, "charBarbie", BarbieCharacterId, cards.Count, layer, CardLook.Doll);
        cards.Add(barbie.SceneObject);
        for (var id = 0; id < ArtLibrary.CharacterCount; id++)
        {
            cards.Add(Card(ui, sprites, content, $"itemHome{id}", id, cards.Count, layer, CardLook.Character).SceneObject);
        }

        cards.Add(Card(ui, sprites, content, "itemHomeSelfie", HomeItemController.SelfieCardId, cards.Count, layer, CardLook.Selfie).SceneObject);
        scroll.Content.SizeDelta = new Vector2((2f * RowMargin) + (cards.Count * CardSpacing), 0f);

        var daily = CornerButton(ui, sprites, root, "btnDaily", UiAnchor.TopLeft, new Vector2(ButtonInset, -ButtonInset), UiSprites.ButtonDaily, Candy, () => home.OnClickDaily());
        var gallery = CornerButton(ui, sprites, root, "btnGallery", UiAnchor.TopLeft, new Vector2(ButtonInset + ButtonSize.X + ButtonInset, -ButtonInset), UiSprites.ButtonGallery, Sky, () => home.OnClickGallery());
        gallery.SceneObject.SetActive(false);
        var setting = CornerButton(ui, sprites, root, "btnSetting", UiAnchor.TopRight, new Vector2(-ButtonInset, -ButtonInset), UiSprites.ButtonSettings, Sky, () => home.OnClickSetting());
        var cameraHolder = ui.Rect("cameraHolder", root, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, CameraEntryY), new Vector2(420f, 300f))).SceneObject;
        var cameraButton = ui.Button("btnCamera", cameraHolder, UiPlace.At(UiAnchor.Top, Vector2.Zero, ButtonSize * CameraButtonScale), sprites.Find(UiSprites.ButtonCamera), () => home.OnClickBtnCamera(), sprites.Find(UiSprites.ButtonCamera) is null ? Sky : null);
        HomeStates.AddZoom(cameraButton.SceneObject);
        ui.Text("cameraLabel", cameraHolder, UiPlace.At(UiAnchor.Bottom, Vector2.Zero, new Vector2(420f, 60f)), "Selfie salon", new TextStyle(LabelFontSize, TextAlignment.MiddleCenter, Bold: true), Ink);
        Decor(ui, sprites, root);

        home = root.AddComponent<HomeUIController>(h =>
        {
            h.cameraHolder = cameraHolder;
            h.btnDaily = daily;
            h.btnGallery = gallery;
            h.btnSetting = setting;
            h.content = content;
            h.charBarbie = barbie.SceneObject;
            h.boxCollider = zone;
            h.scroll = scroll;
        });
        return home;
    }

    /// <summary>
    /// The object of the preference flags, whose start-up check runs half a second after it is first active: build it
    /// once the daily popup and the home screen exist.
    /// </summary>
    public static StartUpCheck BuildStartUpCheck(World world, DataManager? dataManager, DailyUIController popupDaily, HomeUIController homeUI, PopupContinueVisit? popupContinueVisit = null) =>
        world.CreateObject(nameof(DataManager)).AddComponent<StartUpCheck>(check =>
        {
            check.dataManager = dataManager;
            check.popupDaily = popupDaily;
            check.homeUI = homeUI;
            check.popupContinueVisit = popupContinueVisit;
        });

    /// <summary>The physics layer the home screen's trigger and its cards share; it overlaps itself only.</summary>
    public static int CardsLayer(World world)
    {
        var layer = CharacterTemplateBuilder.SalonLayer(world, HomeCardsLayer);
        var layers = world.Physics.Layers;
        for (var other = 0; other < PhysicsLayers.Count; other++)
        {
            layers.SetCollision(layer, other, other == layer);
        }

        return layer;
    }

    private enum CardLook
    {
        Character,
        Doll,
        Selfie,
    }

    private static Button CornerButton(UiBuilder ui, HomeSprites sprites, SceneObject root, string name, Vector2 anchor, Vector2 position, string key, ColorRgba fallback, Action onClick)
    {
        var sprite = sprites.Find(key);
        var button = ui.Button(name, root, UiPlace.At(anchor, position, ButtonSize), sprite, onClick, sprite is null ? fallback : null);
        HomeStates.AddZoom(button.SceneObject);
        return button;
    }

    private static HomeItemController Card(UiBuilder ui, HomeSprites sprites, SceneObject content, string name, int id, int slot, int layer, CardLook look)
    {
        var place = new UiPlace(UiAnchor.Left, UiAnchor.Left, UiAnchor.Center, new Vector2(RowMargin + (CardSpacing * (slot + 0.5f)), 0f), CardSize);
        HomeItemController card = null!;
        var background = sprites.Find(UiSprites.CardBackground);
        var cardObject = ui.Button(name, content, place, background, () => card.OnClickItem(id), background is null ? Cream : null).SceneObject;
        cardObject.Tag = HomeItemController.ItemHomeTag;
        cardObject.Layer = layer;
        var trigger = cardObject.AddComponent<BoxTrigger>(t => t.Size = CardSize);
        var zoom = HomeStates.AddZoom(cardObject);

        var holder = ui.Rect("itemHolder", cardObject, UiPlace.Fill()).SceneObject;
        holder.AddComponent<RectMask>();
        Image? face = null;
        Image? clothes = null;
        switch (look)
        {
            case CardLook.Character:
                (face, clothes) = CardPortraitBuilder.Build(ui, sprites.Art, holder, sprites.Art.Character(id));
                break;
            case CardLook.Doll:
                Picture(ui, sprites, holder, "dollPortrait", ArtLibrary.DollCardName, UiPlace.Fill());
                break;
            case CardLook.Selfie:
                Picture(ui, sprites, holder, "selfiePortrait", UiSprites.CardSelfie, UiPlace.Fill());
                break;
        }

        var sparkle = Picture(ui, sprites, holder, "starAnim", UiSprites.CardSparkle, UiPlace.At(UiAnchor.TopRight, new Vector2(-20f, -20f), SparkleSize));
        var sparkleStates = HomeStates.AddSparkle(sparkle.SceneObject);
        var frame = look == CardLook.Doll ? UiSprites.CardSpecialFrame : UiSprites.CardFrame;
        Picture(ui, sprites, cardObject, "cardFrame", frame, UiPlace.Fill());
        var badge = Picture(ui, sprites, cardObject, "_newImage", UiSprites.NewBadge, UiPlace.At(UiAnchor.TopLeft, new Vector2(-6f, 10f), BadgeSize));
        ui.Text("newText", badge.SceneObject, UiPlace.Fill(), "New", new TextStyle(BadgeFontSize, TextAlignment.MiddleCenter, Bold: true), ColorRgba.White);
        badge.SceneObject.SetActive(false);
        var ads = Picture(ui, sprites, cardObject, "imageAds", UiSprites.UnlockVideo, UiPlace.At(UiAnchor.BottomRight, new Vector2(-16f, 16f), AdBadgeSize));
        ads.SceneObject.SetActive(false);
        var snow = Picture(ui, sprites, cardObject, "snowItem", UiSprites.SnowCap, UiPlace.At(UiAnchor.Top, new Vector2(0f, 40f), SnowCapSize));
        snow.SceneObject.SetActive(false);

        card = cardObject.AddComponent<HomeItemController>(c =>
        {
            c.faceId = id;
            c.faceImg = face;
            c.clothes = clothes;
            c.itemHolder = holder;
            c.boxCollider = trigger;
            c.starAnim = sparkleStates;
            c._newImage = badge.SceneObject;
            c.imageAds = ads.SceneObject;
            c.snowItem = snow.SceneObject;
            c.animator = zoom;
        });
        return card;
    }

    private static Image Picture(UiBuilder ui, HomeSprites sprites, SceneObject parent, string name, string key, UiPlace place)
    {
        var sprite = sprites.Find(key);
        var image = ui.Image(name, parent, place, sprite, sprite is null ? Candy : null);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>The home screen's own Christmas decor: snow along the bottom and a sprig of holly by the title.</summary>
    private static void Decor(UiBuilder ui, HomeSprites sprites, SceneObject root)
    {
        var drift = Picture(ui, sprites, root, "homeSnow", UiSprites.SnowDrift, UiPlace.At(UiAnchor.Bottom, Vector2.Zero, SnowDriftSize));
        drift.SceneObject.Tag = XmasDecor.Tag;
        var holly = Picture(ui, sprites, root, "homeHolly", UiSprites.Holly, UiPlace.At(UiAnchor.Top, new Vector2(330f, -170f), new Vector2(150f, 150f)));
        holly.SceneObject.Tag = XmasDecor.Tag;
    }
}
