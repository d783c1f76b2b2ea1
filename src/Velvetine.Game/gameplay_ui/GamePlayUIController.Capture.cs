using System.Collections;
using System.Globalization;
using System.Numerics;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The capture: after the checks, focus (the camera zooms, the frame shows, the accessory bonus is added), flash 1.5 s
/// later, and the shot 0.3 s after that, which switches to the photo result, counts the score up and writes the photo.
/// The photo is noted on the main loop at the end of the shot's frame and drawn, encoded and written on a worker, so no
/// frame waits for it (a host whose frames outrun the wall clock waits for it before the next frame, as for all
/// <see cref="World.Background"/> work); the result's next-character button and the score event follow once the file
/// is written. Every
/// photo is 1080 × 1920, the reference canvas, whatever the window's size.
/// </summary>
public sealed partial class GamePlayUIController
{
    public const float FocusSeconds = 1.5f;
    public const float FlashSeconds = 0.3f;

    /// <summary>The temporary capture texture's share of the screen, across and down.</summary>
    public const float CaptureWidthShare = 0.66f;

    public const float CaptureHeightShare = 0.72f;

    /// <summary>The character's scale in the photo result.</summary>
    public const float PhotoScale = 1f;

    public const float FocusCameraSize = 9.2f;
    public const float FocusZoomSeconds = 1f;
    public const float RestCameraSize = 10.8f;
    public const float RestZoomSeconds = 0.5f;
    public const float CheerDelaySeconds = 0.5f;
    public const float CountStepSeconds = 0.015f;

    /// <summary>World units the photo's view leaves out of the capture frame's box, across and down: a hairline, so that no edge of the frame's surroundings shows.</summary>
    public const float CameraBoxShrink = 0.1f;

    /// <summary>The selfie character keeps the face the camera gave it.</summary>
    public const int SelfieCharacterId = EventNames.SelfieCharacterId;

    /// <summary>Where the character stands in the photo result.</summary>
    public static readonly Vector3 PhotoPosition = new(0f, -3f, 0f);

    /// <summary>Where the score label shows, in world units.</summary>
    public static readonly Vector2 ScoreLabelPosition = new(0f, 4.8f);

    private SequenceHandle _captureSequence;
    private RenderTexture? _captureTexture;
    private PhotoShot? _pendingShot;
    private Task<SavedPhoto>? _pendingSave;
    private string _pendingName = string.Empty;
    private Vector3 _stylingScale = Vector3.One;

    /// <summary>True from the capture button until the photo file has been written (or failed).</summary>
    public bool IsCapturing => _captureSequence.IsActive || _pendingShot is not null;

    /// <summary>Take the photo; asks first when the profile says so.</summary>
    public void OnClickCapture()
    {
        if (IsTutorialOn)
        {
            return;
        }

        ScreenSounds.Button(Services);
        if (UserData.Of(Services) is { isShowCameraWarning: true } && AskWarning(WARNING_TYPE.camera))
        {
            return;
        }

        CaptureFunc();
    }

    /// <summary>
    /// Sets up at the visit's start what the capture would otherwise set up in its own frames, which carry the question,
    /// the shot, the photo's drawing and the result: the host's target for the photo, the camera question's texts and
    /// the score label's digits, drawn and handed to the back end to upload, and the gallery's listing of a photo folder
    /// that is there, which the capture's check counts on (its first run in a process takes milliseconds more than any
    /// later one); a folder that is not there yet is left for the first photo to make.
    /// </summary>
    public void PrepareCapture()
    {
        World.Rendering.PictureRenderer?.Prepare(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
        if (Directory.Exists(PhotoFolder.FolderIn(Services)))
        {
            Screens?.Gallery?.GetNameOfListImages();
        }

        var textures = new List<Texture>();
        if (Screens?.WarningPopup is { } warning)
        {
            warning.Init(WARNING_TYPE.camera);
            textures.AddRange(Graphic.PrepareAll(warning.SceneObject));
        }

        // The label's copy stands where it shows for as long as its digits take to draw, and goes straight back.
        if (scoreUiPrefab is not null)
        {
            var label = World.Pool.Take(scoreUiPrefab, SceneObject, Vector3.Zero);
            textures.AddRange(Graphic.PrepareAll(label));
            World.Pool.Return(label);
        }

        World.Rendering.PrepareUpload(textures);
    }

    /// <summary>The checks, then the capture sequence; a refused capture leaves the screen as it was.</summary>
    public void CaptureFunc()
    {
        if (IsCapturing || Salon is not { character: not null } salon)
        {
            return;
        }

        if (CheckFullDisk())
        {
            return;
        }

        if (CheckFullGallery())
        {
            SDKManager.AddTrackingEvent(World, EventNames.GalleryFull);
            return;
        }

        LeaveStyling();
        HideAllButton();
        SDKManager.AddTrackingEvent(World, salon.charIDChoice == SelfieCharacterId ? EventNames.SelfieCameraClick : EventNames.CameraClick);
        _captureSequence = World.Tweens.Sequence()
            .AppendCallback(Focus)
            .AppendInterval(FocusSeconds)
            .AppendCallback(Flash)
            .AppendInterval(FlashSeconds)
            .AppendCallback(Shot)
            .SetLink(SceneObject);

        var flags = DataManager.Of(Services);
        flags.TotalLevelPassed += 1;
        if (EventNames.CompletedLevel(flags.TotalLevelPassed) is { } completed)
        {
            SDKManager.PushAFEvent(World, completed);
        }
    }

    /// <summary>True, with its notice, when the data folder's drive has <see cref="Define.minDiskSpace"/> megabytes or less; an unknown free space lets the photo be tried.</summary>
    public bool CheckFullDisk()
    {
        if (StorageSpace.FreeMegabytes(Services, PhotoFolder.FolderIn(Services)) is not { } free || free > Define.minDiskSpace)
        {
            return false;
        }

        ShowNotEnoughDiskNoti();
        return true;
    }

    /// <summary>True, with its notice, when the photo folder already holds <see cref="PhotoFolder.MaxPhotos"/> photos.</summary>
    public bool CheckFullGallery()
    {
        int count;
        if (Screens?.Gallery is { } gallery)
        {
            gallery.GetNameOfListImages();
            count = gallery.PhotoCount;
        }
        else
        {
            count = PhotoFolder.ListNames(Services).Count;
        }

        if (count < PhotoFolder.MaxPhotos)
        {
            return false;
        }

        ShowFullNoti();
        return true;
    }

    public void HideAllButton()
    {
        SetShown(btnHome, false);
        SetShown(btnCapture, false);
        SetShown(btnReplay, false);
        SetShown(btnUndo, false);
    }

    /// <summary>
    /// Frames the photo camera on the capture frame and moves the character to its photo place; after this frame has
    /// been drawn, notes the camera's view at 1080 × 1920; where the host draws it on the GPU, a part a frame from the next
    /// frame on; then has it written on a worker and waits for the file.
    /// </summary>
    public IEnumerator SaveCameraView(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ReduceCameraSize();
        if (Salon?.characterNode is { } character)
        {
            character.Transform.LocalPosition = PhotoPosition;
        }

        yield return Wait.EndOfFrame;
        PhotoShot shot;
        try
        {
            var salon = Salon;
            shot = PhotoShot.Take(camera, ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight, salon is null ? null : VisitLook.CaptureForPhoto(salon), salon?.ArrivalLook);
        }
        finally
        {
            ReleaseCaptureTexture(camera);
        }

        _pendingShot = shot;
        ShowBeforeAfterControl(btnBack is { SceneObject.ActiveSelf: true });
        _pendingName = PhotoFolder.NewPhotoName(World.Clock);

        // The frame of the shot has noted the view; the drawing begins on the next one.
        while (shot.NeedsDrawing)
        {
            yield return Wait.EndOfFrame;
            if (_pendingShot != shot || _pendingSave is not null)
            {
                break;
            }

            shot.ContinueDrawing();
        }

        if (_pendingShot != shot)
        {
            yield break;
        }

        _pendingSave ??= World.Background.Track(shot.SaveAsync(_pendingName));
        var saving = _pendingSave;
        yield return Wait.Until(() => saving.IsCompleted);
        FinishPendingPhoto();
    }

    /// <summary>
    /// The photo camera's size for the capture frame: the box around the frame's collider and the world origin, less
    /// <see cref="CameraBoxShrink"/> across and down; the photo's proportions fit inside it, so the photo shows only what
    /// the result's frame shows, cut a little at top and bottom.
    /// </summary>
    public void ReduceCameraSize()
    {
        if (Salon?.character is { playerCam: { } camera } character && PhotoCameraSize(character, Vector2.Zero) is { } size)
        {
            camera.OrthographicSize = size;
        }
    }

    /// <summary>
    /// The photo camera's size for <paramref name="character"/>'s capture frame, as <see cref="ReduceCameraSize"/> sets it,
    /// with the salon's origin at <paramref name="origin"/>; null without a frame.
    /// </summary>
    public static float? PhotoCameraSize(CharController character, Vector2 origin)
    {
        ArgumentNullException.ThrowIfNull(character);
        if (character.imageCapture?.GetComponent<BoxTrigger>() is not { } collider)
        {
            return null;
        }

        var bounds = collider.WorldBox;
        var min = Vector2.Min(origin, bounds.Center - bounds.BoundsExtents);
        var max = Vector2.Max(origin, bounds.Center + bounds.BoundsExtents);
        var box = max - min - new Vector2(CameraBoxShrink);
        return 0.5f * MathF.Min(box.X * ScreenInfo.ReferenceHeight / ScreenInfo.ReferenceWidth, box.Y);
    }

    /// <summary>The local time now as "ddMMyyyyHHmmss".</summary>
    public string GetDateTime() => PhotoFolder.GetDateTime(World.Clock);

    /// <summary>The shutter, the fireworks, and a cheer half a second later.</summary>
    public void ShowAnimCapture()
    {
        AudioManager.Play(Services, CaptureSounds.Camera, 1f, false);
        Salon?.fireWork?.SetActive(true);
        _charAnimSequence.Kill();
        _charAnimSequence = World.Tweens.Sequence()
            .AppendInterval(CheerDelaySeconds)
            .AppendCallback(() => AudioManager.Play(Services, CaptureSounds.CameraCheers, 1f, false))
            .SetLink(SceneObject);
    }

    /// <summary>The main camera zooms in to focus and back out.</summary>
    public void AnimBlurImage()
    {
        if (ISalonBootstrap.Of(Services)?.MainCamera is not { } camera)
        {
            return;
        }

        World.Tweens.Sequence()
            .Append(camera.Zoom(FocusCameraSize, FocusZoomSeconds).SetEase(Ease.Linear))
            .Append(camera.Zoom(RestCameraSize, RestZoomSeconds).SetEase(Ease.Linear));
    }

    /// <summary>Takes a score label from the pool and counts the visit's score up on it; the emoji of its band cheers beside the head.</summary>
    public void SpawnUIScore()
    {
        if (scoreUiPrefab is null || Salon is not { } salon)
        {
            return;
        }

        _spawnScore = World.Pool.Take(scoreUiPrefab, SceneObject, Vector3.Zero);
        StartRoutine(ShowScore(salon.pictureScore));
        salon.ShowEmojiFace(PhotoScore.BandOf(PhotoScore.ShownScore(salon.pictureScore)));
        salon.OnOffEmoji(true);

        // The emoji waits wherever the last tool left the pointer's effects, often on the face; it cheers beside the
        // head instead.
        if (salon._effectleHolder?.emoji is { } emoji && salon.character?.scorePos is { } beside)
        {
            emoji.Transform.Position = beside.Transform.Position;
        }
    }

    /// <summary>Counts from 1 up to the score (at most 100), a step every 0.015 s, in the colours of its bands.</summary>
    public IEnumerator ShowScore(int score)
    {
        var label = _spawnScore;
        var text = label?.GetComponent<ScorePictureController>()?.score;
        if (label is null || text is null)
        {
            yield break;
        }

        var shown = PhotoScore.ShownScore(score);
        if (label.GetComponent<RectTransform>() is { } place)
        {
            place.AnchoredPosition = ScoreLabelPosition / ReferenceCanvas.ScaleX;
        }

        text.Color = PhotoScore.StartColor;
        for (var counter = 1; counter <= shown; counter++)
        {
            text.Color = PhotoScore.ColorOf(counter);
            text.Value = counter.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(CountStepSeconds);
        }
    }

    /// <summary>
    /// Copies the last photo to the device gallery on a worker; the notice tells how it went once the file is there. The
    /// result stays as it is, its gallery button and score included.
    /// </summary>
    public void OnClickDownload()
    {
        ScreenSounds.Button(Services);
        SDKManager.AddTrackingEvent(World, EventNames.DownloadClick);
        FinishPendingPhoto();
        if (imageBytes.Length == 0)
        {
            Log.Warning("There is no photo to copy to the gallery.");
            ShowDownloadFailNoti();
            return;
        }

        StartRoutine(CopyToDeviceGallery(imageBytes, imageName));
    }

    public void LogCamera() => SDKManager.AddTrackingEvent(World, EventNames.ToolCamera);

    /// <summary>
    /// Ends a photo whose file is being written: waits for the worker when it has not finished yet (the player left the
    /// result within a frame or two of the shot), then takes the photo over as the last one and shows what follows it.
    /// </summary>
    private void FinishPendingPhoto()
    {
        if (_pendingSave is null && _pendingShot is { } drawing)
        {
            _pendingSave = World.Background.Track(drawing.SaveAsync(_pendingName));
        }

        if (_pendingSave is not { } saving)
        {
            return;
        }

        // The photo is over whatever its worker did: a save that failed in a way of its own is a photo not written.
        _pendingSave = null;
        _pendingShot?.Dispose();
        _pendingShot = null;
        var saved = OutcomeOf(saving, _pendingName);
        imageBytes = saved.Jpeg;
        imageName = saved.FileName;
        if (!saved.IsWritten)
        {
            ShowSaveFailNoti();
        }

        if (Salon is { } salon && EventNames.CameraScore(salon.pictureScore) is { } scoreEvent)
        {
            SDKManager.AddTrackingEvent(World, scoreEvent);
        }

        if (btnBack is { SceneObject.ActiveSelf: true })
        {
            SetShown(btnPlayEnd, true);
        }
    }

    private static SavedPhoto OutcomeOf(Task<SavedPhoto> saving, string fileName)
    {
        try
        {
            return saving.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Warning($"The photo {fileName} was not written ({e.GetType().Name}).");
            return new SavedPhoto(fileName, [], false);
        }
    }

    /// <summary>A screen that goes away mid-photo lets the worker finish the file and then releases the pictures.</summary>
    protected override void OnDestroy()
    {
        _pendingShot?.Dispose();
        _pendingShot = null;
        _captureTexture?.Dispose();
        _captureTexture = null;
    }

    private IEnumerator CopyToDeviceGallery(byte[] jpeg, string fileName)
    {
        var services = Services;
        var copying = World.Background.Track(FileWork.Run("gallery copy", () => DeviceGallery.Save(services, jpeg, fileName)));
        yield return Wait.Until(() => copying.IsCompleted);
        if (copying.IsCompletedSuccessfully && copying.Result is not null)
        {
            ShowSuccessNoti();
        }
        else
        {
            ShowDownloadFailNoti();
        }
    }

    /// <summary>Step A: the focus sound and zoom, the frame, the bonus of the accessories and background; the face goes still.</summary>
    private void Focus()
    {
        AudioManager.Play(Services, CaptureSounds.CameraFocus, 1f, false);
        AnimBlurImage();
        Screens?.BlockScreen?.SceneObject.SetActive(true);
        panelItemHolder?.SetActive(false);
        captureFrame?.SetActive(true);
        SetShown(btnReplay, false);
        changeBgHolder?.SceneObject.SetActive(false);
        if (Salon is not { } salon)
        {
            return;
        }

        salon.IsStart = false;
        salon.pictureScore += PhotoScore.AccessoryBonus(salon.itemUsed, World.Random);
        if (salon.characterNode is { } character)
        {
            _stylingScale = character.Transform.LocalScale;
        }

        var head = salon.character?.head;
        if (head?.face is { } face)
        {
            face.OffCoroutine();
            face.actionType = ACTION_TYPE.NULL;
            if (salon.charIDChoice != SelfieCharacterId && face.face is { } renderer && GameReference.Of(Services) is { } catalog)
            {
                renderer.Sprite = catalog.faceList[0].faceSprList[salon.charIDChoice];
            }
        }

        head?.ResetHead();
    }

    /// <summary>Step B: the white flash, which reduced motion leaves out (its time still passes).</summary>
    private void Flash() => flashCapture?.SetActive(!World.Motion.IsReduced);

    /// <summary>Step C: the photo result, the photo, the cheer, the score and the background behind the photo.</summary>
    private void Shot()
    {
        flashCapture?.SetActive(false);
        captureFrame?.SetActive(false);
        Screens?.BlockScreen?.SceneObject.SetActive(false);
        var salon = Salon;
        if (salon?.characterNode is { } character)
        {
            character.Transform.LocalScale = new Vector3(PhotoScale);
        }

        _captureWidth = (int)(ScreenInfo.ReferenceWidth * CaptureWidthShare);
        _captureHeight = (int)(ScreenInfo.ReferenceHeight * CaptureHeightShare);
        var camera = salon?.character?.playerCam;
        if (camera is not null)
        {
            ReleaseCaptureTexture(camera);
            _captureTexture = new RenderTexture(_captureWidth, _captureHeight, "capture");
            camera.TargetTexture = _captureTexture;
        }

        ResetState(false);
        Play(btnBack, ButtonStates.ZoomIn);
        Play(btnGallery, ButtonStates.ZoomIn);
        Play(btnDownload, ButtonStates.ZoomIn);
        if (camera is not null)
        {
            StartRoutine(SaveCameraView(camera));
        }

        ShowAnimCapture();
        SpawnUIScore();
        salon?.character?.bgCaptureController?.ChangeBackgroundToCaptureMode();
    }

    /// <summary>The photo camera renders to the screen again and the temporary capture texture is released.</summary>
    private void ReleaseCaptureTexture(Camera camera)
    {
        if (camera.TargetTexture == _captureTexture)
        {
            camera.TargetTexture = null;
        }

        _captureTexture?.Dispose();
        _captureTexture = null;
    }
}
