using FlashCap;
using SkiaSharp;
using Velvetine.Engine.Devices;

namespace Velvetine.Desktop;

/// <summary>
/// One webcam through FlashCap. Opening, starting, stopping and closing the device run one after another on a worker,
/// never on the main loop; each frame is decoded on FlashCap's own thread into a reused bitmap and handed to the
/// <see cref="LiveCamera"/>, which keeps it in memory. A device that cannot be opened or started fails the camera.
/// </summary>
internal sealed class FlashCapCamera : LiveCamera
{
    /// <summary>The picture width aimed at: sharp enough for a face, light enough to decode at the camera's rate.</summary>
    public const int PreferredWidth = 640;

    private readonly CaptureDeviceDescriptor? _descriptor;
    private readonly Lock _workLock = new();
    private Task _work = Task.CompletedTask;
    private CaptureDevice? _device;
    private SKBitmap? _frame;

    public FlashCapCamera(string deviceName, CaptureDeviceDescriptor? descriptor)
        : base(deviceName)
    {
        _descriptor = descriptor;
    }

    /// <summary>A format FlashCap can hand over as a picture.</summary>
    public static bool CanShow(VideoCharacteristics characteristics) =>
        characteristics.PixelFormat != PixelFormats.Unknown && characteristics.Width > 0 && characteristics.Height > 0;

    protected override void StartDevice() => Then(StartAsync);

    protected override void StopDevice() => Then(async () =>
    {
        if (_device is { IsRunning: true } device)
        {
            await device.StopAsync();
        }
    });

    protected override void ReleaseDevice() => Then(async () =>
    {
        if (_device is { } device)
        {
            _device = null;
            await device.DisposeAsync();
        }

        _frame?.Dispose();
        _frame = null;
    });

    private static VideoCharacteristics Choose(CaptureDeviceDescriptor descriptor) =>
        descriptor.Characteristics.Where(CanShow).MinBy(characteristics => Math.Abs(characteristics.Width - PreferredWidth))!;

    private async Task StartAsync()
    {
        if (_descriptor is null)
        {
            Fail("no such device");
            return;
        }

        _device ??= await _descriptor.OpenAsync(Choose(_descriptor), TranscodeFormats.Auto, false, 1, OnFrame);
        await _device.StartAsync();
    }

    private void OnFrame(PixelBufferScope scope)
    {
        var image = scope.Buffer.ReferImage();
        using var data = SKData.CreateCopy(image.AsSpan());
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            return;
        }

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (_frame is null || _frame.Width != info.Width || _frame.Height != info.Height)
        {
            _frame?.Dispose();
            _frame = new SKBitmap(info);
        }

        if (codec.GetPixels(info, _frame.GetPixels()) is SKCodecResult.Success or SKCodecResult.IncompleteInput)
        {
            SubmitFrame(_frame.GetPixelSpan(), info.Width, info.Height);
        }
    }

    // Device work is queued so a stop asked for while the device is still opening runs after the opening.
    private void Then(Func<Task> step)
    {
        lock (_workLock)
        {
            _work = _work.ContinueWith(_ => Guarded(step), TaskScheduler.Default).Unwrap();
        }
    }

    private async Task Guarded(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception e)
        {
            Fail(e.Message);
        }
    }
}
