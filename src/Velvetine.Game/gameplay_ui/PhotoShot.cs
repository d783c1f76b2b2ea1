using System.Diagnostics;
using SkiaSharp;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Salon;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// One photo of a camera's view, taken in two halves so that no frame waits for the encoder or the disk:
/// <see cref="Take"/> notes on the main loop what the camera sees, as a draw list at the photo's size, and gives the
/// camera back its target; where the host draws pictures on the main loop (the window's GPU, which holds the only copy
/// of the atlases) the photo is drawn there, a part a frame through <see cref="ContinueDrawing"/>, before it is saved.
/// <see cref="SaveAsync"/> draws it on the CPU in bands if it is not
/// drawn yet, encodes it as JPEG and writes the photo file, on a worker that the process waits for as it ends. The
/// worker only reads the textures the list names, which the scene keeps as they are while a visit ends. Disposing the
/// shot releases its picture, once any save in progress has finished with it.
/// </summary>
public sealed class PhotoShot : IDisposable
{
    private readonly RenderTexture _picture;
    private readonly DrawList _view = new();
    private readonly WorldServices _services;
    private readonly VisitLook? _look;
    private readonly VisitLook? _before;
    private readonly long _takenAt = Stopwatch.GetTimestamp();
    private Task? _saving;
    private IPictureDrawing? _hostDrawing;
    private bool _drawn;
    private bool _disposed;

    private PhotoShot(RenderTexture picture, WorldServices services, VisitLook? look, VisitLook? before)
    {
        _picture = picture;
        _services = services;
        _look = look;
        _before = before;
    }

    public int Width => _picture.Width;

    public int Height => _picture.Height;

    /// <summary>
    /// What <paramref name="camera"/> sees now, at <paramref name="width"/> × <paramref name="height"/> pixels; the photo
    /// file keeps <paramref name="look"/>, the look it shows, when one is given, and beside it <paramref name="before"/>,
    /// the look she came in with.
    /// </summary>
    public static PhotoShot Take(Camera camera, int width, int height, VisitLook? look = null, VisitLook? before = null)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var shot = new PhotoShot(new RenderTexture(width, height, "photo"), camera.World.Services, look, before);
        var target = camera.TargetTexture;
        try
        {
            camera.TargetTexture = shot._picture;
            camera.World.Rendering.BuildCamera(camera, shot._view);
            if (camera.World.Rendering.PictureRenderer is { } drawer)
            {
                shot._hostDrawing = drawer.Start(shot._view, shot._picture.Texture);
            }
        }
        catch
        {
            shot.Dispose();
            throw;
        }
        finally
        {
            camera.TargetTexture = target;
        }

        return shot;
    }

    /// <summary>True while the host still has parts of the photo to draw.</summary>
    public bool NeedsDrawing => _hostDrawing is not null;

    /// <summary>
    /// Draws the next part of a photo the host draws on the main loop, once a frame; true once it is drawn, and at once
    /// where the photo is drawn on the CPU as it is saved.
    /// </summary>
    public bool ContinueDrawing()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_hostDrawing is null || !_hostDrawing.Continue())
        {
            return _hostDrawing is null;
        }

        _hostDrawing = null;
        _drawn = true;
        return true;
    }

    /// <summary>Draws what is left of a photo the host draws, within this frame.</summary>
    public void FinishDrawing()
    {
        while (!ContinueDrawing())
        {
        }
    }

    /// <summary>
    /// Draws, encodes and writes the photo into its world's photo folder as <paramref name="fileName"/> (or its first free
    /// variant), atomically, on a worker. The result tells the name and whether the file was written; a failure of the
    /// drawing or the disk is logged, not thrown. A shot is saved once.
    /// </summary>
    public Task<SavedPhoto> SaveAsync(string fileName)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_saving is not null)
        {
            throw new InvalidOperationException("A shot is saved once.");
        }

        FinishDrawing();
        var saving = FileWork.Run("photo save", () => Save(fileName));
        _saving = saving;
        return saving;
    }

    /// <summary>
    /// Hands the drawn picture to <paramref name="use"/> on a worker (drawn on the CPU first where the host has not drawn
    /// it), for a use other than the photo file; the picture is only the shot's while the work runs. A shot is used once.
    /// </summary>
    public Task<T> UsePictureAsync<T>(string jobName, Func<SKBitmap, T> use)
    {
        ArgumentNullException.ThrowIfNull(use);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_saving is not null)
        {
            throw new InvalidOperationException("A shot is used once.");
        }

        FinishDrawing();
        var work = FileWork.Run(jobName, () =>
        {
            Draw();
            return use(_picture.Texture.Bitmap);
        });
        _saving = work;
        return work;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_saving is { IsCompleted: false } saving)
        {
            saving.ContinueWith(_ => _picture.Dispose(), TaskScheduler.Default);
        }
        else
        {
            _picture.Dispose();
        }
    }

    /// <summary>Draws the noted view into the picture on the CPU, unless the host drew it already as the shot was taken.</summary>
    internal void Draw()
    {
        if (_drawn)
        {
            return;
        }

        BandedSkiaRenderer.Render(_view, _picture.Texture.Bitmap);
        _drawn = true;
    }

    /// <summary>The picture as JPEG bytes with the look it shows written in, on the calling thread.</summary>
    internal byte[] EncodeJpeg()
    {
        var jpeg = PhotoJpeg.Encode(_picture.Texture.Bitmap);
        return _look is null ? jpeg : PhotoLookRecord.Write(jpeg, _look, _before);
    }

    private SavedPhoto Save(string fileName)
    {
        byte[] jpeg;
        try
        {
            Draw();
            jpeg = EncodeJpeg();
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"The photo {fileName} could not be drawn or encoded ({e.Message}).");
            return new SavedPhoto(fileName, [], false);
        }

        var written = PhotoFolder.TryWrite(_services, fileName, jpeg);
        if (written is not null)
        {
            Log.Info($"Photo {written} written {Stopwatch.GetElapsedTime(_takenAt).TotalMilliseconds:0.0} ms after the shot.");
        }

        return new SavedPhoto(written ?? fileName, jpeg, written is not null);
    }
}
