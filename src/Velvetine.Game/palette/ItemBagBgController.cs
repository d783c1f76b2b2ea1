using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;

namespace Velvetine.Game.Palette;

/// <summary>
/// One cell of the photo room's background bag: the background's icon, a lock while the daily reward holds it back,
/// and the badge of the newest background. A tap puts the background behind the character and closes the bag, or
/// opens the daily reward popup when it is locked (the badge then stays).
/// </summary>
public sealed class ItemBagBgController : Component
{
    /// <summary>The one background that can carry a badge, cleared at the first position of the profile's list.</summary>
    public const int BadgeBackground = 10;

    public const int BadgeBackgroundSlot = 0;

    /// <summary>The first background, which does not count for the photo score.</summary>
    public const int PlainBackground = 0;

    public Image? imageDes;
    public SceneObject? _lockBubble;
    public SceneObject? _lockImage;
    public SceneObject? _newImage;
    public int id;
    public bool _isDailyLock;
    public bool _isNew;

    public GameController? gameController;
    public IPaletteScreen? gamePlayUI;

    public void Init(int backgroundId, bool isLock)
    {
        id = backgroundId;
        _isDailyLock = isLock;
        ShowBadge(false);
        if (backgroundId == BadgeBackground && UserData.Of(Services) is { } profile && Array.IndexOf(profile.isNewBG, BadgeBackground) >= 0)
        {
            ShowBadge(true);
        }

        _lockBubble?.SetActive(isLock);
        _lockImage?.SetActive(isLock);
        if (imageDes is { } picture && GameReference.Of(Services) is { } catalog)
        {
            picture.Sprite = catalog.bgList[backgroundId].bgIconSprList;
        }
    }

    public void OnClickItem()
    {
        ShowSoundClickItem();
        if (_isDailyLock)
        {
            DailyPopup.Show(Services);
            return;
        }

        if (_isNew)
        {
            ShowBadge(false);
            if (id == BadgeBackground && UserData.Of(Services) is { isNewBG.Length: > BadgeBackgroundSlot } profile)
            {
                profile.isNewBG[BadgeBackgroundSlot] = -1;
            }
        }

        UserData.Of(Services)?.saveData();
        gameController?.BeginStep();
        if (GameReference.Of(Services) is { } catalog && gameController?.character?.bgCaptureController is { } photoBackground)
        {
            photoBackground.ChangeBackgroundSprite(catalog.bgList[id].bgSprList);
        }

        SDKManager.AddTrackingEvent(World, EventNames.Background(id));
        if (gameController is { } salon)
        {
            salon.itemUsed[ItemUsedIndex.Background] = id != PlainBackground;
            salon.EndStep();
        }

        gamePlayUI?.Backgrounds?.HideBag();
    }

    public void ShowSoundClickItem() => ItemBagController.PlayPickUp(World);

    private void ShowBadge(bool isShown)
    {
        _isNew = isShown;
        _newImage?.SetActive(isShown);
    }
}
