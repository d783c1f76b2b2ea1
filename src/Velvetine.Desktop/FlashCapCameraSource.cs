using FlashCap;
using Velvetine.Engine.Devices;
using Velvetine.Engine.Diagnostics;

namespace Velvetine.Desktop;

/// <summary>
/// The machine's webcams through FlashCap (V4L2 on Linux, DirectShow on Windows). Every device that offers a picture
/// format is listed as "Camera N: &lt;hardware name&gt;", counted from 1 in the platform's order, so the first webcam
/// is the one the selfie screen looks for. A listing that fails is logged and reads as no cameras.
/// </summary>
internal sealed class FlashCapCameraSource : ICameraSource
{
    public const string NamePrefix = "Camera ";

    private readonly Lazy<IReadOnlyList<(string Name, CaptureDeviceDescriptor Descriptor)>> _devices = new(List);

    public IReadOnlyList<string> DeviceNames => [.. _devices.Value.Select(device => device.Name)];

    public LiveCamera Open(string deviceName)
    {
        foreach (var (name, descriptor) in _devices.Value)
        {
            if (name == deviceName)
            {
                return new FlashCapCamera(name, descriptor);
            }
        }

        return new FlashCapCamera(deviceName, null);
    }

    /// <summary>The usable devices with their numbered names; empty when FlashCap cannot list them.</summary>
    public static IReadOnlyList<(string Name, CaptureDeviceDescriptor Descriptor)> List()
    {
        try
        {
            var usable = new CaptureDevices().EnumerateDescriptors()
                .Where(descriptor => descriptor.Characteristics.Any(FlashCapCamera.CanShow))
                .ToList();
            return [.. usable.Select((descriptor, index) => ($"{NamePrefix}{index + 1}: {descriptor.Name}", descriptor))];
        }
        catch (Exception e)
        {
            Log.Warning($"The cameras of this machine cannot be listed: {e.Message}");
            return [];
        }
    }
}
