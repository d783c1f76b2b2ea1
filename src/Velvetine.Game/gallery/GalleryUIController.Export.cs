using System.Collections;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Gallery;

/// <summary>
/// The large view's full-size export and its before and after: the export draws the photo's look afresh at twice the
/// photo's size (the photo's own pixels where it keeps no look) and writes it as PNG into the device gallery; side by side
/// shows the look she came in with beside the photo, and then the export writes that pair. The drawing and the encoding
/// run off the frame; while they do, the export button rests and the dump says <c>exporting</c>.
/// </summary>
public sealed partial class GalleryUIController
{
    public const string SideBySideWord = "Side by side";
    public const string AfterOnlyWord = "After only";

    /// <summary>The before picture of the side-by-side view is drawn at half the photo's width: each half of the pair is shown no wider.</summary>
    public const int ShownBeforeWidth = ScreenInfo.ReferenceWidth / 2;

    public const int ShownBeforeHeight = ShownBeforeWidth * ScreenInfo.ReferenceHeight / ScreenInfo.ReferenceWidth;

    /// <summary>Writes the large view's picture, as shown, into the device gallery as a PNG.</summary>
    public Button? btnExportFull;

    /// <summary>Switches the large view between the photo alone and before and after; shown only for a photo that keeps how she came in.</summary>
    public Button? btnSideBySide;

    public Text? sideBySideLabel;

    /// <summary>The side-by-side view in the frame, in place of <see cref="imageDes"/>: <see cref="imageBefore"/> and <see cref="imageAfter"/>.</summary>
    public SceneObject? sideBySide;

    public RawImage? imageBefore;
    public RawImage? imageAfter;

    /// <summary>The look she came in with, kept in the large view's photo beside <see cref="largeLook"/>; null when it keeps none.</summary>
    public VisitLook? largeBefore;

    /// <summary>Whether the large view shows before and after side by side.</summary>
    public bool isSideBySide;

    // Every shot being drawn or used, so that a gallery hidden mid-way (its routines stop where they are) releases them.
    private readonly List<PhotoShot> _shots = [];
    private Texture? _beforePicture;
    private int _largeViewOpening;
    private bool _exporting;

    /// <summary>True from the export's click until its file is written or has failed.</summary>
    public bool IsExporting => _exporting;

    /// <summary>Whether the large view's photo can be shown side by side: it keeps both looks, and they can be drawn.</summary>
    public bool CanShowSideBySide => largeLook is { } look && largeBefore is not null && LookStage.CanDraw(Services, look);

    /// <summary>Exports the picture the large view shows: the photo at full size, or before and after side by side.</summary>
    public void OnClickExportFull()
    {
        ScreenSounds.Button(Services);
        if (_exporting || idChoice < 0 || idChoice >= itemGallerynameList.Count)
        {
            return;
        }

        if (idChoice >= itemGalleryControllerList.Count || itemGalleryControllerList[idChoice].isPlaceholder)
        {
            ShowNotice(downFailNoti);
            return;
        }

        StartRoutine(Export(itemGallerynameList[idChoice], isSideBySide && CanShowSideBySide));
    }

    /// <summary>Switches between the photo alone and before and after side by side.</summary>
    public void OnClickSideBySide()
    {
        ScreenSounds.Button(Services);
        ShowSideBySide(!isSideBySide && CanShowSideBySide);
    }

    /// <summary>Shows before and after side by side, drawing the before picture the first time, or the photo alone.</summary>
    public void ShowSideBySide(bool shown)
    {
        isSideBySide = shown;
        if (sideBySideLabel is not null)
        {
            sideBySideLabel.Value = shown ? AfterOnlyWord : SideBySideWord;
        }

        imageDes?.SceneObject.SetActive(!shown);
        sideBySide?.SetActive(shown);
        if (!shown)
        {
            return;
        }

        if (imageAfter is not null)
        {
            imageAfter.Texture = imageDes?.Texture;
        }

        if (imageBefore is not null)
        {
            imageBefore.Texture = _beforePicture;
        }

        if (_beforePicture is null && largeLook is { } after && largeBefore is { } before)
        {
            StartRoutine(DrawBefore(BeforeOn(before, after), _largeViewOpening));
        }
    }

    /// <summary>The look she came in with, before what was behind her in the photo (its background, or the salon room), as before and after on the photo result show it.</summary>
    private static VisitLook BeforeOn(VisitLook before, VisitLook after) => before with { Backdrop = after.Backdrop, SalonRoom = after.SalonRoom };

    /// <summary>
    /// Ends every drawing and export where it stands, as hiding the gallery stops their routines: the shots are released
    /// (once a worker still writing is done with them), the stage's copies go back, and the export button works again.
    /// </summary>
    private void StopDrawing()
    {
        foreach (var shot in _shots)
        {
            shot.Dispose();
        }

        _shots.Clear();
        LookStage.Clear(World);
        _exporting = false;
        btnExportFull?.Interactable = true;
    }

    private void ForgetBefore()
    {
        _largeViewOpening++;
        ShowSideBySide(false);
        if (imageBefore is not null)
        {
            imageBefore.Texture = null;
        }

        _beforePicture?.Dispose();
        _beforePicture = null;
    }

    private IEnumerator DrawBefore(VisitLook before, int opening)
    {
        PhotoShot? shot = null;
        yield return LookStage.Shoot(this, before, ShownBeforeWidth, ShownBeforeHeight, taken => shot = taken);
        if (shot is null)
        {
            yield break;
        }

        _shots.Add(shot);
        while (shot.NeedsDrawing)
        {
            yield return Wait.EndOfFrame;
            shot.ContinueDrawing();
        }

        var copying = shot.UsePictureAsync("before picture", picture => new Texture(picture.Copy(), "before"));
        yield return FileWork.WaitFor(World, copying);
        shot.Dispose();
        _shots.Remove(shot);
        if (!copying.IsCompletedSuccessfully)
        {
            yield break;
        }

        if (opening != _largeViewOpening || _beforePicture is not null)
        {
            copying.Result.Dispose();
            yield break;
        }

        _beforePicture = copying.Result;
        if (isSideBySide && imageBefore is not null)
        {
            imageBefore.Texture = _beforePicture;
        }
    }

    private IEnumerator Export(string photoName, bool pair)
    {
        _exporting = true;
        btnExportFull?.Interactable = false;
        var services = Services;
        var fileName = ExportPicture.FileName(photoName, pair);
        var look = largeLook;
        var before = largeBefore;
        var shots = new List<PhotoShot>();
        Task<string?>? writing = null;
        try
        {
            if (pair && look is not null && before is not null)
            {
                yield return DrawAll(shots, [BeforeOn(before, look), look], ExportPicture.HalfWidth, ExportPicture.HalfHeight);
                if (shots.Count == 2)
                {
                    var copying = shots[0].UsePictureAsync("side-by-side export", picture => picture.Copy());
                    yield return FileWork.WaitFor(World, copying);
                    if (copying.IsCompletedSuccessfully)
                    {
                        var left = copying.Result;
                        writing = shots[1].UsePictureAsync("side-by-side export", right =>
                        {
                            using (left)
                            using (var both = ExportPicture.SideBySide(left, right))
                            {
                                return DeviceGallery.Save(services, ExportPicture.Png(both), fileName);
                            }
                        });
                    }
                }
            }
            else if (look is not null && LookStage.CanDraw(services, look))
            {
                yield return DrawAll(shots, [look], ExportPicture.FullWidth, ExportPicture.FullHeight);
                if (shots.Count == 1)
                {
                    writing = shots[0].UsePictureAsync("full-size export", picture => DeviceGallery.Save(services, ExportPicture.Png(picture), fileName));
                }
            }
            else
            {
                writing = FileWork.Run("full-size export", () =>
                    PhotoReader.ReadBytes(services, photoName) is { } jpeg && ExportPicture.PngOfPhoto(jpeg, photoName) is { } png
                        ? DeviceGallery.Save(services, png, fileName)
                        : null);
            }

            if (writing is not null)
            {
                yield return FileWork.WaitFor(World, writing);
            }
        }
        finally
        {
            foreach (var shot in shots)
            {
                shot.Dispose();
                _shots.Remove(shot);
            }

            _exporting = false;
            btnExportFull?.Interactable = true;
        }

        if (writing is { IsCompletedSuccessfully: true, Result: not null })
        {
            ShowSuccessNoti();
        }
        else
        {
            Log.Warning($"The picture of {photoName} could not be exported.");
            ShowNotice(downFailNoti);
        }
    }

    // Each look is noted and drawn in turn; a look that cannot be drawn leaves the list short.
    private IEnumerator DrawAll(List<PhotoShot> shots, VisitLook[] looks, int width, int height)
    {
        foreach (var look in looks)
        {
            PhotoShot? shot = null;
            yield return LookStage.Shoot(this, look, width, height, taken => shot = taken);
            if (shot is null)
            {
                yield break;
            }

            shots.Add(shot);
            _shots.Add(shot);
            while (shot.NeedsDrawing)
            {
                yield return Wait.EndOfFrame;
                shot.ContinueDrawing();
            }
        }
    }
}
