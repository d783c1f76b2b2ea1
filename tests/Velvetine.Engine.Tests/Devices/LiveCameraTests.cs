/*
 * Feeds frames to a live camera by hand and checks when they become visible, using a subclass with
 * no real device behind it. Feed and Break open the protected SubmitFrame and Fail to the tests,
 * and a submitted frame reaches Width, Height and Picture at the next Refresh. StartDevice only
 * counts its calls, which shows whether a Play got as far as the device.
 */
using Velvetine.Engine.Devices;

namespace Velvetine.Engine.Tests.Devices;

public sealed class LiveCameraTests
{
    [Fact]
    public async Task A_frame_handed_in_from_another_thread_shows_at_the_next_refresh_and_the_newest_wins()
    {
        using var camera = new HandFedCamera();
        camera.Play();
        await Task.Run(() =>
        {
            camera.Feed(Solid(2, 2, 10), 2, 2, 0, false);
            camera.Feed(Solid(3, 1, 20), 3, 1, 90, true);
        });
        // Both frames are in by now, yet the size stays 0 because submitting alone does not change
        // what the reader sees.
        Assert.Equal(0, camera.Width);

        camera.Refresh();

        Assert.Equal((3, 1), (camera.Width, camera.Height));
        Assert.Equal(90, camera.VideoRotationAngle);
        Assert.True(camera.VideoVerticallyMirrored);
        Assert.Equal(20, camera.Picture!.Bitmap.GetPixelSpan()[0]);
        using var copy = camera.CopyPicture("copy")!;
        Assert.NotSame(camera.Picture, copy);
        Assert.Equal(camera.Picture.Bitmap.GetPixelSpan().ToArray(), copy.Bitmap.GetPixelSpan().ToArray());
    }

    [Fact]
    public void A_failed_camera_stops_and_does_not_start_again()
    {
        using var camera = new HandFedCamera();
        camera.Play();
        camera.Break("unplugged");
        camera.Refresh();

        Assert.True(camera.HasFailed);
        Assert.False(camera.IsPlaying);
        // After a failure Play must not reach StartDevice, so the count stays at 1 from the first
        // Play.
        camera.Play();
        Assert.Equal(1, camera.Starts);
    }

    [Fact]
    public void A_frame_too_short_for_its_size_is_refused()
    {
        using var camera = new HandFedCamera();
        // A 2 by 2 frame at 4 bytes a pixel needs 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => camera.Feed(new byte[15], 2, 2, 0, false));
    }

    private static byte[] Solid(int width, int height, byte value) => Enumerable.Repeat(value, width * height * 4).ToArray();

    private sealed class HandFedCamera() : LiveCamera("Camera 1: test")
    {
        public int Starts { get; private set; }

        public void Feed(byte[] pixels, int width, int height, int rotation, bool mirrored) => SubmitFrame(pixels, width, height, rotation, mirrored);

        public void Break(string reason) => Fail(reason);

        protected override void StartDevice() => Starts++;

        protected override void StopDevice()
        {
        }
    }
}
