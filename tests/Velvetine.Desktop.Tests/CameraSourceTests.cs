/*
 * Covers two camera sources with the same checks: one lists the machine's cameras, the other
 * serves a single picture file as camera 1. Each opened camera is driven in the order Play, then
 * Refresh, after which its size, pixels or failure are read. Failing cameras have to end up not
 * playing and with width 0 instead of throwing into the caller.
 */
using SkiaSharp;
using Velvetine.Engine.Platform;

namespace Velvetine.Desktop.Tests;

public sealed class CameraSourceTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-camera-");

    [Fact]
    public void The_machines_cameras_are_listed_by_number_without_throwing()
    {
        var source = new FlashCapCameraSource();

        var names = source.DeviceNames;

        // Names count from 1 while the list counts from 0. On a machine without cameras the loop
        // has no turns, and the test then shows only that listing doesn't throw.
        for (var index = 0; index < names.Count; index++)
        {
            Assert.StartsWith($"{FlashCapCameraSource.NamePrefix}{index + 1}: ", names[index], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_camera_that_is_not_there_fails_off_the_main_loop_and_says_why()
    {
        using var scope = RunScope.Begin(_folder.FullName);
        var log = new Velvetine.Engine.Automation.RecentLogSink();
        Velvetine.Engine.Diagnostics.Log.Attach(log);
        using var camera = new FlashCapCameraSource().Open("Camera 99: nowhere");

        camera.Play();
        // The failure isn't expected to be there when Play returns, so it is polled for up to ten
        // seconds; a timeout yields false and fails the assertion below.
        var waited = SpinWait.SpinUntil(() => camera.HasFailed, TimeSpan.FromSeconds(10));

        Assert.True(waited, "the camera should report that it failed");
        camera.Refresh();
        Assert.False(camera.IsPlaying);
        Assert.Equal(0, camera.Width);
        Assert.Contains(log.Lines, line => line.Message.Contains("Camera 99: nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void A_still_picture_stands_in_for_the_webcam_as_camera_1_and_shows_its_pixels_upright()
    {
        var file = Path.Combine(_folder.FullName, "face.png");
        using (var picture = new SKBitmap(3, 2))
        {
            picture.Erase(new SKColor(20, 40, 60));
            // One odd pixel at the top right of a 3 by 2 picture gives away a wrong orientation:
            // upside down it would land at (2, 1), mirrored at (0, 0), and turned half round at
            // (0, 1), which is checked for the background colour.
            picture.SetPixel(2, 0, new SKColor(250, 0, 0));
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, png.ToArray());
        }

        var source = new PictureCameraSource(file);
        var name = Assert.Single(source.DeviceNames);
        Assert.StartsWith($"{FlashCapCameraSource.NamePrefix}1: ", name, StringComparison.Ordinal);
        using var camera = source.Open(name);
        camera.Play();
        camera.Refresh();

        Assert.Equal((3, 2), (camera.Width, camera.Height));
        Assert.Equal(new SKColor(250, 0, 0), camera.Picture!.Bitmap.GetPixel(2, 0));
        Assert.Equal(new SKColor(20, 40, 60), camera.Picture.Bitmap.GetPixel(0, 1));
    }

    [Fact]
    public void A_still_picture_that_cannot_be_read_is_a_camera_that_fails()
    {
        using var scope = RunScope.Begin(_folder.FullName);
        var file = Path.Combine(_folder.FullName, "not-a-picture.png");
        // The file exists but holds plain text, so it is the decoding that fails, not the lookup.
        File.WriteAllText(file, "no picture here");
        using var camera = new PictureCameraSource(file).Open("Camera 1: picture not-a-picture.png");

        camera.Play();
        camera.Refresh();

        Assert.True(camera.HasFailed);
        Assert.False(camera.IsPlaying);
        Assert.Equal(0, camera.Width);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
