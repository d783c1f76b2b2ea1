using System.Collections;
using System.Numerics;
using Velvetine.Engine.Devices;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Home;

/// <summary>
/// The selfie camera screen: the device camera's live picture, kept at the camera's aspect ratio and turned and
/// mirrored as the camera reports. The camera is the last device whose name contains "camera 1", chosen once per run;
/// opening it happens off the main loop (see <see cref="LiveCamera"/>), and a device that fails is the no-camera case.
/// Over the picture, <see cref="guide"/> outlines the part the salon's face mask will cut from it. The shutter gives the
/// salon's selfie character the current frame as its face, or <see cref="defaultTexture"/>
/// without a camera, and starts the visit. Frames stay in memory; nothing of the camera is written to disk.
/// </summary>
public sealed class MobileCamera : Component
{
    public const string CameraNameMark = "camera 1";
    public const string NoCameraMessage = "can not found any camera!";
    public const string NoMatchMessage = "can not found your camera name!";
    public const string SelfiePictureName = "selfie";

    /// <summary>The salon's face turns the camera's picture a quarter counter-clockwise, so the shutter hands it over a quarter clockwise.</summary>
    public const int SalonTurnDegrees = 90;

    public RawImage? display;
    public AspectRatioFitter? fit;

    /// <summary>The face guide over the picture, sized each frame to the outline the salon's face mask cuts from it.</summary>
    public RectTransform? guide;
    public Texture? defaultTexture;
    public LiveCamera? webCam;
    public bool isHaveCam;
    public bool firstStartCam;
    public SceneObject[] gameObjectXmasList = [];

    /// <summary>Where the cameras come from; the world's own source unless a test gives another.</summary>
    public ICameraSource? cameraSource;

    private ICameraSource Source => cameraSource ?? World.Cameras;

    /// <summary>Applies the theme decor and starts the camera picture, choosing the camera on the first opening.</summary>
    public void Init()
    {
        ApplyTheme();
        if (defaultTexture is { } face)
        {
            PlaceGuide(face.Width, face.Height, false, 1f);
        }

        if (!firstStartCam && !ChooseCamera())
        {
            ShowDefaultFace();
            return;
        }

        webCam!.Play();
        if (display is not null)
        {
            display.Texture = webCam.Picture;
        }
    }

    public void callTakePhoto() => StartRoutine(TakePhoto());

    public void OnClickBack()
    {
        AudioManager.Play(Services, HomeSounds.Button, 1f, false);
        if (IHomeBootstrap.Of(Services)?.Screens?.Home is { } home)
        {
            home.btnGallery?.SceneObject.SetActive(false);
            home.btnSetting?.SceneObject.SetActive(true);
            home.ShowDailyButton();
        }

        webCam?.Stop();
        SceneObject.SetActive(false);
    }

    /// <summary>The texture the shutter would hand the salon now, for the caller to own; null without a frame.</summary>
    public Texture? CaptureFrame()
    {
        if (webCam?.CopyPicture(SelfiePictureName) is not { } frame)
        {
            return null;
        }

        var turns = ((webCam.VideoRotationAngle + SalonTurnDegrees) / 90 % 4 + 4) % 4;
        var upright = webCam.VideoVerticallyMirrored ? FlipVertically(frame) : frame;
        var turned = upright;
        for (var i = 0; i < turns; i++)
        {
            var next = FaceController.rotateTexture(turned, true);
            turned.Dispose();
            turned = next;
        }

        return turned;
    }

    protected override void OnCreate() => gameObjectXmasList = [.. XmasDecor.FindActive(World)];

    protected override void OnFrame()
    {
        if (webCam is null)
        {
            return;
        }

        webCam.Refresh();
        if (webCam.HasFailed)
        {
            ForgetFailedCamera();
            return;
        }

        if (display is null || webCam.Width <= 0 || webCam.Height <= 0)
        {
            return;
        }

        display.Texture = webCam.Picture;
        var ratio = (float)webCam.Width / webCam.Height;
        if (fit is not null)
        {
            fit.AspectRatio = ratio;
        }

        display.Transform.LocalScale = new Vector3(ratio, webCam.VideoVerticallyMirrored ? -ratio : ratio, ratio);
        display.Transform.LocalRotation = -webCam.VideoRotationAngle;
        PlaceGuide(webCam.Width, webCam.Height, webCam.VideoRotationAngle % 180 != 0, ratio);
    }

    protected override void OnDestroy()
    {
        webCam?.Dispose();
        webCam = null;
    }

    private static Texture FlipVertically(Texture source)
    {
        var flipped = new Texture(source.Width, source.Height, source.Name);
        var rowBytes = source.Bitmap.RowBytes;
        var from = source.Bitmap.GetPixelSpan();
        var to = flipped.Bitmap.GetPixelSpan();
        for (var y = 0; y < source.Height; y++)
        {
            from.Slice(y * rowBytes, rowBytes).CopyTo(to.Slice((source.Height - 1 - y) * rowBytes, rowBytes));
        }

        source.Dispose();
        flipped.MarkChanged();
        return flipped;
    }

    /// <summary>Without a camera the view shows the face the shutter will give the salon.</summary>
    private void ShowDefaultFace()
    {
        if (display is null)
        {
            return;
        }

        display.Texture = defaultTexture;
        display.Transform.LocalScale = Vector3.One;
        display.Transform.LocalRotation = 0f;
        if (fit is not null && defaultTexture is { Height: > 0 } face)
        {
            fit.AspectRatio = (float)face.Width / face.Height;
        }
    }

    /// <summary>
    /// The guide's size in the view for a picture of this size fitted into the view, scaled by <paramref name="scale"/>
    /// and, when <paramref name="quarterTurned"/>, shown a quarter turned: the outline over the upright picture as the
    /// salon lays that picture under the face mask (<see cref="SelfieFraming"/>), both centred.
    /// </summary>
    private static Vector2 GuideSize(Vector2 view, int width, int height, bool quarterTurned, float scale)
    {
        var aspect = (float)width / height;
        var fitted = view.X / view.Y > aspect ? new Vector2(view.Y * aspect, view.Y) : new Vector2(view.X, view.X / aspect);
        var shownWidth = (quarterTurned ? fitted.Y : fitted.X) * MathF.Abs(scale);
        var upright = quarterTurned ? new Vector2(height, width) : new Vector2(width, height);
        var viewPerPixel = shownWidth / upright.X;
        return SelfieFraming.GuideExtent * SelfieFraming.PixelsPerUnit(upright.X, upright.Y) * viewPerPixel;
    }

    private void PlaceGuide(int width, int height, bool quarterTurned, float scale)
    {
        if (guide?.SceneObject.Parent?.GetComponent<RectTransform>() is not { } view || width <= 0 || height <= 0)
        {
            return;
        }

        guide.SizeDelta = GuideSize(view.SizeDelta, width, height, quarterTurned, scale);
    }

    private void ApplyTheme()
    {
        if (UserData.Of(Services) is not { } profile)
        {
            return;
        }

        if (!profile.isShowThemeXmas || profile.themeId == XmasDecor.ThemeOff)
        {
            XmasDecor.SetTheme(Services, XmasDecor.ThemeOff, false, XmasDecor.Tag, gameObjectXmasList);
        }
        else if (profile.themeId == XmasDecor.ThemeOn)
        {
            XmasDecor.SetTheme(Services, XmasDecor.ThemeOn, true, XmasDecor.Tag, gameObjectXmasList);
        }
    }

    /// <summary>Looks for the selfie camera and opens it; false, logged, when there is none.</summary>
    private bool ChooseCamera()
    {
        var names = Source.DeviceNames;
        if (names.Count == 0)
        {
            isHaveCam = false;
            Log.Info(NoCameraMessage);
            return false;
        }

        var chosen = -1;
        for (var index = 0; index < names.Count; index++)
        {
            if (names[index].ToLowerInvariant().Contains(CameraNameMark, StringComparison.Ordinal))
            {
                isHaveCam = true;
                Log.Info("WebCam Name:" + names[index] + "   Webcam Index:" + index);
                chosen = index;
            }
        }

        if (chosen < 0)
        {
            Log.Info(NoMatchMessage);
            isHaveCam = false;
            return false;
        }

        webCam = Source.Open(names[chosen]);
        firstStartCam = true;
        return true;
    }

    // A camera that could not be opened is no camera: the shutter gives the default face, the next opening searches again.
    private void ForgetFailedCamera()
    {
        webCam!.Dispose();
        webCam = null;
        isHaveCam = false;
        firstStartCam = false;
        ShowDefaultFace();
    }

    private IEnumerator TakePhoto()
    {
        yield return Wait.EndOfFrame;
        AudioManager.Play(Services, HomeSounds.Selfie, 1f, false);
        var manager = IHomeBootstrap.Of(Services);
        var salon = manager?.Salon;
        var frame = isHaveCam ? CaptureFrame() : null;
        if (salon is not null)
        {
            salon.isHaveCam = frame is not null;
            salon.captureTexture = frame ?? defaultTexture;
        }

        var screens = manager?.Screens;
        HomeItemController.StartVisit(salon, screens, HomeItemController.SelfieCardId);

        // The salon's face has made its own turned copy of the frame by now.
        frame?.Dispose();
        if (salon is not null && frame is not null)
        {
            salon.captureTexture = null;
        }

        screens?.Home?.SceneObject.SetActive(false);
        webCam?.Stop();
        SceneObject.SetActive(false);
    }
}
