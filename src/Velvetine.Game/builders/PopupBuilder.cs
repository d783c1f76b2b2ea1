/*
 * Assembles three modal popups out of shared parts and returns each one's controller component.
 * Every build method follows the same path: a ScreenKit makes a shell, the controls are placed on
 * the shell's panel, and the controller is added to the shell's root last, with its fields filled
 * in the configuration callback. Click handlers are created before the controller exists, so they
 * capture the local variable and read it only when clicked. The builders share no mutable state,
 * only the layout constants, and behaviour after a click belongs to the controllers.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Data;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Builders;

/// <summary>
/// Builds the settings, warning and rating popups, each inactive over the whole canvas of <see cref="UiBuilder.Root"/>
/// and named as the screen switcher's field (<c>@popupSetting</c>, <c>@popupWarning</c>, <c>@popupRating</c>). Build them
/// after the screens they open over, so they draw in front.
/// </summary>
public static class PopupBuilder
{
    public const string SettingName = "popupSetting";
    public const string WarningName = "popupWarning";
    public const string RatingName = "popupRating";

    /// <summary>
    /// Layout offsets are measured from the panel's centre in canvas units, positive Y upwards; the
    /// X offsets are used with both signs to place a mirrored pair.
    /// </summary>
    private const float SwitchOffsetX = 160f;
    private const float ThemeY = -130f;
    private const float ReducedMotionY = 320f;
    private const float RateY = -330f;
    private const float BottomRowOffsetX = 210f;
    private const float WarningIconY = 250f;
    private const float MessageY = 60f;
    /// <summary>
    /// The row is 90 high, so it spans -165 to -75 and clears the message box, which spans -60 to
    /// 180. Enlarging either one uses up that gap of 15.
    /// </summary>
    private const float CheckBoxY = -120f;
    /// <summary>
    /// Shared by the warning's two answers and the rating's submit pill, so changing it moves both
    /// popups.
    /// </summary>
    private const float AnswerY = -330f;
    private const float AnswerOffsetX = 200f;
    private const float StarsY = -20f;
    /// <summary>
    /// Ten units wider than a star, which leaves a narrow gap between neighbouring buttons.
    /// </summary>
    private const float StarSpacing = 150f;
    private const float MessageFontSize = 44f;
    private const float HeadlineFontSize = 58f;

    private static readonly Vector2 WarningIconSize = new(180f, 180f);
    private static readonly Vector2 MessageSize = new(800f, 240f);
    private static readonly Vector2 CheckBoxSize = new(90f, 90f);
    private static readonly Vector2 CheckLabelSize = new(460f, 90f);
    private static readonly Vector2 GradientSize = new(780f, 190f);
    private static readonly Vector2 StarSize = new(140f, 140f);
    private static readonly Vector2 ContentSize = new(780f, 90f);
    private static readonly Vector2 ReducedMotionSize = new(640f, 130f);
    private const float ReducedMotionFontSize = 40f;
    /// <summary>
    /// The last byte is the alpha: 0x80 of 0xFF lets about half of the panel show through.
    /// </summary>
    private static readonly ColorRgba GradientTint = ColorRgba.FromBytes(0xFF, 0xB3, 0xD1, 0x80);
    private static readonly ColorRgba StarGold = ColorRgba.FromBytes(0xFF, 0xC8, 0x2E);

    /// <summary>
    /// Places the sound, theme, motion, rating and privacy controls, then hands PopupSetting those
    /// it has fields for, along with the pictures for both states of the switches.
    /// </summary>
    public static PopupSetting BuildSetting(UiBuilder ui, ArtLibrary art)
    {
        var kit = new ScreenKit(ui, art);
        // The null only satisfies the compiler until the component is assigned below. The lambdas
        // share this variable, so they see the finished popup, but one invoked during building
        // would throw.
        PopupSetting popup = null!;
        var shell = kit.Shell(SettingName, "Settings", () => popup.OnClickClose());
        var panel = shell.PanelObject;
        var music = kit.IconButton("btnMusic", "imgMusic", panel, new Vector2(-SwitchOffsetX, 0f), UiSprites.MusicOn, ScreenKit.Lilac, "Music", () => popup.OnClickMusic());
        var sound = kit.IconButton("btnSound", "imgSound", panel, new Vector2(SwitchOffsetX, 0f), UiSprites.SoundOn, ScreenKit.Mint, "Sound", () => popup.OnClickSound());
        var theme = kit.IconButton("btnSwapTheme", "imgTheme", panel, new Vector2(0f, ThemeY), UiSprites.ButtonTheme, ScreenKit.Candy, "Theme", () => popup.OnClickSwapTheme());
        // The returned button is dropped because no field of the popup receives it; its click
        // handler is all that ties it to the popup.
        kit.Pill("btnRating", panel, new Vector2(-BottomRowOffsetX, RateY), UiSprites.ButtonOk, ScreenKit.Mint, "Rate us", () => popup.OnClickRating());
        var privacy = kit.Pill("btnPrivacy", panel, new Vector2(BottomRowOffsetX, RateY), UiSprites.ButtonOk, ScreenKit.Lilac, "Privacy", () => popup.OnClickPrivacy());
        var motion = ReducedMotionSwitch(ui, kit, panel, () => popup.OnClickReducedMotion());
        var musicFrames = Frames(kit, UiSprites.MusicOff, UiSprites.MusicOn);
        var soundFrames = Frames(kit, UiSprites.SoundOff, UiSprites.SoundOn);
        popup = shell.Root.SceneObject.AddComponent<PopupSetting>(setting =>
        {
            Fill(setting, shell);
            setting.btnMusic = music.Button;
            setting.btnSound = sound.Button;
            setting.imgMusic = music.Icon;
            setting.imgSound = sound.Icon;
            setting.lstFrameMusic = musicFrames;
            setting.lstFrameSound = soundFrames;
            setting.btnSwapTheme = theme.Button;
            setting.btnReducedMotion = motion.Button;
            setting.txtReducedMotion = motion.Word;
            setting.spriteReducedMotionOn = kit.Sprite(UiSprites.ButtonOk);
            setting.spriteReducedMotionOff = kit.Sprite(UiSprites.ButtonCancel);
            setting.btnPrivacy = privacy;
        });
        return popup;
    }

    /// <summary>A wide pill, pink while motion plays in full and mint while it is reduced, that says which.</summary>
    private static (Button Button, Text Word) ReducedMotionSwitch(UiBuilder ui, ScreenKit kit, SceneObject panel, Action onClick)
    {
        // The switch is built in its "off" look, with this picture and the off word. The popup
        // receives the button, the word and both pictures, so it can change them together.
        var sprite = kit.Sprite(UiSprites.ButtonCancel);
        // The candy tint stands in only when there is no picture; otherwise null is passed and no
        // tint is requested.
        var button = ui.Button("btnReducedMotion", panel, UiPlace.Center(new Vector2(0f, ReducedMotionY), ReducedMotionSize), sprite, onClick, sprite is null ? ScreenKit.Candy : null);
        var word = kit.Label("Label", button.SceneObject, UiPlace.Fill() with { AnchoredPosition = new Vector2(0f, 6f) }, PopupSetting.ReducedMotionOffWord, ReducedMotionFontSize, bold: true, ColorRgba.White);
        return (button, word);
    }

    /// <summary>
    /// Builds one popup that serves three questions: the message starts empty and there is a
    /// separate "don't ask again" row for each kind of warning.
    /// </summary>
    public static PopupWarning BuildWarning(UiBuilder ui, ArtLibrary art)
    {
        var kit = new ScreenKit(ui, art);
        PopupWarning popup = null!;
        var shell = kit.Shell(WarningName, "Warning", () => popup.OnClickClose());
        var panel = shell.PanelObject;
        kit.Picture("imgWarning", panel, UiPlace.Center(new Vector2(0f, WarningIconY), WarningIconSize), UiSprites.WarningIcon, ScreenKit.Candy).RaycastTarget = false;
        var message = ui.Text("_textDes", panel, UiPlace.Center(new Vector2(0f, MessageY), MessageSize), string.Empty, new TextStyle(MessageFontSize, TextAlignment.MiddleCenter), ScreenKit.Ink);
        var containers = new List<SceneObject>();
        var boxes = new List<Toggle>();
        // The order matters: boxes are later looked up by the numeric value of WARNING_TYPE, so
        // the entries must follow that enum. Reordering either one alone would tie a tick to the
        // wrong warning.
        foreach (var (container, box) in new[] { ("checkBoxBackHome", "_checkBox1"), ("checkBoxCamera", "_checkBox2"), ("checkBoxReplay", "_checkBox3") })
        {
            // The three rows lie on the same spot, so any two active together would overlap. The
            // width is box plus label, 90 + 460 = 550, which lets them meet without overlapping.
            var row = ui.Rect(container, panel, UiPlace.Center(new Vector2(0f, CheckBoxY), new Vector2(CheckBoxSize.X + CheckLabelSize.X, CheckBoxSize.Y)));
            var boxSprite = kit.Sprite(UiSprites.CheckBox);
            var toggle = ui.Toggle(box, row.SceneObject, UiPlace.At(UiAnchor.Left, Vector2.Zero, CheckBoxSize), boxSprite, kit.Sprite(UiSprites.CheckTick));
            // With no box picture, contrasting colours keep the tick distinguishable from its box.
            if (boxSprite is null)
            {
                toggle.SceneObject.GetComponent<Image>()!.Color = ScreenKit.Cream;
                toggle.Graphic!.Color = ScreenKit.Candy;
            }

            kit.Label("Label", row.SceneObject, UiPlace.At(UiAnchor.Right, Vector2.Zero, CheckLabelSize), "Don't ask me again");
            containers.Add(row.SceneObject);
            boxes.Add(toggle);
        }

        kit.Pill("btnConfirm", panel, new Vector2(-AnswerOffsetX, AnswerY), UiSprites.ButtonOk, ScreenKit.Mint, "Yes", () => popup.OnClickConfirm());
        kit.Pill("btnCancel", panel, new Vector2(AnswerOffsetX, AnswerY), UiSprites.ButtonCancel, ScreenKit.Candy, "No", () => popup.OnClickClose());
        popup = shell.Root.SceneObject.AddComponent<PopupWarning>(warning =>
        {
            Fill(warning, shell);
            warning._textDes = message;
            warning._checkBox1 = boxes[(int)WARNING_TYPE.backHome];
            warning._checkBox2 = boxes[(int)WARNING_TYPE.camera];
            warning._checkBox3 = boxes[(int)WARNING_TYPE.replay];
            // Holds the whole rows, label included, in the same order as the boxes, so a row can
            // be switched as one.
            warning._checkBoxList = containers;
        });
        return popup;
    }

    /// <summary>
    /// Builds a row of star buttons, each with a full star over an empty one, and passes the full
    /// stars to PopupRating from left to right.
    /// </summary>
    public static PopupRating BuildRating(UiBuilder ui, ArtLibrary art)
    {
        var kit = new ScreenKit(ui, art);
        PopupRating popup = null!;
        var shell = kit.Shell(RatingName, "Rate us", () => popup.OnClickClose());
        var panel = shell.PanelObject;
        var headline = kit.Label("txtContent1", panel, UiPlace.Center(new Vector2(0f, 250f), ContentSize), "Enjoying Velvetine?", HeadlineFontSize, bold: true);
        var prompt = kit.Label("txtContent2", panel, UiPlace.Center(new Vector2(0f, 160f), ContentSize), "Tap a star to tell us how we do.");
        // Created before the stars so that it draws behind them.
        var gradient = ui.Image("imgGradient", panel, UiPlace.Center(new Vector2(0f, StarsY), GradientSize), null, GradientTint);
        gradient.RaycastTarget = false;
        var stars = new List<Image>();
        for (var i = 0; i < PopupRating.MaxStars; i++)
        {
            // A copy per pass is needed because the lambda would otherwise share the loop's i and
            // read its final value on click.
            var count = i + 1;
            // Centres the row on the panel. With five stars, for example, the middle index is 2
            // and x runs -300, -150, 0, 150, 300; dividing by 2f keeps the half step an even count
            // needs.
            var x = (i - ((PopupRating.MaxStars - 1) / 2f)) * StarSpacing;
            var emptySprite = kit.Sprite(UiSprites.StarEmpty);
            var slot = ui.Button($"btnStar{count}", panel, UiPlace.Center(new Vector2(x, StarsY), StarSize), emptySprite, () => popup.OnClickChooseStar(count), emptySprite is null ? ScreenKit.Cream : null);
            var star = kit.Picture($"star{count}", slot.SceneObject, UiPlace.Fill(), UiSprites.StarFull, StarGold);
            // The full star covers its whole button, so it is taken out of hit testing to leave
            // touches to the button beneath.
            star.RaycastTarget = false;
            stars.Add(star);
        }

        var submit = kit.Pill("_submitButton", panel, new Vector2(0f, AnswerY), UiSprites.ButtonOk, ScreenKit.Mint, "Submit", () => popup.OnClickRate());
        popup = shell.Root.SceneObject.AddComponent<PopupRating>(rating =>
        {
            Fill(rating, shell);
            rating.txtContent1 = headline;
            rating.txtContent2 = prompt;
            rating.imgGradient = gradient;
            rating._submitButton = submit;
            rating.lstStar = stars;
        });
        return popup;
    }

    /// <summary>
    /// Copies the shell's parts into the fields of the Popup base class, so every builder here must
    /// call it when configuring its controller.
    /// </summary>
    private static void Fill(Popup popup, PopupShell shell)
    {
        popup._rectTransform = shell.Root;
        popup._mask = shell.Mask;
        popup._panel = shell.Panel;
    }

    /// <summary>
    /// Gives the off picture at index 0 and the on picture at index 1, or an empty list if either
    /// is missing. It never returns a single frame, so check the count before indexing.
    /// </summary>
    private static List<Sprite> Frames(ScreenKit kit, string off, string on) =>
        kit.Sprite(off) is { } offSprite && kit.Sprite(on) is { } onSprite ? [offSprite, onSprite] : [];
}
