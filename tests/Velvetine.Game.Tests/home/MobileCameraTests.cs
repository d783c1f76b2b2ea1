/*
 * Checks the selfie camera from the choice of a device to the face shown in the salon. A
 * FakeCameraSource offers device names and records what was opened, started and stopped;
 * OpenCamera taps the way in, Show supplies a frame, and the shutter passes the picture to the
 * salon visit. Where no usable frame exists, the default texture takes its place. The pixel tests
 * build their frames with Frame and compare them through AssertShowsTheMiddleOf, while the guide
 * test measures the camera screen and the salon separately and compares them as shares of the
 * picture.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Home;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Home;

public sealed class MobileCameraTests
{
    /// <summary>
    /// Each row holds the device names, the index expected to be chosen, with -1 for none, and the
    /// message logged. The third row shows two rules at once: letter case is ignored, and the later
    /// of two matches wins.
    /// </summary>
    public static TheoryData<string[], int, string> DeviceLists => new()
    {
        { [], -1, MobileCamera.NoCameraMessage },
        { ["Camera 1: Integrated Webcam"], 0, "WebCam Name:Camera 1: Integrated Webcam   Webcam Index:0" },
        { ["Camera 1: Front", "CAMERA 1: Back"], 1, "WebCam Name:CAMERA 1: Back   Webcam Index:1" },
        { ["Camera 2: Capture card", "Virtual"], -1, MobileCamera.NoMatchMessage },
    };

    [Theory]
    [MemberData(nameof(DeviceLists))]
    public void The_camera_is_the_last_device_whose_name_holds_camera_1(string[] names, int chosen, string logged)
    {
        var cameras = new FakeCameraSource(names);
        using var home = new HomeFixture(cameras: cameras);
        OpenCamera(home);

        Assert.Equal(chosen >= 0, home.Selfie.isHaveCam);
        Assert.Contains(logged, home.Messages);
        if (chosen >= 0)
        {
            var opened = Assert.Single(cameras.Opened);
            Assert.Equal(names[chosen], opened.DeviceName);
            Assert.Equal(1, opened.Starts);
        }
        else
        {
            // A list without a match must not open any device, not even the only one there.
            Assert.Empty(cameras.Opened);
            Assert.Same(home.Selfie.defaultTexture, home.Selfie.display!.Texture);
        }
    }

    /// <summary>
    /// A mirrored picture is turned over by a negative vertical scale, and a camera rotation of 90
    /// is undone by turning the display by -90. Both scales carry the aspect, 640 / 480 or about
    /// 1.333.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1f, 0f)]
    [InlineData(0, true, -1f, 0f)]
    [InlineData(90, false, 1f, -90f)]
    public void The_picture_keeps_the_cameras_aspect_and_follows_its_mirroring_and_rotation(int rotation, bool mirrored, float verticalSign, float degrees)
    {
        var cameras = new FakeCameraSource(["Camera 1: Webcam"]);
        using var home = new HomeFixture(cameras: cameras);
        OpenCamera(home);

        cameras.Opened[0].Show(new byte[640 * 480 * 4], 640, 480, rotation, mirrored);
        home.Step();

        var ratio = 640f / 480f;
        var display = home.Selfie.display!;
        Assert.Equal(ratio, home.Selfie.fit!.AspectRatio, 4);
        Assert.Equal(ratio, display.Transform.LocalScale.X, 4);
        Assert.Equal(verticalSign * ratio, display.Transform.LocalScale.Y, 4);
        Assert.Equal(degrees, display.Transform.LocalRotation, 4);
        Assert.Same(cameras.Opened[0].Picture, display.Texture);
    }

    /// <summary>
    /// Back stops the camera but keeps it, so the next opening starts the same one: one device
    /// opened, two starts, one stop. The name is logged once because the search does not run again.
    /// </summary>
    [Fact]
    public void A_second_opening_reuses_the_camera_chosen_the_first_time()
    {
        var cameras = new FakeCameraSource(["Camera 1: Webcam"]);
        using var home = new HomeFixture(cameras: cameras);
        OpenCamera(home);
        home.Tap("btnCameraBack");
        Assert.Equal(1, cameras.Opened[0].Stops);

        OpenCamera(home);

        var camera = Assert.Single(cameras.Opened);
        Assert.Equal(2, camera.Starts);
        Assert.Single(home.Messages, line => line.StartsWith("WebCam Name:", StringComparison.Ordinal));
    }

    /// <summary>
    /// A stored TotalLevelPassed of 2 marks a player of an earlier version, for whom the start-up
    /// check switches the daily reward off. That is why Back leaves the daily button hidden in the
    /// second row.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Back_shows_the_settings_button_hides_the_gallery_button_and_shows_the_daily_button_only_while_the_reward_is_on(int photosOfAnEarlierVersion, bool dailyShown)
    {
        using var home = new HomeFixture(prepare: (preferences, _) => preferences.SetInt("TotalLevelPassed", photosOfAnEarlierVersion));
        // Lets the check decide about the reward before the camera opens, then clears the popup
        // out of the way of the tap.
        home.Wait(1.2f);
        home.Daily.OnHide();
        home.Wait(0.4f);
        OpenCamera(home);
        Assert.False(home.Home.btnSetting!.SceneObject.ActiveSelf);
        Assert.False(home.Home.btnDaily!.SceneObject.ActiveSelf);

        home.Tap("btnCameraBack");

        Assert.False(home.Selfie.SceneObject.ActiveSelf);
        Assert.True(home.Home.btnSetting.SceneObject.ActiveSelf);
        Assert.Equal(dailyShown, home.Home.btnDaily.SceneObject.ActiveSelf);
        Assert.False(home.Home.btnGallery!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_shutter_gives_the_selfie_visit_the_frame_turned_as_the_salon_expects_and_writes_nothing()
    {
        var cameras = new FakeCameraSource(["Camera 1: Webcam"]);
        using var home = new HomeFixture(cameras: cameras);
        home.Wait(1.2f);
        home.Daily.OnHide();
        home.Wait(0.4f);
        // Taken after start-up has settled, so that files written during launch are not blamed on
        // the shutter.
        var filesBefore = Files(home);
        OpenCamera(home);
        // The mark sits near a corner, so a picture that is mirrored or turned the wrong way no
        // longer equals the frame.
        var frame = Frame(FrameWidth, FrameHeight, marked: (3, 0));
        cameras.Opened[0].Show(frame, FrameWidth, FrameHeight);
        home.Step();

        using var captured = home.Selfie.CaptureFrame()!;
        // Turning the captured frame back must give the very bytes the camera showed, which proves
        // that the turn loses nothing.
        using var turnedBack = FaceController.rotateTexture(captured, false);
        Assert.Equal(frame, turnedBack.Bitmap.GetPixelSpan().ToArray());

        home.Tap("btnShutter");
        home.Step();

        Assert.True(home.Salon.isHaveCam);
        Assert.Equal(HomeFixtureSelfieId, home.Salon.charIDChoice);
        var face = home.Salon.character!.head!.face!.face!.Sprite!.Texture;
        // The camera screen is closed by now, so the face must hold a texture that outlives it.
        Assert.False(face.IsDisposed);
        using (var upright = new Texture(FrameWidth, FrameHeight, "frame"))
        {
            frame.CopyTo(upright.Bitmap.GetPixelSpan());
            AssertShowsTheMiddleOf(upright, face);
        }

        Assert.False(home.Selfie.SceneObject.ActiveSelf);
        Assert.False(home.Home.SceneObject.ActiveSelf);
        Assert.Equal(1, cameras.Opened[0].Stops);
        Assert.Equal(filesBefore, Files(home));
    }

    /// <summary>
    /// After the shutter the salon holds no captureTexture, so the replay has to find the player's
    /// picture elsewhere. The mark at (30, 20) lies inside the square compared, which spans x 26 to
    /// 38 and y 18 to 30.
    /// </summary>
    [Fact]
    public void A_replay_of_a_selfie_visit_from_the_camera_shows_the_players_picture_again_after_the_camera_let_its_frame_go()
    {
        var cameras = new FakeCameraSource(["Camera 1: Webcam"]);
        using var home = new HomeFixture(cameras: cameras);
        OpenCamera(home);
        var frame = Frame(FrameWidth, FrameHeight, marked: (30, 20));
        cameras.Opened[0].Show(frame, FrameWidth, FrameHeight);
        home.Step();
        home.Tap("btnShutter");
        home.Step();
        Assert.Null(home.Salon.captureTexture);
        home.Profile.isShowReplayWarning = false;

        home.Screens.GamePlayUI!.ReplayFunc();
        home.Step();

        var face = home.Salon.character!.head!.face!;
        using var upright = new Texture(FrameWidth, FrameHeight, "frame");
        frame.CopyTo(upright.Bitmap.GetPixelSpan());
        AssertShowsTheMiddleOf(upright, face.face!.Sprite!.Texture);
        Assert.True(face.faceMask!.Enabled);
    }

    /// <summary>
    /// Width, height, rotation and mirroring of the camera's picture. A width of 0 stands for no
    /// camera, so that row measures the guide over the default texture.
    /// </summary>
    public static TheoryData<int, int, int, bool> GuidedPictures => new()
    {
        { 0, 0, 0, false },
        { 640, 480, 0, false },
        { 640, 480, 90, false },
        { 1280, 720, 0, true },
        { 480, 640, 270, false },
    };

    /// <summary>
    /// The two screens use different units, canvas units and world units, so each length is divided
    /// by the size of the picture it lies on. Equal shares mean that the player's eyes, placed on
    /// the marks, land on the character's eyes.
    /// </summary>
    [Theory]
    [MemberData(nameof(GuidedPictures))]
    public void The_guide_lies_on_the_picture_where_the_face_mask_cuts_it_with_its_eye_marks_on_the_characters_eyes(int width, int height, int rotation, bool mirrored)
    {
        var cameras = new FakeCameraSource(width > 0 ? ["Camera 1: Webcam"] : []);
        using var home = new HomeFixture(cameras: cameras);
        OpenCamera(home);
        if (width > 0)
        {
            cameras.Opened[0].Show(Frame(width, height, marked: (0, 0)), width, height, rotation, mirrored);
        }

        home.Step();

        // On the camera screen: the outline inside the guide's picture, as a share of the upright picture shown.
        var display = home.Selfie.display!;
        var shownRect = display.SceneObject.GetComponent<RectTransform>()!.Rect.Size * MathF.Abs(display.Transform.LocalScale.X);
        // The rectangle is measured before the display is rotated. At 90 or 270 degrees its width
        // runs along the height of the upright picture, so the two are swapped.
        var shown = rotation % 180 == 0 ? shownRect : new Vector2(shownRect.Y, shownRect.X);
        var guide = home.Selfie.guide!;
        Assert.True(Vector2.Distance(display.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect().Center, guide.GetCanvasRect().Center) < 0.01f);
        // Canvas units for each unit of SelfieFraming, whose lengths are then converted with it.
        var viewPerUnit = guide.SizeDelta / SelfieFraming.GuideExtent;
        var outlineOnScreen = 2f * SelfieFraming.HalfExtent * viewPerUnit / shown;
        var eyeOnScreen = SelfieFraming.EyeOffset * viewPerUnit / shown;

        home.Tap("btnShutter");
        home.Step();

        // In the salon: the mask's opaque pixels and the character's eye socket, as a share of the face's picture.
        var face = home.Salon.character!.head!.face!;
        var picture = face.face!.Sprite!.WorldSize * new Vector2(face.Transform.LocalScale.X, face.Transform.LocalScale.Y);
        var mask = face.faceMask!;
        var outlineOnFace = 2f * OpaqueHalfExtent(mask.Sprite!) / picture;
        var socket = face.eyeSocket2!.Transform.LocalPosition - face.Transform.LocalPosition;
        // The socket may lie on either side of the face, so only its distance from the middle
        // counts across; its height keeps its sign.
        var eyeOnFace = new Vector2(MathF.Abs(socket.X), socket.Y) / picture;

        Assert.Equal(mask.Transform.LocalPosition, face.Transform.LocalPosition);
        // Within the mask sprite's own pixel.
        Assert.True(Vector2.Distance(outlineOnFace, outlineOnScreen) < ShareTolerance, $"the mask spans {outlineOnFace} of the face's picture, the guide {outlineOnScreen} of the picture shown");
        Assert.True(Vector2.Distance(eyeOnFace, eyeOnScreen) < ShareTolerance, $"the eye sits at {eyeOnFace} of the face's picture, the guide's mark at {eyeOnScreen}");
        // Two outlines could also agree by both shrinking to nothing or both covering the whole
        // picture; these ranges rule that out.
        Assert.InRange(outlineOnScreen.X, 0.3f, 0.95f);
        Assert.InRange(outlineOnScreen.Y, 0.3f, 0.95f);
    }

    /// <summary>
    /// The salon must receive the default texture object itself and must be told that it has no
    /// camera.
    /// </summary>
    [Fact]
    public void Without_a_camera_the_shutter_gives_the_default_face()
    {
        using var home = new HomeFixture(cameras: new FakeCameraSource([]));
        OpenCamera(home);

        home.Tap("btnShutter");
        home.Step();

        Assert.False(home.Salon.isHaveCam);
        Assert.Same(home.Selfie.defaultTexture, home.Salon.captureTexture);
        Assert.Equal(HomeFixtureSelfieId, home.Salon.charIDChoice);
    }

    /// <summary>
    /// A replay builds the character's face again. This checks that the selfie's special state is
    /// restored with it: the picture clipped by its mask, and both eye sockets off.
    /// </summary>
    [Fact]
    public void A_replay_of_the_selfie_visit_keeps_the_selfie_face_inside_its_mask_without_the_templates_eyes()
    {
        using var home = new HomeFixture(cameras: new FakeCameraSource([]));
        OpenCamera(home);
        home.Tap("btnShutter");
        home.Step();
        home.Profile.isShowReplayWarning = false;

        home.Screens.GamePlayUI!.ReplayFunc();
        home.Step();

        Assert.Equal(HomeFixtureSelfieId, home.Salon.charIDChoice);
        var face = home.Salon.character!.head!.face!;
        AssertShowsTheMiddleOf(home.Selfie.defaultTexture!, face.face!.Sprite!.Texture);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, face.face.MaskInteraction);
        Assert.True(face.faceMask!.Enabled);
        Assert.False(face.eyeSocket1!.ActiveSelf);
        Assert.False(face.eyeSocket2!.ActiveSelf);
    }

    /// <summary>
    /// A working camera is kept for the next opening, but a failed one must not be. The count of 2
    /// shows that the second Init tried the device again instead of reusing the first result.
    /// </summary>
    [Fact]
    public void A_camera_that_fails_to_open_is_no_camera_and_the_next_opening_searches_again()
    {
        var cameras = new FakeCameraSource(["Camera 1: Busy"], failing: "Camera 1: Busy");
        using var home = new HomeFixture(cameras: cameras);
        OpenCamera(home);
        home.Step();

        Assert.False(home.Selfie.isHaveCam);
        Assert.Contains(home.Messages, line => line.Contains("the device is busy", StringComparison.Ordinal));
        home.Tap("btnShutter");
        home.Step();
        Assert.Same(home.Selfie.defaultTexture, home.Salon.captureTexture);

        home.Selfie.SceneObject.SetActive(true);
        home.Selfie.Init();
        Assert.Equal(2, cameras.Opened.Count);
    }

    /// <summary>
    /// The device opens, but Show is never called. A camera without a picture must count as no
    /// camera for the salon.
    /// </summary>
    [Fact]
    public void A_shutter_before_the_first_frame_gives_the_default_face()
    {
        using var home = new HomeFixture(cameras: new FakeCameraSource(["Camera 1: Slow"]));
        OpenCamera(home);

        home.Tap("btnShutter");
        home.Step();

        Assert.False(home.Salon.isHaveCam);
        Assert.Same(home.Selfie.defaultTexture, home.Salon.captureTexture);
    }

    /// <summary>
    /// The decor appears for theme 1 and theme 2 alike, provided themes are offered. When they are
    /// not, opening the screen also resets the stored theme, from 1 to 0 in the first row.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false, 0)]
    [InlineData(true, 1, true, 1)]
    [InlineData(true, 0, false, 0)]
    [InlineData(true, 2, true, 2)]
    public void The_camera_screens_decor_follows_the_theme_as_it_opens(bool offered, int theme, bool shown, int themeAfter)
    {
        using var home = new HomeFixture(cameras: new FakeCameraSource([]));
        home.Profile.isShowThemeXmas = offered;
        home.Profile.themeId = theme;

        OpenCamera(home);

        var holly = Assert.Single(home.Selfie.gameObjectXmasList, decor => decor.Name == "cameraHolly");
        Assert.Equal(shown, holly.ActiveSelf);
        Assert.Equal(themeAfter, home.Profile.themeId);
    }

    private const int HomeFixtureSelfieId = 100;
    /// <summary>
    /// One hundredth of the picture's width or height.
    /// </summary>
    private const float ShareTolerance = 0.01f;
    /// <summary>
    /// The sides differ, so a picture left on its side would fail the size comparison.
    /// </summary>
    private const int FrameWidth = 64;
    private const int FrameHeight = 48;

    /// <summary>The face shows the picture itself, upright and whole in size, pixel for pixel around its middle.</summary>
    private static void AssertShowsTheMiddleOf(Texture picture, Texture face)
    {
        Assert.Equal((picture.Width, picture.Height), (face.Width, face.Height));
        // For a 64 by 48 frame the radius is 48 / 8 = 6, which compares a square of 13 by 13
        // pixels around (32, 24).
        var radius = Math.Min(picture.Width, picture.Height) / 8;
        for (var y = (picture.Height / 2) - radius; y <= (picture.Height / 2) + radius; y++)
        {
            for (var x = (picture.Width / 2) - radius; x <= (picture.Width / 2) + radius; x++)
            {
                Assert.Equal(picture.Bitmap.GetPixel(x, y), face.Bitmap.GetPixel(x, y));
            }
        }
    }

    /// <summary>Half the width and height of the sprite's opaque part in world units, the larger way from its pivot.</summary>
    private static Vector2 OpaqueHalfExtent(Sprite sprite)
    {
        // Starts from impossible bounds, so that the first opaque pixel sets all four. The sprite
        // must have at least one such pixel. Right and bottom are exclusive: a single pixel at x =
        // 10 gives left 10 and right 11.
        var (left, right, top, bottom) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        for (var y = 0; y < sprite.Rect.Height; y++)
        {
            for (var x = 0; x < sprite.Rect.Width; x++)
            {
                if (sprite.Texture.Bitmap.GetPixel(sprite.Rect.X + x, sprite.Rect.Y + y).Alpha > 127)
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x + 1), Math.Min(top, y), Math.Max(bottom, y + 1));
                }
            }
        }

        var pivot = sprite.Pivot * new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        var fromPivotX = Math.Max(pivot.X - left, right - pivot.X);
        // Rows are counted from the top but the pivot from the bottom, so each row is flipped
        // first. With height 100, top 10, bottom 80 and pivot 50, the distances are 40 and 30, and
        // 40 is kept.
        var fromPivotY = Math.Max(Math.Abs((sprite.Rect.Height - top) - pivot.Y), Math.Abs((sprite.Rect.Height - bottom) - pivot.Y));
        return new Vector2(fromPivotX, fromPivotY) / sprite.PixelsPerUnit;
    }

    /// <summary>
    /// Tests that have waited past the start-up check close the daily popup before calling this.
    /// The assertion stops a missed tap here, not in some later step.
    /// </summary>
    private static void OpenCamera(HomeFixture home)
    {
        home.Tap("btnCamera");
        Assert.True(home.Selfie.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Sorted, because the order of a directory listing is not guaranteed and the two lists are
    /// compared item by item.
    /// </summary>
    private static string[] Files(HomeFixture home) =>
        [.. Directory.EnumerateFiles(home.DataFolder, "*", SearchOption.AllDirectories).Select(Path.GetFileName).Order()!];

    /// <summary>
    /// Builds four bytes for each pixel: all zero except the fourth, which is 255, and the first
    /// byte of the marked pixel.
    /// </summary>
    private static byte[] Frame(int width, int height, (int X, int Y) marked)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i + 3] = 255;
        }

        // For a width of 64, the mark (30, 20) starts at byte (20 * 64 + 30) * 4 = 5240.
        var at = ((marked.Y * width) + marked.X) * 4;
        pixels[at] = 255;
        return pixels;
    }
}
