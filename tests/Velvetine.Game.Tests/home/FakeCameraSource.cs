using Velvetine.Engine.Devices;

namespace Velvetine.Game.Tests.Home;

/// <summary>Cameras with the given names; each opened camera is kept, and one named in <c>failing</c> fails as it starts.</summary>
internal sealed class FakeCameraSource(IReadOnlyList<string> names, string? failing = null) : ICameraSource
{
    public IReadOnlyList<string> DeviceNames => names;

    public List<FakeCamera> Opened { get; } = [];

    public LiveCamera Open(string deviceName)
    {
        var camera = new FakeCamera(deviceName, deviceName == failing);
        Opened.Add(camera);
        return camera;
    }
}

/// <summary>A camera whose frames the test hands in; it counts its starts and stops.</summary>
internal sealed class FakeCamera(string deviceName, bool failsToOpen) : LiveCamera(deviceName)
{
    public int Starts { get; private set; }

    public int Stops { get; private set; }

    /// <summary>Hands in a frame of one colour per pixel, from <paramref name="pixels"/> (RGBA, rows from the top).</summary>
    public void Show(byte[] pixels, int width, int height, int rotation = 0, bool mirrored = false) =>
        SubmitFrame(pixels, width, height, rotation, mirrored);

    protected override void StartDevice()
    {
        Starts++;
        if (failsToOpen)
        {
            Fail("the device is busy");
        }
    }

    protected override void StopDevice() => Stops++;
}
