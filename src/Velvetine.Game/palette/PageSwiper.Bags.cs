using System.Collections;
using System.Numerics;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;

namespace Velvetine.Game.Palette;

/// <summary>The accessory lists, the popup bag, the chosen accessory, the unlock buttons and the done button.</summary>
public sealed partial class PageSwiper
{
    /// <summary>Refills the five accessory pages from the pool, locking the items the daily reward holds back.</summary>
    public void OnInitItemPageAccessories()
    {
        foreach (var page in Configs.SORT_LIST_PAGE_ITEM)
        {
            var kind = KindOfPage(page);
            var locked = kind is { } pageKind ? DailyLocked(pageKind) : [];
            if (kind == ACCESSORIES_TYPE.earring)
            {
                ClearEarringBagBadge();
            }

            currentOpenBag = kind is { } filled ? (int)filled : NoBag;
            if (kind is not { } accessory || prfItemBag is null || PageAt(page)?.GetComponent<ScrollViewBagController>() is not { } list)
            {
                continue;
            }

            list.RecycleContent();
            foreach (var itemId in SortList(accessory))
            {
                var cell = list.InitItem(prfItemBag);
                cell.Name = ItemBagController.PageCellName(accessory, itemId);
                cell.GetComponent<ItemBagController>()!.Init(itemId, accessory, Array.IndexOf(locked, itemId) >= 0);
            }

            ScheduleAccessoryTutorial();
        }
    }

    /// <summary>Puts accessory <paramref name="id"/> of kind <paramref name="type"/> on the character, as a cell tap asks.</summary>
    public void InitItemChoice(int id, ACCESSORIES_TYPE type)
    {
        if (type is < ACCESSORIES_TYPE.glasses or > ACCESSORIES_TYPE.earring)
        {
            return;
        }

        SDKManager.AddTrackingEvent(World, EventNames.Accessory(type, id));
        if (gameController?.character is not { } character)
        {
            return;
        }

        gameController.BeginStep();
        if (type != ACCESSORIES_TYPE.clothes)
        {
            character.AddItem(type, id, ItemUsedIndex.Of(type));
            gameController.EndStep();
            return;
        }

        if (character.clothes is { } clothes && GameReference.Of(Services) is { } catalog)
        {
            clothes.Sprite = catalog.accList[(int)ACCESSORIES_TYPE.clothes].accSprList[id];
        }

        gameController.itemUsed[ItemUsedIndex.Clothes] = id != gameController.charIDChoice;
        gameController.ShowFxChangeClothes(character.clothes?.Transform.Position ?? character.Transform.Position);
        gameController.EndStep();
    }

    /// <summary>
    /// A bag button: while any bag is open it only closes it; otherwise it opens the bag of kind <paramref name="id"/>
    /// with every item of the kind in id order, each once.
    /// </summary>
    public void OnClickBag(int id)
    {
        AudioManager.Play(Services, PaletteSounds.Button, 1f, false);
        var kind = (ACCESSORIES_TYPE)id;
        var locked = DailyLocked(kind);
        if (kind == ACCESSORIES_TYPE.earring)
        {
            ClearEarringBagBadge();
        }

        if (isOpenBag)
        {
            MarkerOf(currentOpenBag)?.SetActive(false);
            HideBag();
            isOpenBag = false;
            RecycleBagCells();
            currentOpenBag = NoBag;
            return;
        }

        isOpenBag = true;
        currentOpenBag = id;
        if (MarkerOf(id) is { } marker)
        {
            marker.SetActive(true);
            marker.Parent?.SetSiblingIndex(int.MaxValue);
        }

        ShowBag();

        // A bag left with its cells (an item was chosen from it, or a slide closed it) starts afresh.
        RecycleBagCells();
        if (prfItemBag is not null && popupBagContent is not null && GameReference.Of(Services) is { } catalog)
        {
            for (var itemId = 0; itemId < catalog.accList[id].accSprList.Count; itemId++)
            {
                var cell = World.Pool.Take(prfItemBag, popupBagContent, Vector3.Zero);
                cell.Name = ItemBagController.BagCellName(kind, itemId);
                cell.GetComponent<ItemBagController>()!.Init(itemId, kind, Array.IndexOf(locked, itemId) >= 0);
            }
        }

        ScheduleAccessoryTutorial();
    }

    public void ShowBag()
    {
        var isHandDismissed = UserData.Of(Services) is { } profile && profile.isOffHand[0];
        pointerAnim?.SetActive(!IsTutorialOn && !isHandDismissed);
        if (popupBag is null)
        {
            return;
        }

        popupBag.SetActive(true);
        _isBagClosing = false;
        bagSequence.Kill();
        bagSequence = BagAnimation.Show(popupBag.Transform);
    }

    /// <summary>
    /// True while the popup bag stands open on screen though no bag counts as open: choosing an item from it clears
    /// the open state and leaves the bag up, so its bag button would open it afresh rather than close it.
    /// </summary>
    public bool IsBagLeftShowing => !isOpenBag && !_isBagClosing && popupBag is { ActiveInHierarchy: true };

    /// <summary>Pops shut a bag left showing after an item was chosen from it, as a slide closes a bag.</summary>
    public void CloseBagLeftShowing()
    {
        HideBagMarkers();
        HideBag();
    }

    /// <summary>The closing pop; once it ends the bag is hidden and gives its cells back to the pool.</summary>
    public void HideBag()
    {
        if (popupBag is null)
        {
            return;
        }

        var bag = popupBag;
        _isBagClosing = true;
        bagSequence.Kill();
        bagSequence = BagAnimation.Hide(bag.Transform).OnComplete(() =>
        {
            _isBagClosing = false;
            bag.SetActive(false);
            RecycleBagCells();
        });
    }

    /// <summary>Dismisses the hint hand for good; the background bag's hint hand shares the mark.</summary>
    public void OffHandBag()
    {
        if (UserData.Of(Services) is not { } profile || profile.isOffHand[0])
        {
            return;
        }

        profile.isOffHand[0] = true;
        profile.saveData();
        pointerAnim?.SetActive(false);
    }

    /// <summary>An unlock button: a rewarded advert, and on its reward the button goes; with none ready, the no-ads notice.</summary>
    public void OnClickUnlock(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (IsTutorialOn)
        {
            return;
        }

        AudioManager.Play(Services, PaletteSounds.Button, 1f, false);
        if (MediationManager.In(World) is not { } ads || !ads.IsRewardReady())
        {
            gamePlayUI?.ShowNoAdsNoti();
            return;
        }

        ads.ShowRewarded(isRewarded =>
        {
            if (isRewarded)
            {
                LogFireBase(button.SceneObject.Name);
                button.SceneObject.SetActive(false);
            }
        });
    }

    /// <summary>The unlock event of the button named "1" to "6"; any other name sends none.</summary>
    public void LogFireBase(string id)
    {
        if (EventNames.AdsUnlock(id) is { } name)
        {
            SDKManager.AddTrackingEvent(World, name);
        }
    }

    /// <summary>Ends the styling: the palette, replay button and the salon's chair and table go, the photo room and its background bag come.</summary>
    public void OnClickDone()
    {
        AudioManager.Play(Services, PaletteSounds.Button, 1f, false);
        SDKManager.AddTrackingEvent(World, EventNames.DoneClick);
        gamePlayUI?.LeaveStyling();
        gamePlayUI?.ToolPanel?.SetActive(false);
        gameController?.chair?.SetActive(false);
        gameController?.table?.SetActive(false);
        gameController?.character?.bgCaptureController?.ShowBackground();
        gameController?.photoRoom?.SceneObject.SetActive(true);
        if (gamePlayUI?.Backgrounds is { } backgrounds)
        {
            backgrounds.SceneObject.SetActive(true);
            backgrounds.Init();
        }
    }

    private static ACCESSORIES_TYPE? KindOfPage(int page) => page switch
    {
        6 => ACCESSORIES_TYPE.clothes,
        7 => ACCESSORIES_TYPE.glasses,
        8 => ACCESSORIES_TYPE.hat,
        9 => ACCESSORIES_TYPE.necklace,
        10 => ACCESSORIES_TYPE.earring,
        _ => null,
    };

    private static int[] SortList(ACCESSORIES_TYPE kind) => kind switch
    {
        ACCESSORIES_TYPE.clothes => Configs.SORT_LIST_CLOTHES,
        ACCESSORIES_TYPE.glasses => Configs.SORT_LIST_GLASSESS,
        ACCESSORIES_TYPE.hat => Configs.SORT_LIST_HAT,
        ACCESSORIES_TYPE.necklace => Configs.SORT_LIST_NECK,
        ACCESSORIES_TYPE.earring => Configs.SORT_LIST_EARRING,
        _ => [],
    };

    /// <summary>The ids the daily reward holds back for a kind; -1 marks one already unlocked and matches no item.</summary>
    private int[] DailyLocked(ACCESSORIES_TYPE kind) => UserData.Of(Services) is not { } profile ? [] : kind switch
    {
        ACCESSORIES_TYPE.clothes => profile.dailyClothesIds,
        ACCESSORIES_TYPE.glasses => [profile.dailyGlassesId],
        ACCESSORIES_TYPE.hat => [profile.dailyHatId],
        ACCESSORIES_TYPE.necklace => [profile.dailyNecklaceId],
        _ => [],
    };

    private static IEnumerator DelayedCall(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private SceneObject? MarkerOf(int kind) => kind >= 0 && kind < btnExtendList.Length ? btnExtendList[kind] : null;

    private void ClearEarringBagBadge()
    {
        if (UserData.Of(Services) is not { } profile || !profile.isNewBoxEarringNew[0])
        {
            return;
        }

        profile.isNewBoxEarringNew[0] = false;
        profile.saveData();
        ShowBadge(EarringBagBadge, false);
    }

    private void RecycleBagCells()
    {
        if (popupBagContent is null)
        {
            return;
        }

        for (var i = popupBagContent.Children.Count - 1; i >= 0; i--)
        {
            World.Pool.Return(popupBagContent.Children[i]);
        }
    }

    private void ScheduleAccessoryTutorial()
    {
        if (IsTutorialOn && tutorial is { } tut)
        {
            StartRoutine(DelayedCall(AccessoryTutorialDelay, tut.PlayAccessoryTut));
        }
    }
}
