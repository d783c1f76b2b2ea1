using Velvetine.Engine.Animation;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;

namespace Velvetine.Game.Palette;

/// <summary>
/// One tool button of the palette. A click puts its tool in the player's hand: every other tool button goes down,
/// this one stops taking clicks, lifts its picture, shrinks its shadow and then plays its own animation.
/// <see cref="BackToNormal"/> puts it down again; page changes, replay and the next character call it. At most one
/// button is chosen at a time. The first curler buttons also clear their new-item badges.
/// </summary>
public sealed class ItemController : Component
{
    /// <summary>The picture's anchored height while the tool is chosen, in the page's units.</summary>
    public const float LiftedY = 225f;

    public const float RestY = 0f;
    public const float ShadowLiftedScale = 0.5f;
    public const float ShadowRestScale = 1f;
    public const float MoveSeconds = 0.5f;

    /// <summary>The tutorial steps at which a tool tap still moves the item tutorial on.</summary>
    public const int LastTutorialStepOnTool = 1;

    public const string ButtonNamePrefix = "item_";

    public ITEM_TYPE type;

    /// <summary>The tool picture; lifted while chosen.</summary>
    public Image? spr;

    /// <summary>Its shadow; shrunk while chosen.</summary>
    public Image? sprShadow;

    public bool isChoice;

    /// <summary>The tool's own animation, played while chosen.</summary>
    public KeyframeAnimation? anim;

    /// <summary>The running lift or lower sequence.</summary>
    public SequenceHandle mySequence;

    /// <summary>The button itself, taken when it first becomes active.</summary>
    public Button? thisBtn;

    public GameController? gameController;
    public IPaletteScreen? gamePlayUI;
    public ITutorialSteps? tutorial;

    /// <summary>The scene name of the button of a tool, such as "item_comb", so scripts reach it as @item_comb.</summary>
    public static string ButtonName(ITEM_TYPE tool) => ButtonNamePrefix + tool;

    public static bool IsColorSpray(ITEM_TYPE tool) => tool is >= ITEM_TYPE.color_0 and <= ITEM_TYPE.color_11;

    /// <summary>The button's click handler.</summary>
    public void OnClickItem()
    {
        if (tutorial is { } tut && tut.ItemStep <= LastTutorialStepOnTool)
        {
            tut.PlayItemTut();
        }

        ShowSoundClickItem();
        mySequence = World.Tweens.Sequence();
        foreach (var item in gamePlayUI?.ToolButtons ?? [])
        {
            item.BackToNormal();
        }

        isChoice = true;
        if (gameController is { } salon)
        {
            salon._typeChoice = type;
        }

        if (thisBtn is { } button)
        {
            button.Interactable = false;
        }

        if (spr is { } picture)
        {
            picture.RaycastTarget = false;
        }

        FillLift();
        LogEventUserClickItem();
        ClearCurlerBadge();
    }

    /// <summary>
    /// A click that comes from the keyboard: it does what a click on the button does, and only when a click could
    /// reach the button (shown, taking clicks, no palette slide under way).
    /// </summary>
    public bool Press()
    {
        if (!IsActiveAndEnabled || thisBtn is not { IsActiveAndEnabled: true } button || !button.IsInteractable() || gamePlayUI is { IsBlocked: true })
        {
            return false;
        }

        OnClickItem();
        return true;
    }

    /// <summary>Puts the button down when it is chosen: clickable again, picture lowered, shadow back, animation stopped.</summary>
    public void BackToNormal()
    {
        if (!isChoice)
        {
            return;
        }

        mySequence.Kill();
        mySequence = World.Tweens.Sequence();
        if (thisBtn is { } button)
        {
            button.Interactable = true;
        }

        // Once chosen, the water's picture stays out of the pointer's way; its button still takes clicks.
        if (spr is { } picture && type != ITEM_TYPE.water)
        {
            picture.RaycastTarget = true;
        }

        isChoice = false;
        if (anim is { IsPlaying: true } animation)
        {
            animation.Stop();
        }

        FillLower();
    }

    /// <summary>The click sound: the spray's for the twelve colours, the tool's for every other.</summary>
    public void ShowSoundClickItem() =>
        AudioManager.Play(Services, IsColorSpray(type) ? PaletteSounds.SprayClick : PaletteSounds.ToolClick, 1f, false);

    public void LogEventUserClickItem()
    {
        if (EventNames.Tool(type) is { } name)
        {
            SDKManager.AddTrackingEvent(World, name);
        }
    }

    protected override void OnFirstActive()
    {
        thisBtn = SceneObject.GetComponent<Button>();
        spr?.SceneObject.SetActive(true);
        sprShadow?.SceneObject.SetActive(true);
    }

    private void FillLift()
    {
        if (spr?.SceneObject.GetComponent<RectTransform>() is { } picture)
        {
            mySequence.Append(picture.MoveAnchoredY(LiftedY, MoveSeconds).SetEase(Ease.OutSine));
        }

        if (sprShadow is { } shadow)
        {
            mySequence.Join(shadow.Transform.Scale(ShadowLiftedScale, MoveSeconds).SetEase(Ease.OutSine));
        }

        if (anim is { } animation)
        {
            mySequence.AppendCallback(animation.Play);
        }
    }

    // The animation turns and swells the picture; going down also brings the picture back to its rest pose.
    private void FillLower()
    {
        if (spr is { } picture && picture.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            mySequence.Append(rect.MoveAnchoredY(RestY, MoveSeconds).SetEase(Ease.OutSine));
            mySequence.Join(picture.Transform.RotateLocal(0f, MoveSeconds).SetEase(Ease.OutSine));
            mySequence.Join(picture.Transform.Scale(1f, MoveSeconds).SetEase(Ease.OutSine));
        }

        if (sprShadow is { } shadow)
        {
            mySequence.Join(shadow.Transform.Scale(ShadowRestScale, MoveSeconds).SetEase(Ease.OutSine));
        }
    }

    private void ClearCurlerBadge()
    {
        var badge = type switch
        {
            ITEM_TYPE.xoan_1 => PageSwiper.Curler1Badge,
            ITEM_TYPE.xoan_2 => PageSwiper.Curler2Badge,
            _ => -1,
        };
        if (badge < 0 || UserData.Of(Services) is not { } profile)
        {
            return;
        }

        var flags = badge == PageSwiper.Curler1Badge ? profile.isNewXoan1New : profile.isNewXoan2New;
        flags[0] = false;
        profile.saveData();
        if (PageSwiper.Of(Services)?.newIconList is { } icons && badge < icons.Length)
        {
            icons[badge]?.SetActive(false);
        }
    }
}
