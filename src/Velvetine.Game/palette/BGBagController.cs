using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;

namespace Velvetine.Game.Palette;

/// <summary>
/// The photo room's background bag: a bag button that pops the bag open and shut, and one cell per background. The
/// cells are taken from the pool once, on the first set-up, and only refreshed afterwards, so a background the daily
/// reward unlocked in between shows unlocked. The bag shows the newest background first and swaps two of the others.
/// </summary>
public sealed class BGBagController : Component
{
    public const string ButtonName = "btnBgBag";

    /// <summary>The display reorder, applied in this order: each background cell moves to its position among the children.</summary>
    public static readonly (int Cell, int Position)[] DisplayMoves = [(6, 3), (3, 6), (10, 0)];

    public SceneObject? bag;
    public SceneObject? content;
    public SceneObject? prfItemBgBag;
    public SceneObject? btnZoneExtend;
    public SceneObject? handAnim;
    public bool isOpenBag;
    public SequenceHandle bagSequence;

    /// <summary>The cells in creation order: element i is background i.</summary>
    public List<ItemBagBgController> listItemBag = [];

    /// <summary>Closes and hides the bag, then creates or refreshes the cells; the palette's done button calls it.</summary>
    public void Init()
    {
        Reset();
        InitItemInPanelSelectBg();
    }

    public void Reset()
    {
        bag?.SetActive(false);
        btnZoneExtend?.SetActive(false);
        handAnim?.SetActive(false);
        isOpenBag = false;
    }

    /// <summary>Creates one cell per background on the first call and refreshes their locks and badges on every later one.</summary>
    public void InitItemInPanelSelectBg()
    {
        if (content is null || prfItemBgBag is null || GameReference.Of(Services) is not { } catalog)
        {
            return;
        }

        var profile = UserData.Of(Services);
        bool IsLocked(int backgroundId) => profile is not null && (backgroundId == profile.dailyBackground || backgroundId == profile.dailyBackground2);

        if (content.Children.Count > 0)
        {
            for (var i = 0; i < listItemBag.Count; i++)
            {
                listItemBag[i].Init(i, IsLocked(i));
            }

            return;
        }

        listItemBag.Clear();
        for (var backgroundId = 0; backgroundId < catalog.bgList.Count; backgroundId++)
        {
            var cell = World.Pool.Take(prfItemBgBag, content, Vector3.Zero).GetComponent<ItemBagBgController>()!;
            cell.Init(backgroundId, IsLocked(backgroundId));
            listItemBag.Add(cell);
        }

        foreach (var (cell, position) in DisplayMoves)
        {
            listItemBag[cell].SceneObject.SetSiblingIndex(position);
        }
    }

    /// <summary>The bag button: opens the bag (and fills or refreshes it) or closes it.</summary>
    public void OnClickBgBag()
    {
        AudioManager.Play(Services, PaletteSounds.Button, 1f, false);
        if (isOpenBag)
        {
            isOpenBag = false;
            btnZoneExtend?.SetActive(false);
            AnimHideBag();
            return;
        }

        isOpenBag = true;
        bag?.SetActive(true);
        btnZoneExtend?.SetActive(true);
        AnimShowBag();
        InitItemInPanelSelectBg();
    }

    public void AnimShowBag()
    {
        if (!IsHandDismissed())
        {
            handAnim?.SetActive(true);
        }

        bagSequence.Kill();
        if (bag is null)
        {
            return;
        }

        bagSequence = BagAnimation.Show(bag.Transform);
    }

    /// <summary>Shrinks the bag away; it stays active at scale 0.</summary>
    public void AnimHideBag()
    {
        if (!IsHandDismissed())
        {
            handAnim?.SetActive(false);
        }

        bagSequence.Kill();
        if (bag is null)
        {
            return;
        }

        bagSequence = BagAnimation.Hide(bag.Transform);
    }

    public void HideBag()
    {
        isOpenBag = false;
        btnZoneExtend?.SetActive(false);
        AnimHideBag();
    }

    /// <summary>Dismisses the hint hand for good; the palette's hint hand shares the mark.</summary>
    public void OffHandBag()
    {
        if (UserData.Of(Services) is not { } profile || profile.isOffHand[0])
        {
            return;
        }

        profile.isOffHand[0] = true;
        profile.saveData();
        handAnim?.SetActive(false);
    }

    private bool IsHandDismissed() => UserData.Of(Services) is { } profile && profile.isOffHand[0];
}
