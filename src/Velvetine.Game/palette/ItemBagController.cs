using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Palette;

/// <summary>
/// One accessory cell of a palette page or of the popup bag: the item's picture, a lock while the daily reward holds
/// it back, and a new-item badge for the few items that carry one. A tap puts the item on the character, or opens the
/// daily reward popup when it is locked. The cell of the item the character wears is marked, on every frame, so the
/// mark follows the item however it went on or off. Cells are pooled; <see cref="Init"/> sets everything a use needs.
/// </summary>
public sealed class ItemBagController : Component
{
    /// <summary>The items of each kind that can carry a badge; glasses and earrings carry none.</summary>
    public static readonly int[] BadgeHats = [0, 1, 7];

    public static readonly int[] BadgeNecklaces = [9, 13, 14];
    public static readonly int[] BadgeClothes = [0, 1, 9];

    public const string PageCellPrefix = "cell_";
    public const string BagCellPrefix = "bagCell_";

    public Image? imageDes;
    public int id;
    public ACCESSORIES_TYPE accType;
    public SceneObject? _lockBubble;
    public SceneObject? _lockImage;
    public SceneObject? _newImage;

    /// <summary>The mark of the item the character in the chair wears.</summary>
    public SceneObject? _selectedImage;
    public bool _isDailyLock;
    public bool _isNew;

    public ITutorialSteps? tutorial;

    /// <summary>The scene name of a page's cell of an item, such as "cell_hat_17", so scripts reach it as @cell_hat_17.</summary>
    public static string PageCellName(ACCESSORIES_TYPE type, int itemId) => $"{PageCellPrefix}{type}_{itemId}";

    /// <summary>The scene name of the popup bag's cell of an item, such as "bagCell_hat_17".</summary>
    public static string BagCellName(ACCESSORIES_TYPE type, int itemId) => $"{BagCellPrefix}{type}_{itemId}";

    /// <summary>Sets the cell up for item <paramref name="itemId"/> of <paramref name="type"/>, locked or not.</summary>
    public void Init(int itemId, ACCESSORIES_TYPE type, bool isLock)
    {
        id = itemId;
        accType = type;
        _isDailyLock = isLock;
        _lockBubble?.SetActive(isLock);
        _lockImage?.SetActive(isLock);
        ShowBadge(false);
        if (CarriesBadge(type, itemId) && BadgeList(type) is { } listed && Array.IndexOf(listed, itemId) >= 0)
        {
            ShowBadge(true);
        }

        if (imageDes is { } picture && GameReference.Of(Services) is { } catalog)
        {
            picture.Sprite = catalog.accList[(int)type].accInBoxSprList[itemId];
        }
    }

    /// <summary>The cell's tap: the badge goes on the first tap whatever the lock; a locked item opens the daily popup instead of going on.</summary>
    public void OnClickItem()
    {
        ShowSoundClickItem();
        if (_isNew)
        {
            ShowBadge(false);
            ClearBadgeEntry();
            UserData.Of(Services)?.saveData();
        }

        if (_isDailyLock)
        {
            DailyPopup.Show(Services);
            return;
        }

        tutorial?.EndAccessoryTut();
        if (PageSwiper.Of(Services) is { } palette)
        {
            palette.InitItemChoice(id, accType);
            palette.isOpenBag = false;
            palette.currentOpenBag = PageSwiper.NoBag;
        }
    }

    /// <summary>True while the visit's character wears this cell's item: in its slot, or as its clothes.</summary>
    public bool IsWorn()
    {
        if (SalonVisit.Controller(Services)?.character is not { } wearer)
        {
            return false;
        }

        if (accType == ACCESSORIES_TYPE.clothes)
        {
            return GameReference.Of(Services) is { } catalog && wearer.clothes?.Sprite is { } dress
                && id < catalog.accList[(int)accType].accSprList.Count && ReferenceEquals(dress, catalog.accList[(int)accType].accSprList[id]);
        }

        return wearer.GetSlotAccessory(accType) is { Children.Count: > 0 } slot
            && slot.Children[0].GetComponent<AccInGameController>() is { } worn && worn.accType == accType && worn.accID == id;
    }

    protected override void OnFrame()
    {
        var worn = IsWorn();
        if (_selectedImage is { } mark && mark.ActiveSelf != worn)
        {
            mark.SetActive(worn);
        }
    }

    /// <summary>One of the two pick-up sounds, each with chance one half.</summary>
    public void ShowSoundClickItem() => PlayPickUp(World);

    internal static void PlayPickUp(World world) =>
        AudioManager.Play(world.Services, world.Random.Range(0, 2) == 0 ? PaletteSounds.Acc1 : PaletteSounds.Acc2, 1f, false);

    private static bool CarriesBadge(ACCESSORIES_TYPE type, int itemId) => type switch
    {
        ACCESSORIES_TYPE.hat => Array.IndexOf(BadgeHats, itemId) >= 0,
        ACCESSORIES_TYPE.necklace => Array.IndexOf(BadgeNecklaces, itemId) >= 0,
        ACCESSORIES_TYPE.clothes => Array.IndexOf(BadgeClothes, itemId) >= 0,
        _ => false,
    };

    private int[]? BadgeList(ACCESSORIES_TYPE type) => UserData.Of(Services) is not { } profile ? null : type switch
    {
        ACCESSORIES_TYPE.hat => profile.isNewHat,
        ACCESSORIES_TYPE.necklace => profile.isNewNecklace,
        ACCESSORIES_TYPE.clothes => profile.isNewClothes,
        _ => null,
    };

    // Badges are cleared by the slot each item holds in the fresh lists: clothes 9, 0, 1 at 2, 3, 4; hats 0, 1 at 0, 1.
    // Necklaces clear none, so their badge comes back at the next set-up.
    private static int BadgeSlot(ACCESSORIES_TYPE type, int itemId) => (type, itemId) switch
    {
        (ACCESSORIES_TYPE.clothes, 9) => 2,
        (ACCESSORIES_TYPE.clothes, 0) => 3,
        (ACCESSORIES_TYPE.clothes, 1) => 4,
        (ACCESSORIES_TYPE.hat, 0) => 0,
        (ACCESSORIES_TYPE.hat, 1) => 1,
        _ => -1,
    };

    private void ClearBadgeEntry()
    {
        var slot = BadgeSlot(accType, id);
        if (slot >= 0 && BadgeList(accType) is { } list && slot < list.Length)
        {
            list[slot] = -1;
        }
    }

    private void ShowBadge(bool isShown)
    {
        _isNew = isShown;
        _newImage?.SetActive(isShown);
    }
}
