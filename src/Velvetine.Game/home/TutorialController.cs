using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Home;

/// <summary>
/// The two one-time guided steps of the first visits. The item tutorial points a pulsing hand at a tool button on the
/// first palette page, then, once a tool is picked, sweeps it over the character's head until the tool is used on the
/// hair. The accessory tutorial points at the first accessory of the first accessory page until one is picked. While
/// either is on screen <see cref="isTutOn"/> is true and the palette and gameplay screen lock the controls that would
/// lead away. Completing one marks it done in the preferences, so it never starts again. The hand and the rings live
/// on the interface; every distance below is in world units, measured through the main camera.
/// </summary>
public sealed class TutorialController : Component, ITutorialSteps
{
    public const int NotStarted = 0;
    public const int StepOnTool = 1;
    public const int StepOverHead = 2;

    public const int AccessoryRestart = 0;
    public const int AccessoryAboutToPoint = 1;
    public const int AccessoryOnItem = 2;

    /// <summary>Pages above this one hold their tool buttons lower, so the hand is lifted by <see cref="HighPageLift"/>.</summary>
    public const int LastLowPage = 3;

    public const float HighPageLift = 1.5f;

    /// <summary>The sweep runs from this far left of the head to as far right, this far above it.</summary>
    public const float SweepHalfWidth = 2f;

    public const float SweepHeight = 2f;
    public const float SweepSeconds = 1f;
    public const float PulseScale = 0.9f;
    public const float PulseSeconds = 0.4f;

    /// <summary>On a restart the hand sits this far right of the accessory entry, times the canvas scale factor.</summary>
    public const float AccessoryEntryOffset = 0.3f;

    public bool _isItemTut;
    public bool _isAccessoryTut;
    public RectTransform? _tutHandTransform;

    /// <summary>The tool button the hand points at on each palette page (index = page − 1).</summary>
    public List<RectTransform> _listItemTransform = [];

    public RectTransform? _accessoryTransform;
    public RectTransform? _highlight;
    public RectTransform? _highlight2;
    public int stepItemTut;
    public int stepAccessoryTut;
    public bool isTutOn;

    bool ITutorialSteps.IsOn => isTutOn;

    int ITutorialSteps.ItemStep => stepItemTut;
    public int _currentItemPage;
    public int _currentAccessoryPage;
    public SequenceHandle _tutHandSequence;

    /// <summary>Controls that do nothing while a tutorial is on screen; they show as locked (dimmed) for as long.</summary>
    public List<Selectable> lockedWhileOn = [];

    private bool _locksShown;

    public bool IsItemTut => _isItemTut;

    public bool IsAccessoryTut => _isAccessoryTut;

    private DataManager Preferences => IHomeBootstrap.Of(Services)?.Preferences ?? DataManager.Of(Services);

    public void InitItemTut(int currentPage)
    {
        _isItemTut = true;
        stepItemTut = NotStarted;
        _currentItemPage = currentPage;
        isTutOn = true;
        SetShown(_tutHandTransform, true);
        SetShown(_highlight, true);
        PlayItemTut();
    }

    /// <summary>Moves the item tutorial on: from nothing to the tool button, from the tool button to the sweep over the head.</summary>
    public void PlayItemTut()
    {
        if (!_isItemTut)
        {
            return;
        }

        RestartHandSequence();
        switch (stepItemTut)
        {
            case NotStarted:
                stepItemTut = StepOnTool;
                PointAtTool();
                break;
            case StepOnTool:
                stepItemTut = StepOverHead;
                SweepOverHead();
                break;
        }
    }

    /// <summary>Takes the item tutorial off screen; arriving on the first page again starts it over.</summary>
    public void HideItemTut()
    {
        stepItemTut = NotStarted;
        isTutOn = false;
        SetShown(_tutHandTransform, false);
        SetShown(_highlight, false);
        KillHandSequence();
    }

    /// <summary>The tool was used on the character; completes the tutorial once the hand is over the head.</summary>
    public void EndItemTut()
    {
        if (stepItemTut <= StepOnTool)
        {
            return;
        }

        _isItemTut = false;
        stepItemTut = NotStarted;
        isTutOn = false;
        SetShown(_tutHandTransform, false);
        SetShown(_highlight, false);
        KillHandSequence();
        Preferences.IsDoneItemTut = 1;
        UserData.Of(Services)?.saveData();
    }

    public void InitAccessoryTut(int currentPage)
    {
        _isAccessoryTut = true;
        stepAccessoryTut = AccessoryAboutToPoint;
        _currentAccessoryPage = currentPage;
        isTutOn = true;
        SetShown(_tutHandTransform, true);
        SetShown(_highlight2, true);
        PlayAccessoryTut();
    }

    /// <summary>Moves the accessory tutorial on: from the restart point to the accessory entry, from there to the first accessory.</summary>
    public void PlayAccessoryTut()
    {
        if (!_isAccessoryTut)
        {
            return;
        }

        RestartHandSequence();
        Vector2 target;
        switch (stepAccessoryTut)
        {
            case AccessoryAboutToPoint:
                stepAccessoryTut = AccessoryOnItem;
                target = FirstAccessory();
                break;
            case AccessoryRestart:
                stepAccessoryTut = AccessoryAboutToPoint;
                target = AccessoryEntry();
                break;
            default:
                return;
        }

        Place(_tutHandTransform, target);
        Place(_highlight2, target);
        Pulse();
    }

    /// <summary>Takes the accessory tutorial off screen; it keeps its step and picks up from there.</summary>
    public void HideAccessoryTut()
    {
        SetShown(_tutHandTransform, false);
        SetShown(_highlight2, false);
        isTutOn = false;
        KillHandSequence();
    }

    /// <summary>An accessory was picked; completes the tutorial once it has started pointing.</summary>
    public void EndAccessoryTut()
    {
        if (stepAccessoryTut <= AccessoryRestart)
        {
            return;
        }

        _isAccessoryTut = false;
        stepAccessoryTut = AccessoryRestart;
        isTutOn = false;
        SetShown(_tutHandTransform, false);
        SetShown(_highlight2, false);
        KillHandSequence();
        Preferences.IsDoneAccessoryTut = 1;
        UserData.Of(Services)?.saveData();
    }

    /// <summary>
    /// Every frame: the locked controls follow <see cref="isTutOn"/>; and an accessory step whose accessory is already
    /// worn (put on another way, from a bag say) is done, so the hand does not go on pointing at it.
    /// </summary>
    protected override void OnFrame()
    {
        if (_locksShown != isTutOn)
        {
            _locksShown = isTutOn;
            foreach (var control in lockedWhileOn)
            {
                control.Interactable = !isTutOn;
            }
        }

        if (isTutOn && _isAccessoryTut && stepAccessoryTut == AccessoryOnItem && IsPointedAccessoryWorn())
        {
            EndAccessoryTut();
        }
    }

    /// <summary>Hides the hand while an accessory is dragged.</summary>
    public void OffHand()
    {
        SetShown(_tutHandTransform, false);
        KillHandSequence();
    }

    public void OnHand() => SetShown(_tutHandTransform, true);

    void ITutorialSteps.RestartAccessoryTut()
    {
        OnHand();
        stepAccessoryTut = 0;
        PlayAccessoryTut();
    }

    private static void SetShown(RectTransform? rect, bool shown) => rect?.SceneObject.SetActive(shown);

    private static Vector2 WorldOf(RectTransform? rect) =>
        rect is not null && UiWorldPoint.TryGetWorld(rect, out var world) ? world : Vector2.Zero;

    private static void Place(RectTransform? rect, Vector2 world)
    {
        if (rect is not null && UiWorldPoint.TryGetAnchored(rect, world, out var anchored))
        {
            rect.AnchoredPosition = anchored;
        }
    }

    private bool IsPointedAccessoryWorn()
    {
        if (PageSwiper.Of(Services)?.getCurrentContentAssesories() is not { Children.Count: > 0 } content
            || content.Children[0].GetComponent<ItemBagController>() is not { } cell
            || IHomeBootstrap.Of(Services)?.Salon?.character is not { } character)
        {
            return false;
        }

        if (cell.accType == ACCESSORIES_TYPE.clothes)
        {
            return GameReference.Of(Services) is { } catalog && character.clothes is { } clothes
                && clothes.Sprite == catalog.accList[(int)ACCESSORIES_TYPE.clothes].accSprList[cell.id];
        }

        return character.GetSlotAccessory(cell.accType) is { Children.Count: > 0 } slot
            && slot.Children[0].GetComponent<AccInGameController>() is { } worn
            && worn.accID == cell.id;
    }

    private Vector2 FirstAccessory() =>
        PageSwiper.Of(Services)?.getCurrentContentAssesories() is { Children.Count: > 0 } content
            ? WorldOf(content.Children[0].GetComponent<RectTransform>())
            : Vector2.Zero;

    private Vector2 AccessoryEntry()
    {
        var scale = IHomeBootstrap.Of(Services)?.Screens?.GetCanvasScaleFactor() ?? 1f;
        return WorldOf(_accessoryTransform) + new Vector2(AccessoryEntryOffset * scale, 0f);
    }

    private void PointAtTool()
    {
        var index = _currentItemPage - 1;
        var target = index >= 0 && index < _listItemTransform.Count ? WorldOf(_listItemTransform[index]) : Vector2.Zero;
        if (_currentItemPage > LastLowPage)
        {
            target.Y += HighPageLift;
        }

        Place(_tutHandTransform, target);
        Place(_highlight, target);
        Pulse();
    }

    private void SweepOverHead()
    {
        SetShown(_highlight, false);
        if (_tutHandTransform is not { } hand)
        {
            return;
        }

        var head = ISalonBootstrap.Of(Services)?.Salon?.character?.head?.Transform.Position ?? Vector3.Zero;
        var start = new Vector2(head.X - SweepHalfWidth, head.Y + SweepHeight);
        var end = new Vector2(head.X + SweepHalfWidth, head.Y + SweepHeight);
        Place(hand, start);
        hand.Transform.LocalScale = Vector3.One;
        if (UiWorldPoint.TryGetAnchored(hand, end, out var endAnchored))
        {
            _tutHandSequence.Append(hand.MoveAnchored(endAnchored, SweepSeconds).SetEase(Ease.Linear)).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private void Pulse()
    {
        if (_tutHandTransform is not { } hand)
        {
            return;
        }

        hand.Transform.LocalScale = Vector3.One;
        _tutHandSequence
            .Append(hand.Transform.Scale(PulseScale, PulseSeconds))
            .Append(hand.Transform.Scale(1f, PulseSeconds))
            .AppendInterval(PulseSeconds)
            .SetLoops(-1);
    }

    private void RestartHandSequence()
    {
        KillHandSequence();
        _tutHandSequence = World.Tweens.Sequence().SetLink(SceneObject);
    }

    private void KillHandSequence()
    {
        _tutHandSequence.Kill();
        _tutHandSequence = SequenceHandle.None;
    }
}
