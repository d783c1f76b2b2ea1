using System.Collections;
using System.Numerics;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;

namespace Velvetine.Game.Gallery;

/// <summary>The gallery's large view: one photo in its frame, its name to edit, its copy into the device gallery, and the notices.</summary>
public sealed partial class GalleryUIController
{
    /// <summary>The large view's frame is this wide; its height keeps the gallery's photo aspect.</summary>
    public const float FrameWidth = 780f;

    /// <summary>The large view's photo is this wide, at the screen's aspect; the frame crops it.</summary>
    public const float LargePhotoWidth = 800f;

    /// <summary>The name field sits this far below the frame's lower edge.</summary>
    public const float NameGap = 100f;

    public const float BackSeconds = 0.8f;
    public const float NoticeStartScale = 0.1f;
    public const float NoticeZoomSeconds = 0.3f;
    public const float NoticeHoldSeconds = 2f;

    public void OnClickBack()
    {
        ScreenSounds.Button(Services);
        HideAnimButton2();
        World.Tweens.Sequence()
            .AppendInterval(BackSeconds)
            .AppendCallback(() =>
            {
                ForgetBefore();
                imageShow?.SetActive(false);
                ReleaseLargePicture();
                imageHolder?.SetActive(true);
                ShowAnimButton1_5();
            })
            .SetLink(SceneObject);
    }

    /// <summary>
    /// Copies the photo in the large view into the device gallery; the copied notice shows once the file is there, a
    /// notice of failure when it could not be written.
    /// </summary>
    public void OnClickDownload()
    {
        ScreenSounds.Button(Services);
        SDKManager.AddTrackingEvent(World, EventNames.DownloadClick);
        if (idChoice < 0 || idChoice >= itemGallerynameList.Count)
        {
            return;
        }

        var fileName = itemGallerynameList[idChoice];
        if (idChoice >= itemGalleryControllerList.Count || itemGalleryControllerList[idChoice].isPlaceholder)
        {
            ShowNotice(downFailNoti);
            return;
        }

        StartRoutine(CopyToDeviceGallery(fileName));
    }

    public void OnClickShare() => ScreenSounds.Button(Services);

    /// <summary>Leaves the gallery for the salon, where the large view's photo's character sits with the look it shows, ready to go on.</summary>
    public void OnClickStyleAgain()
    {
        if (largeLook is not { } look || IGalleryBootstrap.Of(Services)?.Home is not { IsDestroyed: false } home)
        {
            return;
        }

        ScreenSounds.Button(Services);
        ClearCharacterHolder();
        imageShow?.SetActive(false);
        SceneObject.SetActive(false);
        home.StyleAgain(look);
    }

    /// <summary>
    /// Renames the photo in the large view to <paramref name="text"/> + ".jpg" when its name field's editing ends. A name
    /// that is not a plain file name, or that another photo has, is refused: the file stays, the field shows the old name
    /// again and a notice tells why.
    /// </summary>
    public void ChangeName(string text)
    {
        Log.Info("imageName  " + text);
        var newName = text + PhotoFolder.Extension;
        if (newName == _preName)
        {
            return;
        }

        if (PhotoName.Check(text) is { } refusal)
        {
            RefuseName(refusal);
            return;
        }

        try
        {
            File.Move(PhotoFolder.PathOf(Services, _preName), PhotoFolder.PathOf(Services, newName), overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The photo {_preName} could not be renamed {newName} ({e.Message}).");
            RefuseName(File.Exists(PhotoFolder.PathOf(Services, newName)) ? PhotoName.TakenReason : PhotoName.NotRenamedReason);
            return;
        }

        _preName = newName;
        if (idChoice >= 0 && idChoice < itemGallerynameList.Count)
        {
            itemGallerynameList[idChoice] = newName;
        }

        if (idChoice >= 0 && idChoice < itemGalleryControllerList.Count)
        {
            itemGalleryControllerList[idChoice].imageName = newName;
        }
    }

    /// <summary>Lays out the large view for <paramref name="tex"/>: the frame at the gallery's aspect, the photo at the screen's, the name under the frame.</summary>
    public void ShowImageDes(Texture? tex, string photoName)
    {
        if (imageDes is not null)
        {
            imageDes.Texture = tex;
        }

        var frameHeight = FrameWidth / Define.galleryShowWidth * Define.galleryShowHeight;
        if (mask?.SceneObject.GetComponent<RectTransform>() is { } frame)
        {
            frame.SizeDelta = new Vector2(FrameWidth, frameHeight);
        }

        if (imageDes?.SceneObject.GetComponent<RectTransform>() is { } photo)
        {
            photo.SizeDelta = new Vector2(LargePhotoWidth, LargePhotoWidth / ScreenInfo.ReferenceWidth * ScreenInfo.ReferenceHeight);
        }

        if (imageName is not null)
        {
            if (imageName.SceneObject.GetComponent<RectTransform>() is { } field)
            {
                field.AnchoredPosition = new Vector2(0f, -(frameHeight / 2f) - NameGap);
            }

            imageName.SetTextWithoutNotify(PhotoFolder.DisplayName(photoName));
        }

        _preName = photoName;
    }

    /// <summary>
    /// The large view of photo <paramref name="index"/>, as a thumbnail's tap opens it; with <paramref name="look"/>, the
    /// look its file keeps, it offers to style it again, and with <paramref name="before"/> as well, the look she came in
    /// with, before and after side by side.
    /// </summary>
    public void OpenLargeView(int index, Texture? photo, string photoName, VisitLook? look = null, VisitLook? before = null)
    {
        ForgetBefore();
        idChoice = index;
        largeLook = look;
        largeBefore = before;
        imageHolder?.SetActive(false);
        imageShow?.SetActive(true);
        ShowAnimButton2();
        ShowImageDes(photo, photoName);
        ReadLargePicture(photo, photoName);
    }

    /// <summary>
    /// The thumbnail is decoded at the grid's size; the large view shows it at once and, where it is shown larger than
    /// that, swaps in the photo decoded again at the large view's size, read off the main loop.
    /// </summary>
    private void ReadLargePicture(Texture? thumbnail, string photoName)
    {
        ReleaseLargePicture();
        var width = DecodeWidth(LargePhotoWidth, CanvasScale);
        if (thumbnail is null || thumbnail.Width >= width)
        {
            return;
        }

        var services = Services;
        var reading = Task.Run(() => PhotoReader.ReadPicture(services, photoName, width));
        _largeRead = StartRoutine(ShowLargePicture(reading, thumbnail));
    }

    private IEnumerator ShowLargePicture(Task<Texture?> reading, Texture thumbnail)
    {
        yield return FileWork.WaitFor(World, reading);
        _largeRead = default;
        if (!reading.IsCompletedSuccessfully || reading.Result is not { } picture)
        {
            yield break;
        }

        // A photo no wider than its thumbnail has nothing sharper to show, and a view gone on wants it no more.
        if (picture.Width <= thumbnail.Width || imageDes is null || imageDes.Texture != thumbnail || imageShow is not { ActiveSelf: true })
        {
            picture.Dispose();
            yield break;
        }

        _largePicture = picture;
        imageDes.Texture = picture;
    }

    /// <summary>Ends the large view's own read and frees its picture; the view goes back to no texture of its own.</summary>
    private void ReleaseLargePicture()
    {
        StopRoutine(_largeRead);
        _largeRead = default;
        if (_largePicture is { } picture)
        {
            if (imageDes is not null && imageDes.Texture == picture)
            {
                imageDes.Texture = null;
            }

            _largePicture = null;
            picture.Dispose();
        }
    }

    /// <summary>Kills the running notice and pops the copied notice in: from scale 0.1 to 1 over 0.3 s, held 2 s.</summary>
    public void ShowSuccessNoti() => ShowNotice(downSuccessNoti);

    /// <summary>Pops the notice that a photo could not be deleted in, as the other notices.</summary>
    public void ShowDeleteFailNoti() => ShowNotice(deleteFailNoti);

    // Read and written on a worker that the process waits for as it ends; the notice tells how it went.
    private IEnumerator CopyToDeviceGallery(string fileName)
    {
        var services = Services;
        var copying = FileWork.Run("gallery copy", () => PhotoReader.ReadBytes(services, fileName) is { } bytes && DeviceGallery.Save(services, bytes, fileName) is not null);
        yield return FileWork.WaitFor(World, copying);
        if (copying.IsCompletedSuccessfully && copying.Result)
        {
            ShowSuccessNoti();
        }
        else
        {
            ShowNotice(downFailNoti);
        }
    }

    private void RefuseName(string reason)
    {
        imageName?.SetTextWithoutNotify(PhotoFolder.DisplayName(_preName));
        if (renameRefusedText is not null)
        {
            renameRefusedText.Value = reason;
        }

        ShowNotice(renameRefusedNoti);
    }

    // One notice at a time: a new one ends the running one and takes its place.
    private void ShowNotice(SceneObject? notice)
    {
        HideNotices();
        if (notice is null)
        {
            return;
        }

        notice.SetActive(true);
        notice.Transform.LocalScale = new Vector3(NoticeStartScale);
        notiSequence = World.Tweens.Sequence()
            .Append(notice.Transform.Scale(1f, NoticeZoomSeconds))
            .AppendInterval(NoticeHoldSeconds)
            .AppendCallback(() => notice.SetActive(false))
            .SetLink(SceneObject);
    }

    private void HideNotices()
    {
        notiSequence.Kill();
        downSuccessNoti?.SetActive(false);
        downFailNoti?.SetActive(false);
        renameRefusedNoti?.SetActive(false);
        deleteFailNoti?.SetActive(false);
    }
}
