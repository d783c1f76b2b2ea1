namespace Velvetine.Engine.Devices;

/// <summary>A machine without cameras: the list is empty, and a camera opened by name anyway fails as it starts.</summary>
public sealed class NoCameraSource : ICameraSource
{
    public IReadOnlyList<string> DeviceNames => [];

    public LiveCamera Open(string deviceName) => new UnreachableCamera(deviceName);

    private sealed class UnreachableCamera(string deviceName) : LiveCamera(deviceName)
    {
        protected override void StartDevice() => Fail("there are no cameras on this machine");

        protected override void StopDevice()
        {
        }
    }
}
