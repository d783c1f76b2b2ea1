using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Devices;

/// <summary>
/// One device camera's moving picture. The device side (any thread) hands in whole frames with
/// <see cref="SubmitFrame"/>; the main loop calls <see cref="Refresh"/> once a frame, which copies the newest frame into
/// <see cref="Picture"/>. Frames stay in memory: nothing is written anywhere. <see cref="Width"/> and
/// <see cref="Height"/> are 0 until the first frame has been refreshed in. A device that cannot be opened or stops
/// delivering calls <see cref="Fail"/>: the camera logs why, <see cref="HasFailed"/> turns true and it stops.
/// </summary>
public abstract class LiveCamera : IDisposable
{
    private readonly Lock _frameLock = new();
    private byte[] _pendingFrame = [];
    private bool _hasPendingFrame;
    private int _pendingWidth;
    private int _pendingHeight;
    private int _pendingRotation;
    private bool _pendingMirrored;
    private volatile string? _failure;
    private int _failureClaimed;

    protected LiveCamera(string deviceName)
    {
        DeviceName = deviceName;
    }

    /// <summary>The name the camera was opened by, as <see cref="ICameraSource.DeviceNames"/> lists it.</summary>
    public string DeviceName { get; }

    /// <summary>Between <see cref="Play"/> and <see cref="Stop"/>; false again once the camera has failed.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True once the device could not be opened or stopped delivering; the camera then stays stopped.</summary>
    public bool HasFailed => _failure is not null;

    /// <summary>Why the camera failed, or null.</summary>
    public string? Failure => _failure;

    /// <summary>The newest frame refreshed in, or null before the first. The camera owns it and reuses it while the size holds.</summary>
    public Texture? Picture { get; private set; }

    /// <summary>Of the newest picture, in pixels; 0 before the first frame is refreshed in.</summary>
    public int Width => Picture?.Width ?? 0;

    /// <summary>Of the newest picture, in pixels; 0 before the first frame is refreshed in.</summary>
    public int Height => Picture?.Height ?? 0;

    /// <summary>Degrees clockwise that the picture must be turned to stand upright, as the device reports it.</summary>
    public int VideoRotationAngle { get; private set; }

    /// <summary>The device reports its picture upside down (mirrored top to bottom).</summary>
    public bool VideoVerticallyMirrored { get; private set; }

    /// <summary>True once <see cref="Dispose"/> ran; the camera cannot play again.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Starts the device; a camera that has failed or is playing stays as it is.</summary>
    public void Play()
    {
        if (IsPlaying || HasFailed || IsDisposed)
        {
            return;
        }

        IsPlaying = true;
        StartDevice();
    }

    /// <summary>Stops the device; a camera that is not playing stays as it is. The last picture stays.</summary>
    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        StopDevice();
    }

    /// <summary>Copies the newest submitted frame, if any came since the last call, into <see cref="Picture"/>. Main loop only.</summary>
    public void Refresh()
    {
        if (HasFailed && IsPlaying)
        {
            IsPlaying = false;
        }

        Texture picture;
        lock (_frameLock)
        {
            VideoRotationAngle = _pendingRotation;
            VideoVerticallyMirrored = _pendingMirrored;
            if (!_hasPendingFrame || IsDisposed)
            {
                return;
            }

            _hasPendingFrame = false;
            if (Picture is not { } shown || shown.Width != _pendingWidth || shown.Height != _pendingHeight)
            {
                Picture?.Dispose();
                Picture = new Texture(_pendingWidth, _pendingHeight, $"{DeviceName} picture");
            }

            picture = Picture;
            _pendingFrame.AsSpan(0, _pendingWidth * _pendingHeight * 4).CopyTo(picture.Bitmap.GetPixelSpan());
        }

        picture.MarkChanged();
    }

    /// <summary>A new texture with the pixels of the current picture, for the caller to keep and dispose; null before the first frame.</summary>
    public Texture? CopyPicture(string name)
    {
        if (Picture is not { IsDisposed: false } picture)
        {
            return null;
        }

        var copy = new Texture(picture.Width, picture.Height, name);
        picture.Bitmap.GetPixelSpan().CopyTo(copy.Bitmap.GetPixelSpan());
        copy.MarkChanged();
        return copy;
    }

    /// <summary>Stops the camera, releases its picture and the device; the opener calls it once the camera is no longer shown.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        Stop();
        lock (_frameLock)
        {
            IsDisposed = true;
            Picture?.Dispose();
            Picture = null;
        }

        ReleaseDevice();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Hands in one frame: <paramref name="rgba"/> is width × height premultiplied RGBA pixels, rows from the top. Any
    /// thread; the pixels are copied, and a frame that the main loop has not taken yet is replaced.
    /// </summary>
    public void SubmitFrame(ReadOnlySpan<byte> rgba, int width, int height, int rotationAngle = 0, bool verticallyMirrored = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var length = width * height * 4;
        if (rgba.Length < length)
        {
            throw new ArgumentException($"A {width} x {height} frame needs {length} bytes, not {rgba.Length}.", nameof(rgba));
        }

        lock (_frameLock)
        {
            if (_pendingFrame.Length < length)
            {
                _pendingFrame = new byte[length];
            }

            rgba[..length].CopyTo(_pendingFrame);
            _pendingWidth = width;
            _pendingHeight = height;
            _pendingRotation = rotationAngle;
            _pendingMirrored = verticallyMirrored;
            _hasPendingFrame = true;
        }
    }

    /// <summary>Marks the camera failed and logs <paramref name="reason"/>; the first reason is kept. Any thread.</summary>
    protected void Fail(string reason)
    {
        if (Interlocked.Exchange(ref _failureClaimed, 1) != 0)
        {
            return;
        }

        Log.Warning($"The camera \"{DeviceName}\" cannot be used: {reason}");
        _failure = reason;
    }

    /// <summary>Begins reaching the device without blocking the caller; frames then come through <see cref="SubmitFrame"/>.</summary>
    protected abstract void StartDevice();

    /// <summary>Stops the frames without blocking the caller.</summary>
    protected abstract void StopDevice();

    /// <summary>Lets go of the device for good; the default has nothing to let go of.</summary>
    protected virtual void ReleaseDevice()
    {
    }
}
