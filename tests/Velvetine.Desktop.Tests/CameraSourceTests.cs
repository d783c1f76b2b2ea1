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
        var waited = SpinWait.SpinUntil(() => camera.HasFailed, TimeSpan.FromSeconds(10));

        Assert.True(waited, "the camera should report that it failed");
        camera.Refresh();
        Assert.False(camera.IsPlaying);
        Assert.Equal(0, camera.Width);
        Assert.Contains(log.Lines, line => line.Message.Contains("Camera 99: nowhere", StringComparison.Ordinal));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
