using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;

namespace Velvetine.Game.Builders;

/// <summary>
/// The pieces the popups and the gallery share: the popup shell, labels, pill and icon buttons, and pop-in notices.
/// A sprite the art library lacks is drawn as a plain shape of the piece's colour.
/// </summary>
internal sealed class ScreenKit(UiBuilder ui, ArtLibrary art)
{
    public static readonly Vector2 PanelSize = new(900f, 980f);
    public static readonly Vector2 PillSize = new(380f, 150f);
    public static readonly Vector2 IconSize = new(190f, 200f);
    public static readonly Vector2 CloseSize = new(130f, 130f);
    public static readonly Vector2 NoticeSize = new(820f, 170f);

    public static readonly ColorRgba Ink = ColorRgba.FromBytes(0x8A, 0x2E, 0x5C);
    public static readonly ColorRgba Cream = ColorRgba.FromBytes(0xFF, 0xF6, 0xFA);
    public static readonly ColorRgba Candy = ColorRgba.FromBytes(0xFF, 0x6F, 0xA5);
    public static readonly ColorRgba Mint = ColorRgba.FromBytes(0x7A, 0xD9, 0xB5);
    public static readonly ColorRgba Lilac = ColorRgba.FromBytes(0xB9, 0x9A, 0xF0);
    public static readonly ColorRgba Panel = ColorRgba.FromBytes(0xFF, 0xE4, 0xEF);

    private const float TitleFontSize = 60f;
    private const float LabelFontSize = 44f;
    private const float NoticeFontSize = 42f;

    // The notice ribbon's badge (the tick or the exclamation mark) takes its left end; the words sit beside it.
    private const float NoticeBadgeWidth = 170f;
    private const float NoticeInset = 30f;
    private static readonly Vector2 TitleSize = new(640f, 160f);
    private static readonly Vector2 TitleOffset = new(0f, 70f);
    private static readonly Vector2 CloseOffset = new(25f, 25f);
    private static readonly ColorRgba Backdrop = ColorRgba.FromBytes(0x2A, 0x10, 0x22, 0);

    public UiBuilder Ui => ui;

    public ArtLibrary Art => art;

    public Sprite? Sprite(string key) => ScreenArt.Find(art, key);

    /// <summary>An image of the sprite at <paramref name="key"/>, or a plain shape of <paramref name="fallback"/> while there is none.</summary>
    public Image Picture(string name, SceneObject parent, UiPlace place, string key, ColorRgba fallback)
    {
        var sprite = Sprite(key);
        var image = ui.Image(name, parent, place, sprite, sprite is null ? fallback : null);
        image.PreserveAspect = sprite is not null;
        return image;
    }

    public Text Label(string name, SceneObject parent, UiPlace place, string value, float fontSize = LabelFontSize, bool bold = false, ColorRgba? color = null) =>
        ui.Text(name, parent, place, value, new TextStyle(fontSize, TextAlignment.MiddleCenter, Bold: bold), color ?? Ink);

    /// <summary>A pill button with a word on it.</summary>
    public Button Pill(string name, SceneObject parent, Vector2 position, string key, ColorRgba fallback, string word, Action onClick)
    {
        var sprite = Sprite(key);
        var button = ui.Button(name, parent, UiPlace.Center(position, PillSize), sprite, onClick, sprite is null ? fallback : null);
        Label("Label", button.SceneObject, UiPlace.Fill() with { AnchoredPosition = new Vector2(0f, 8f) }, word, LabelFontSize, bold: true, ColorRgba.White);
        return button;
    }

    /// <summary>
    /// A round button whose picture is its child <paramref name="iconName"/> (so the picture can change); the button itself
    /// is clear and catches the taps. A word sits under it.
    /// </summary>
    public (Button Button, Image Icon) IconButton(string name, string iconName, SceneObject parent, Vector2 position, string key, ColorRgba fallback, string word, Action onClick)
    {
        var button = ui.Button(name, parent, UiPlace.Center(position, IconSize), null, onClick, ColorRgba.Transparent);
        var icon = Picture(iconName, button.SceneObject, UiPlace.Fill(), key, fallback);
        icon.RaycastTarget = false;
        button.TargetGraphic = icon;
        Label("Label", button.SceneObject, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, -70f), new Vector2(300f, 60f)), word, LabelFontSize * 0.8f, bold: true);
        return (button, icon);
    }

    /// <summary>
    /// An inactive popup over the whole canvas: its dimmed backdrop <c>_mask</c>, which catches every touch, and its panel
    /// <c>_panel</c> with a title ribbon and a close button that runs <paramref name="onClose"/>.
    /// </summary>
    public PopupShell Shell(string name, string title, Action onClose)
    {
        var root = ui.Rect(name, ui.Root, UiPlace.Fill());
        root.SceneObject.SetActive(false);
        var mask = ui.Image("_mask", root.SceneObject, UiPlace.Fill(), null, Backdrop);
        var panel = Picture("_panel", root.SceneObject, UiPlace.Center(Vector2.Zero, PanelSize), UiSprites.PopupPanel, Panel);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var ribbon = Picture("title", panel.SceneObject, UiPlace.At(UiAnchor.Top, TitleOffset, TitleSize), UiSprites.PopupTitle, Candy);
        Label("titleText", ribbon.SceneObject, UiPlace.Fill() with { AnchoredPosition = new Vector2(0f, 12f) }, title, TitleFontSize, bold: true, ColorRgba.White);
        var closeSprite = Sprite(UiSprites.ButtonClose);
        ui.Button("btnClose", panel.SceneObject, UiPlace.At(UiAnchor.TopRight, CloseOffset, CloseSize), closeSprite, onClose, closeSprite is null ? Candy : null);
        return new PopupShell(root, mask, group);
    }

    /// <summary>An inactive notice: a ribbon with a line of text.</summary>
    public (SceneObject Notice, Text Text) Notice(string name, SceneObject parent, Vector2 position, string key, string value)
    {
        var ribbon = Picture(name, parent, UiPlace.Center(position, NoticeSize), key, Mint);
        ribbon.RaycastTarget = false;
        var words = new UiPlace(Vector2.Zero, Vector2.One, UiAnchor.Center, new Vector2(NoticeBadgeWidth / 2f, 0f), new Vector2(-NoticeBadgeWidth - NoticeInset, -NoticeInset));
        var text = Label(name + "Text", ribbon.SceneObject, words, value, NoticeFontSize, bold: true, Ink);
        ribbon.SceneObject.SetActive(false);
        return (ribbon.SceneObject, text);
    }
}
