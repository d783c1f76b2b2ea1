namespace Velvetine.Engine.Devices;

/// <summary>
/// The device cameras a host offers. Listing is quick and never throws; opening gives a live camera at once and
/// leaves the slow part (reaching the device) to the camera itself, off the main loop.
/// </summary>
public interface ICameraSource
{
    /// <summary>The cameras' names in the platform's order; empty when there are none or they cannot be listed.</summary>
    IReadOnlyList<string> DeviceNames { get; }

    /// <summary>A live camera for the device named <paramref name="deviceName"/>, stopped until <see cref="LiveCamera.Play"/>.</summary>
    LiveCamera Open(string deviceName);
}
