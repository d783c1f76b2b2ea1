/*
 * Assembles the gameplay screen piece by piece and then joins the pieces to one controller. Build
 * adds the controller last, because its fields are filled from finished objects, while the click
 * handlers made earlier reach it through a captured local that stays null until then. Private
 * helpers make the repeated shapes: square buttons with zoom states, notices with words beside a
 * badge, and the score label, which is a template and not a child of the screen. Creation order
 * also decides layering, since later siblings lie in front of earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Builders;

/// <summary>
/// Builds the gameplay screen's own pieces on the 1080 × 1920 canvas and its <see cref="GamePlayUIController"/>: the
/// veil of the blur behind everything, the capture frame, the styling buttons at the top (home and undo on the left,
/// the capture button and replay on the right), the photo result's buttons (back and gallery at the top, download and
/// next character under the photo), the flash, the notices and the score label's template. Every object carries the
/// name of the field that holds it; the buttons zoom in and out, the capture button also pulses.
/// </summary>
public static class GameplayBuilder
{
    /// <summary>
    /// Spelled out by hand, so it must be changed together with the controller's scoreUiPrefab
    /// field to keep object and field names equal.
    /// </summary>
    public const string ScoreLabelName = "scoreUiPrefab";

    /// <summary>The gallery button on the full-gallery notice.</summary>
    public const string OpenGalleryButtonName = "btnOpenGallery";

    private const float Margin = 36f;
    /// <summary>
    /// Measured down from the top edge like the first row at -36, which puts undo 194 units below
    /// home.
    /// </summary>
    private const float SecondRowY = -230f;
    private const float ResultRowY = 50f;
    /// <summary>
    /// Used with both signs, so download and next character sit evenly on either side of the
    /// before-and-after control at 0.
    /// </summary>
    private const float ResultRowX = 200f;
    private const float NoticeY = 240f;
    private const float NoticeFontSize = 42f;
    private const float NoticeBadgeWidth = 170f;
    private const float NoticeInset = 30f;

    /// <summary>What the words of a notice leave at its right for a button on it.</summary>
    private const float NoticeButtonRoom = GameplayUiArt.ButtonWidth + NoticeInset;
    private const float ScoreFontSize = 84f;
    private const float ScoreTextDrop = 10f;
    private const float PulseScale = 1.12f;
    private const float PulseSeconds = 0.5f;

    /// <summary>The capture frame's centre: the photo area over the character standing at the origin.</summary>
    private static readonly Vector2 CaptureFramePosition = new(0f, 267f);

    /// <summary>
    /// Centred 267 above the middle, a height of 1382 reaches from -424 to 958, so the frame's top
    /// stays 2 units inside the canvas edge at 960. Changing the size or the centre alone shifts
    /// that edge.
    /// </summary>
    private static readonly Vector2 CaptureFrameSize = new(712f, 1382f);
    private static readonly Vector2 ButtonSize = new(GameplayUiArt.ButtonWidth);
    private static readonly Vector2 CaptureSize = new(190f);

    /// <summary>Beside replay in the top row: above the hair and clear of the bag buttons and the background bag.</summary>
    private static readonly Vector2 CapturePosition = new(-226f, -26f);
    private static readonly Vector2 NoticeSize = new(800f, 180f);
    private static readonly Vector2 ScoreSize = new(440f, 200f);
    private static readonly Vector2 ScoreStarSize = new(120f);
    /// <summary>
    /// The star spans 10 to 130 above the label's centre while the badge ends at 100, so its top 30
    /// units stand out over the badge.
    /// </summary>
    private static readonly Vector2 ScoreStarPosition = new(0f, 70f);
    private static readonly ColorRgba Ink = ColorRgba.FromBytes(0x6B, 0x3D, 0x62);
    /// <summary>
    /// The alpha is 0, so the veil is on the screen from the start but shows nothing until its
    /// alpha is raised.
    /// </summary>
    private static readonly ColorRgba Veil = new(0.18f, 0.1f, 0.2f, 0f);

    /// <summary>
    /// Builds the pieces under <paramref name="screen"/>, puts <paramref name="replay"/> (already under it) with them, and
    /// adds the controller to the screen.
    /// </summary>
    public static GamePlayUIController Build(UiBuilder ui, SceneObject screen, ArtLibrary art, Button replay)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(art);
        ArgumentNullException.ThrowIfNull(replay);
        // The handlers below capture this variable, not its value, so they see the controller once
        // it is assigned at the end. A click before that does nothing, thanks to the
        // null-conditional calls.
        GamePlayUIController? gamePlay = null;

        var veil = ui.Image(nameof(GamePlayUIController.blurUI), screen, UiPlace.Fill(), null, Veil);
        veil.RaycastTarget = false;
        // Replay is already under the screen, so the veil would otherwise land in front of it;
        // index 0 puts it behind the siblings.
        veil.SceneObject.SetSiblingIndex(0);
        // The controller's blurUI receives this component and not the image, although the object
        // is named after that field.
        var blur = veil.SceneObject.AddComponent<DepthOfField>(depth => depth.veil = veil);

        var captureFrame = ui.Image(nameof(GamePlayUIController.captureFrame), screen, UiPlace.Center(CaptureFramePosition, CaptureFrameSize), art.Get(UiSprites.CaptureFrame));
        captureFrame.RaycastTarget = false;
        captureFrame.SceneObject.SetActive(false);

        var home = RoundButton(ui, screen, art, nameof(GamePlayUIController.btnHome), UiAnchor.TopLeft, new Vector2(Margin, -Margin), UiSprites.ButtonHome, () => gamePlay?.OnClickHome(true));
        var undo = RoundButton(ui, screen, art, nameof(GamePlayUIController.btnUndo), UiAnchor.TopLeft, new Vector2(Margin, SecondRowY), UiSprites.ButtonUndo, () => gamePlay?.OnClickUndo());
        // Built directly and not through RoundButton because it has its own size, 190 units. One
        // click runs the three calls below in order, with the capture itself last.
        var capture = ui.Button(nameof(GamePlayUIController.btnCapture), screen, UiPlace.At(UiAnchor.TopRight, CapturePosition, CaptureSize), art.Get(UiSprites.ButtonCapture), () =>
        {
            gamePlay?.LogCamera();
            gamePlay?.StopCaptureHint();
            gamePlay?.OnClickCapture();
        });
        // Adds two states on top of the shared zoom ones: ZoomInOut runs the endless pulse and
        // Still runs an empty sequence.
        AddStates(capture.SceneObject).AddState(ButtonStates.ZoomInOut, Pulse).AddState(ButtonStates.Still, Still);
        // Replay was made by the caller, so its handler is added to the event here; building twice
        // with the same button would make one click call OnClickReplay twice.
        replay.OnClick += () => gamePlay?.OnClickReplay();
        AddStates(replay.SceneObject);

        // Takes exactly the place of home, so the two must not be active together; back starts
        // hidden below.
        var back = RoundButton(ui, screen, art, nameof(GamePlayUIController.btnBack), UiAnchor.TopLeft, new Vector2(Margin, -Margin), UiSprites.ButtonBack, () => gamePlay?.OnClickBack());
        var gallery = RoundButton(ui, screen, art, nameof(GamePlayUIController.btnGallery), UiAnchor.TopRight, new Vector2(-Margin, -Margin), UiSprites.ButtonGallery, () => gamePlay?.OnClickGallery());
        var download = RoundButton(ui, screen, art, nameof(GamePlayUIController.btnDownload), UiAnchor.Bottom, new Vector2(-ResultRowX, ResultRowY), UiSprites.ButtonDownload, () => gamePlay?.OnClickDownload());
        var next = RoundButton(ui, screen, art, nameof(GamePlayUIController.btnPlayEnd), UiAnchor.Bottom, new Vector2(ResultRowX, ResultRowY), UiSprites.ButtonNextCharacter, () => gamePlay?.OnClickPlayEndGame());
        foreach (var shownLater in new[] { back, gallery, download, next })
        {
            shownLater.SceneObject.SetActive(false);
        }

        var beforeAfter = BeforeAfterControl(ui, screen, art);
        beforeAfter.Held += () => gamePlay?.ShowBefore();
        beforeAfter.Released += () => gamePlay?.ShowAfter();

        // Made after the buttons and before the notices, so it covers the former and leaves the
        // latter in front. It takes no pointer input.
        var flash = ui.Image(nameof(GamePlayUIController.flashCapture), screen, UiPlace.Fill(), art.Get(UiSprites.Flash));
        flash.RaycastTarget = false;
        flash.SceneObject.SetActive(false);

        var fullGallery = Notice(ui, screen, art, nameof(GamePlayUIController.fullGalleryNoti), UiSprites.Notice, "Gallery full! Delete a photo.", NoticeButtonRoom);
        // The parent is the notice, so this button appears and disappears with it. It is not
        // handed to the controller, and its click arrives through the handler alone.
        RoundButton(ui, fullGallery, art, OpenGalleryButtonName, UiAnchor.Right, new Vector2(-NoticeInset, 0f), UiSprites.ButtonGallery, () => gamePlay?.OnClickFullGalleryNoti());
        var notEnoughDisk = Notice(ui, screen, art, nameof(GamePlayUIController.notEnoughDiskNoti), UiSprites.Notice, "Not enough free space to save a photo.");
        var saveFail = Notice(ui, screen, art, nameof(GamePlayUIController.saveFailNoti), UiSprites.Notice, "The photo could not be saved.");
        var downSuccess = Notice(ui, screen, art, nameof(GamePlayUIController.downSuccessNoti), UiSprites.NoticeSuccess, "Saved to your photo gallery!");
        var downFail = Notice(ui, screen, art, nameof(GamePlayUIController.downFailNoti), UiSprites.Notice, "The photo could not be copied to the gallery.");
        var scoreLabel = ScoreLabel(ui, art);

        // Must follow the creation of the pieces, since the callback copies the locals into the
        // fields. A new piece needs its field set here too.
        gamePlay = screen.AddComponent<GamePlayUIController>(controller =>
        {
            controller.btnHome = home;
            controller.btnBack = back;
            controller.btnCapture = capture;
            controller.btnReplay = replay;
            controller.btnGallery = gallery;
            controller.btnPlayEnd = next;
            controller.btnDownload = download;
            controller.btnUndo = undo;
            controller.btnBeforeAfter = beforeAfter;
            controller.fullGalleryNoti = fullGallery;
            controller.notEnoughDiskNoti = notEnoughDisk;
            controller.blurUI = blur;
            controller.scoreUiPrefab = scoreLabel;
            controller.captureFrame = captureFrame.SceneObject;
            controller.flashCapture = flash.SceneObject;
            controller.downSuccessNoti = downSuccess;
            controller.downFailNoti = downFail;
            controller.saveFailNoti = saveFail;
        });
        return gamePlay;
    }

    /// <summary>
    /// The parent passed as screen may also be a notice, and the position counts from the given
    /// anchor of that parent.
    /// </summary>
    private static Button RoundButton(UiBuilder ui, SceneObject screen, ArtLibrary art, string name, Vector2 anchor, Vector2 position, string sprite, Action onClick)
    {
        var button = ui.Button(name, screen, UiPlace.At(anchor, position, ButtonSize), art.Get(sprite), onClick);
        AddStates(button.SceneObject);
        return button;
    }

    /// <summary>The photo result's before-and-after control, between the download and next-character buttons.</summary>
    private static HoldControl BeforeAfterControl(UiBuilder ui, SceneObject screen, ArtLibrary art)
    {
        var place = UiPlace.At(UiAnchor.Bottom, new Vector2(0f, ResultRowY), new Vector2(GameplayUiArt.BeforeAfterWidth));
        var control = ui.Image(nameof(GamePlayUIController.btnBeforeAfter), screen, place, art.Get(UiSprites.ButtonBeforeAfter)).SceneObject;
        control.SetActive(false);
        return control.AddComponent<HoldControl>();
    }

    private static StateAnimator AddStates(SceneObject button) => ZoomStates.AddTo(button);

    private static SequenceHandle Pulse(SceneObject target)
    {
        // A zoom or an interrupted pulse may leave another scale, so the first tween is made to
        // start from 1.
        target.Transform.LocalScale = Vector3.One;
        // One round grows to 1.12 and returns to 1 in half a second each way, taking the 190-unit
        // capture button to about 213. Ending where it began lets the rounds join without a jump.
        return target.World.Tweens.Sequence()
            .Append(target.Transform.Scale(PulseScale, PulseSeconds).SetEase(Ease.InOutSine))
            .Append(target.Transform.Scale(1f, PulseSeconds).SetEase(Ease.InOutSine))
            .SetLoops(-1);
    }

    /// <summary>
    /// With no tween in it, the sequence leaves the target at whatever scale it has when the state
    /// begins.
    /// </summary>
    private static SequenceHandle Still(SceneObject target) => target.World.Tweens.Sequence();

    private static SceneObject Notice(UiBuilder ui, SceneObject screen, ArtLibrary art, string name, string sprite, string message, float buttonRoom = 0f)
    {
        // The notices share this one spot, 150 to 330 above the middle, so two shown at once would
        // overlap.
        var notice = ui.Image(name, screen, UiPlace.Center(new Vector2(0f, NoticeY), NoticeSize), art.Get(sprite));
        notice.RaycastTarget = false;
        // The words stretch with the notice, less the badge, the inset and any button room.
        // Without a button they are 600 wide and centred 85 to the right, from -215 to 385 on a
        // notice reaching from -400 to 400. Button room narrows them and moves the centre left by
        // half as much, so the left edge stays at -215 beside the badge and only the right edge
        // gives way.
        var words = new UiPlace(Vector2.Zero, Vector2.One, UiAnchor.Center, new Vector2((NoticeBadgeWidth - buttonRoom) / 2f, 0f), new Vector2(-NoticeBadgeWidth - NoticeInset - buttonRoom, -NoticeInset));
        ui.Text("label", notice.SceneObject, words, message, new TextStyle(NoticeFontSize, TextAlignment.MiddleCenter, Bold: true), Ink);
        notice.SceneObject.SetActive(false);
        return notice.SceneObject;
    }

    /// <summary>The score label's template: a ribbon badge with a star over it and the count on it, letting the pointer through.</summary>
    private static SceneObject ScoreLabel(UiBuilder ui, ArtLibrary art)
    {
        var template = ui.Template(ScoreLabelName, UiPlace.Center(Vector2.Zero, ScoreSize)).SceneObject;
        var badge = ui.Image("badge", template, UiPlace.Fill(), art.Get(UiSprites.ScoreBadge));
        badge.RaycastTarget = false;
        var star = ui.Image("star", template, UiPlace.Center(ScoreStarPosition, ScoreStarSize), art.Get(UiSprites.ScoreStar));
        star.RaycastTarget = false;
        var text = ui.Text("score", template, UiPlace.Fill() with { AnchoredPosition = new Vector2(0f, -ScoreTextDrop) }, string.Empty, new TextStyle(ScoreFontSize, TextAlignment.MiddleCenter, Bold: true), PhotoScore.StartColor);
        // Takes the digit count of the highest shown score, so a maximum of 999 would give 3, and
        // follows that constant when it changes.
        text.StripDigits = PhotoScore.MaxShownScore.ToString(CultureInfo.InvariantCulture).Length;
        template.AddComponent<ScorePictureController>(label => label.score = text);
        return template;
    }
}
