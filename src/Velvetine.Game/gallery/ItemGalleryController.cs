using Velvetine.Engine.Animation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Pooling;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Gallery;

/// <summary>
/// One thumbnail of the gallery's grid, a pooled copy of the thumbnail template: a tap opens the photo in the large
/// view, a tap on its delete mark (shown in delete mode) deletes the photo's file and takes the thumbnail out of the grid
/// (or, when the file cannot be deleted, leaves it there and says so).
/// </summary>
public sealed class ItemGalleryController : Component, IPoolable
{
    /// <summary>Width of the thumbnail's picture; its height follows the photo's aspect.</summary>
    public const float ThumbnailWidth = 480f;

    /// <summary>Seconds from the tap until the large view opens, and until a deleted thumbnail leaves the grid.</summary>
    public const float TransitionSeconds = 0.66f;

    /// <summary>The photo's index in the gallery's three lists.</summary>
    public int id;

    /// <summary>The photo's file name, with ".jpg".</summary>
    public string imageName = string.Empty;

    public RawImage? imageDes;

    /// <summary>The delete mark, shown only in delete mode; a tap on it runs <see cref="DeleteImage"/>.</summary>
    public Image? delImage;

    public Texture? _imageTexture;

    /// <summary>The look kept in the photo's file; null when it keeps none.</summary>
    public VisitLook? look;

    /// <summary>The look she came in with, kept beside <see cref="look"/>; null when the file keeps none.</summary>
    public VisitLook? before;

    /// <summary>The photo could not be read and shows a placeholder.</summary>
    public bool isPlaceholder;

    /// <summary>The thumbnail is in the grid: taken from the pool and not yet returned.</summary>
    public bool IsInGrid { get; private set; }

    /// <summary>Fills the thumbnail with the photo <paramref name="itemName"/> at index <paramref name="itemId"/>.</summary>
    public void Init(Texture texture, int itemId, string itemName)
    {
        _imageTexture = texture;
        if (imageDes is not null)
        {
            imageDes.Texture = texture;
            if (imageDes.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.SizeDelta = new System.Numerics.Vector2(ThumbnailWidth, ThumbnailWidth / texture.Width * texture.Height);
            }
        }

        imageName = itemName;
        id = itemId;
        ShowDeleteMark(false);
        if (SceneObject.GetComponent<Button>() is { } button)
        {
            button.Interactable = true;
        }
    }

    public void ShowDeleteMark(bool isShown) => delImage?.SceneObject.SetActive(isShown);

    public void OnClickItem()
    {
        ScreenSounds.Button(Services);
        if (Gallery is not { } gallery)
        {
            return;
        }

        gallery.HideAnimButton1();
        var photo = _imageTexture;
        var name = imageName;
        var index = id;
        var kept = look;
        var keptBefore = before;
        World.Tweens.Sequence()
            .AppendInterval(TransitionSeconds)
            .AppendCallback(() => gallery.OpenLargeView(index, photo, name, kept, keptBefore))
            .SetLink(gallery.SceneObject);
    }

    /// <summary>
    /// Deletes the photo's file, with no question asked; its entries in the gallery's lists stay until the next listing.
    /// A file that cannot be deleted keeps its thumbnail: it zooms back in with its delete mark, and a notice says so.
    /// </summary>
    public void DeleteImage()
    {
        ScreenSounds.Button(Services);
        ShowDeleteMark(false);
        SceneObject.GetComponent<StateAnimator>()?.Play(ButtonStates.ZoomOut);
        var name = imageName;
        World.Tweens.Sequence()
            .AppendInterval(TransitionSeconds)
            .AppendCallback(() =>
            {
                if (DeleteFile(name))
                {
                    ReturnToPool();
                    return;
                }

                SceneObject.GetComponent<StateAnimator>()?.Play(ButtonStates.ZoomIn);
                ShowDeleteMark(Gallery is { _isDelmode: true });
                Gallery?.ShowDeleteFailNoti();
            })
            .SetLink(SceneObject);
    }

    /// <summary>Puts the thumbnail back in the pool, once.</summary>
    public void ReturnToPool()
    {
        if (IsInGrid)
        {
            World.Pool.Return(SceneObject);
        }
    }

    void IPoolable.OnTakenFromPool() => IsInGrid = true;

    void IPoolable.OnReturnedToPool() => IsInGrid = false;

    private GalleryUIController? Gallery => IGalleryBootstrap.Of(Services)?.Gallery;

    /// <summary>True when the photo's file is gone; a file that is still there, or a folder in its place, is logged and gives false.</summary>
    private bool DeleteFile(string fileName)
    {
        var path = PhotoFolder.PathOf(Services, fileName);
        try
        {
            if (Directory.Exists(path))
            {
                throw new IOException("it is a folder, not a photo");
            }

            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The photo {path} could not be deleted ({e.Message}).");
            return false;
        }
    }
}
