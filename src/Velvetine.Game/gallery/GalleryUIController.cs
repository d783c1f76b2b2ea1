using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Art;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Gallery;

/// <summary>
/// The in-app gallery of the photos in "SaveImages": a scrolling grid of thumbnails loaded one per step, a large view
/// with an editable name, a delete mode and the copy into the device gallery. Its two pages are the grid
/// (<see cref="imageHolder"/>) and the large view (<see cref="imageShow"/>). Entry i of the three lists belongs to one
/// photo, whose thumbnail has id i; a deletion leaves the entries in place until the next listing. The decoded photos
/// belong to the gallery and are released at the next listing. Its only way out is home. The large view, its name and
/// its copy into the device gallery are in GalleryUIController.LargeView.cs.
/// </summary>
public sealed partial class GalleryUIController : Component, IPhotoGallery
{
    public const float SpawnStepSeconds = 0.01f;
    public const float HomeSeconds = 0.8f;


    public SceneObject? imageHolder;
    public SceneObject? imageShow;
    public SceneObject? content;
    public ScrollRect? scroll;
    public SceneObject? itemImageGallery;
    public RawImage? imageDes;
    public InputField? imageName;
    public SceneObject? downSuccessNoti;
    public SceneObject? noImageNoti;
    public Button? btnHome;
    public Button? btnDelete;
    public Button? btnBack;
    public Button? btnDownload;

    /// <summary>Opens the salon with the large view's photo's look; shown only for a photo whose file keeps its look.</summary>
    public Button? btnStyleAgain;

    /// <summary>The look kept in the large view's photo; null when it keeps none.</summary>
    public VisitLook? largeLook;
    public RectMask? mask;
    public string _preName = string.Empty;
    public bool _isDelmode;
    public SequenceHandle notiSequence;
    public int idChoice = -1;
    public List<string> itemGallerynameList = [];

    int IPhotoGallery.PhotoCount => itemGallerynameList.Count;
    public List<Texture> itemGalleryList = [];
    public List<ItemGalleryController> itemGalleryControllerList = [];

    /// <summary>The notice that a copy to the device gallery failed.</summary>
    public SceneObject? downFailNoti;

    /// <summary>The notice that an entered name was refused, with <see cref="renameRefusedText"/> telling why.</summary>
    public SceneObject? renameRefusedNoti;

    public Text? renameRefusedText;

    /// <summary>The notice that a photo's file could not be deleted; its thumbnail stays in the grid.</summary>
    public SceneObject? deleteFailNoti;

    private RoutineHandle _spawn;
    private long _listedAt;
    private PhotoReads? _reads;
    private RoutineHandle _largeRead;
    private Texture? _largePicture;

    /// <summary>The grid page, delete mode off, the buttons hidden until they zoom in, the grid scrolled to its top.</summary>
    public void Init()
    {
        ISalonBootstrap.Of(Services)?.Salon?.BGBlur?.SceneObject.SetActive(true);
        imageHolder?.SetActive(true);
        imageShow?.SetActive(false);
        HideNotices();
        _isDelmode = false;
        btnHome?.SceneObject.SetActive(false);
        btnDelete?.SceneObject.SetActive(false);
        if (scroll is not null)
        {
            scroll.NormalizedPosition = new Vector2(0f, 1f);
        }
    }

    /// <summary>Lists the folder, releases the photos of the last listing and starts loading the thumbnails.</summary>
    public void ShowImage()
    {
        GetNameOfListImages();
        ReleasePhotos();
        ShowNotiNoImage();

        // Thumbnails of an earlier opening would break the lists' alignment with the new ones: they go back first.
        foreach (var item in itemGalleryControllerList)
        {
            item.ReturnToPool();
        }

        itemGalleryControllerList.Clear();
        StopRoutine(_spawn);
        _listedAt = Stopwatch.GetTimestamp();
        _reads?.Abandon();
        _reads = PhotoReads.Start(itemGallerynameList, DecodeWidth(ItemGalleryController.ThumbnailWidth, CanvasScale));
        _spawn = StartRoutine(SpawnImage(0));
    }

    /// <summary>
    /// The width a photo is decoded at, at least (the decoder then takes its smallest reduced scale as wide): the pixels
    /// a picture <paramref name="shownWidth"/> canvas units wide takes on a screen of <paramref name="canvasScale"/>
    /// pixels per canvas unit. On a 540-pixel-wide window a thumbnail then decodes at a quarter of a photo's width, a
    /// sixteenth of its pixels.
    /// </summary>
    public static int DecodeWidth(float shownWidth, float canvasScale) => (int)MathF.Ceiling(shownWidth * canvasScale);

    /// <summary>
    /// Refills <see cref="itemGallerynameList"/> from the folder, newest first by <see cref="PhotoMoment"/>; photos of
    /// one moment in the reverse of their ordinal order.
    /// </summary>
    public void GetNameOfListImages()
    {
        itemGallerynameList.Clear();
        var photos = PhotoFolder.ListNames(Services).Select(name => (Name: name, Moment: PhotoMoment.Of(Services, name)));
        itemGallerynameList.AddRange(photos
            .OrderByDescending(photo => photo.Moment)
            .ThenByDescending(photo => photo.Name, StringComparer.Ordinal)
            .Select(photo => photo.Name));
    }

    public void ShowNotiNoImage()
    {
        if (noImageNoti is null)
        {
            return;
        }

        var empty = itemGallerynameList.Count == 0;
        noImageNoti.SetActive(empty);
        if (empty)
        {
            Animate(noImageNoti, ButtonStates.ZoomIn);
        }
    }

    public void OnClickHome()
    {
        ScreenSounds.Button(Services);
        RatingOffer.OfferOnce(Services);
        HideAnimButton1();
        ClearCharacterHolder();

        World.Tweens.Sequence()
            .AppendInterval(HomeSeconds)
            .AppendCallback(LeaveForHome)
            .SetLink(SceneObject);
    }

    public void OnClickTurnOnDeleteImage()
    {
        ScreenSounds.Button(Services);
        _isDelmode = !_isDelmode;
        foreach (var item in itemGalleryControllerList)
        {
            item.ShowDeleteMark(_isDelmode);
        }
    }

    public void ShowAnimButton1()
    {
        Animate(btnHome, ButtonStates.ZoomIn);
        Animate(btnDelete, ButtonStates.ZoomIn);
    }

    public void ShowAnimButton1_5()
    {
        ShowAnimButton1();
        foreach (var item in itemGalleryControllerList)
        {
            if (item.IsInGrid)
            {
                Animate(item, ButtonStates.ZoomIn);
            }
        }
    }

    public void ShowAnimButton2()
    {
        Animate(btnBack, ButtonStates.ZoomIn);
        Animate(btnDownload, ButtonStates.ZoomIn);
        Animate(btnExportFull, ButtonStates.ZoomIn);
        if (CanShowSideBySide)
        {
            Animate(btnSideBySide, ButtonStates.ZoomIn);
        }
        else
        {
            btnSideBySide?.SceneObject.SetActive(false);
        }

        if (largeLook is not null)
        {
            Animate(btnStyleAgain, ButtonStates.ZoomIn);
        }
        else
        {
            btnStyleAgain?.SceneObject.SetActive(false);
        }

        Animate(mask, ButtonStates.ZoomIn);
    }

    public void HideAnimButton1()
    {
        Animate(btnHome, ButtonStates.ZoomOut);
        Animate(btnDelete, ButtonStates.ZoomOut);
        if (itemGallerynameList.Count == 0)
        {
            Animate(noImageNoti, ButtonStates.ZoomOut);
            return;
        }

        foreach (var item in itemGalleryControllerList)
        {
            Animate(item, ButtonStates.ZoomOut);
        }
    }

    public void HideAnimButton2()
    {
        Animate(btnBack, ButtonStates.ZoomOut);
        Animate(btnDownload, ButtonStates.ZoomOut);
        Animate(btnExportFull, ButtonStates.ZoomOut);
        if (btnSideBySide is { SceneObject.ActiveSelf: true })
        {
            Animate(btnSideBySide, ButtonStates.ZoomOut);
        }

        if (btnStyleAgain is { SceneObject.ActiveSelf: true })
        {
            Animate(btnStyleAgain, ButtonStates.ZoomOut);
        }

        Animate(mask, ButtonStates.ZoomOut);
    }

    /// <summary>Hiding the gallery ends its routines: the photos the spawn has not shown yet are given up, a drawing or export in progress ends, and the large view's own picture is let go.</summary>
    protected override void OnDisable()
    {
        _reads?.Abandon();
        StopDrawing();
        ReleaseLargePicture();
    }

    protected override void OnDestroy()
    {
        _reads?.Abandon();
        ReleasePhotos();
        StopDrawing();
        _beforePicture?.Dispose();
        ReleaseLargePicture();
    }

    /// <summary>
    /// Adds one photo per step, each at least 0.01 s after the last; the photos are read and decoded on workers, all
    /// started at the listing, so a step seldom waits. One that cannot be read gets a placeholder and the next follows.
    /// </summary>
    private IEnumerator SpawnImage(int count)
    {
        var reads = _reads!;
        while (count < itemGallerynameList.Count)
        {
            yield return Wait.Seconds(SpawnStepSeconds);
            var fileName = itemGallerynameList[count];
            var reading = reads.TakeNext();
            yield return FileWork.WaitFor(World, reading);

            // The reader says why a photo it could not read is unreadable; only a read that failed outright is said here.
            if (reading.Exception?.GetBaseException() is { } failure)
            {
                Log.Warning($"The photo {fileName} cannot be read ({failure.GetType().Name}: {failure.Message}); its thumbnail shows a placeholder.");
            }

            var read = reading.IsCompletedSuccessfully ? reading.Result : null;
            var photo = read?.Picture;
            var isPlaceholder = photo is null;
            var texture = photo ?? PlaceholderPhotoArt.Create();
            itemGalleryList.Add(texture);
            var item = World.Pool.Take(itemImageGallery!, content, Vector3.Zero).GetComponent<ItemGalleryController>()!;
            item.isPlaceholder = isPlaceholder;
            item.Init(texture, count, fileName);
            item.look = read?.Look;
            item.before = read?.Before;
            itemGalleryControllerList.Add(item);
            count++;
        }

        if (count > 0)
        {
            Log.Info($"The gallery shows its last thumbnail, {count} in all, {Stopwatch.GetElapsedTime(_listedAt).TotalMilliseconds:0} ms after it opened.");
        }
    }

    /// <summary>Screen pixels per canvas unit of the gallery's canvas.</summary>
    private float CanvasScale => Canvas.Of(SceneObject)?.ScaleFactor ?? 1f;

    private static void Animate(Component? component, string state) => Animate(component?.SceneObject, state);

    private static void Animate(SceneObject? sceneObject, string state)
    {
        if (sceneObject is null)
        {
            return;
        }

        if (state == ButtonStates.ZoomIn)
        {
            sceneObject.SetActive(true);
        }

        sceneObject.GetComponent<StateAnimator>()?.Play(state);
    }

    // Characters are pooled copies: they go back to the pool rather than being destroyed one by one, and the salon
    // forgets the visit's copy.
    private void ClearCharacterHolder()
    {
        if (ISalonBootstrap.Of(Services)?.Salon is not { characterHolder: { } holder } salon)
        {
            return;
        }

        salon.RemoveCharacter();
        foreach (var character in holder.Children.ToArray())
        {
            if (World.Pool.IsPooled(character))
            {
                World.Pool.Return(character);
            }
            else
            {
                character.Destroy();
            }
        }
    }

    private void LeaveForHome()
    {
        var home = IGalleryBootstrap.Of(Services)?.Home;
        if (home?.FirstTimeGallery ?? true)
        {
            foreach (var item in itemGalleryControllerList)
            {
                item.ReturnToPool();
            }

            itemGalleryControllerList.Clear();
        }

        if (home is { IsDestroyed: false })
        {
            home.SceneObject.SetActive(true);
            home.ShowHomeUI();
        }

        SceneObject.SetActive(false);
    }

    private void ReleasePhotos()
    {
        foreach (var texture in itemGalleryList)
        {
            texture.Dispose();
        }

        itemGalleryList.Clear();
    }
}
