using SkiaSharp;
using Velvetine.Engine.Devices;

namespace Velvetine.Desktop;

/// <summary>
/// A still picture file in place of the machine's webcams (the setting <see cref="Variable"/>), for trying the selfie
/// on a machine without one: it is the one camera, "Camera 1: picture &lt;file name&gt;", and shows the picture, read
/// when the camera starts (at once, so a script's next frame has it, headless too). A file that cannot be read makes
/// the camera fail as a busy webcam would.
/// </summary>
internal sealed class PictureCameraSource(string path) : ICameraSource
{
    public const string Variable = "VELVETINE_CAMERA_PICTURE";

    public IReadOnlyList<string> DeviceNames => [$"{FlashCapCameraSource.NamePrefix}1: picture {Path.GetFileName(path)}"];

    public LiveCamera Open(string deviceName) => new PictureCamera(deviceName, path);

    private sealed class PictureCamera(string deviceName, string path) : LiveCamera(deviceName)
    {
        protected override void StartDevice() => ShowPicture();

        protected override void StopDevice()
        {
        }

        private void ShowPicture()
        {
            using var decoded = File.Exists(path) ? SKBitmap.Decode(path) : null;
            if (decoded is null)
            {
                Fail($"the picture '{path}' cannot be read");
                return;
            }

            using var frame = new SKBitmap(new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(frame))
            {
                canvas.Clear(SKColors.Transparent);
                using var image = SKImage.FromBitmap(decoded);
                canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            }

            SubmitFrame(frame.GetPixelSpan(), frame.Width, frame.Height);
        }
    }
}
