using System.Numerics;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.ZeltSDK;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The salon's overlay: the replay button (shown by the salon controller once a tool has been used; a tap restarts the
/// visit with the same character, at once, as there is no warning popup yet), the palette's holder and tool buttons,
/// the block screen raised while the palette slides, the photo room's background bag and the notice shown when no
/// rewarded advert is ready. A visit start hides the blurred backdrop, the replay button and the background bag, and
/// puts the palette, the chair and the table out.
/// </summary>
public sealed class GamePlayUIController : Component
{
    public const float NoticeStartScale = 0.1f;
    public const float NoticeGrowSeconds = 0.3f;
    public const float NoticeHoldSeconds = 2f;

    /// <summary>Every tool button of the palette.</summary>
    public ItemController[] allItemList = [];

    public Button? btnReplay;

    /// <summary>Holder of the palette.</summary>
    public SceneObject? panelItemHolder;

    /// <summary>Full-screen input blocker shown while the palette slides.</summary>
    public SceneObject? blockScreen;

    /// <summary>The notice that no rewarded advert is available.</summary>
    public SceneObject? noAdsNoti;

    /// <summary>The background bag of the photo room.</summary>
    public BGBagController? changeBgHolder;

    /// <summary>Set while the palette slides; accessory icons ignore presses while set.</summary>
    public bool onBlock;

    public SequenceHandle _notiSequence;

    /// <summary>Resets the overlay for a new salon visit: the replay button waits for the first tool use.</summary>
    public void Init()
    {
        btnReplay?.SceneObject.SetActive(false);
        if (GameManager.instance?.gameController is { } salon)
        {
            salon.BGBlur?.SceneObject.SetActive(false);
            salon.chair?.SetActive(true);
            salon.table?.SetActive(true);
        }

        panelItemHolder?.SetActive(true);
        changeBgHolder?.SceneObject.SetActive(false);
    }

    /// <summary>The buttons' entrance at a visit start; the buttons are not built yet.</summary>
    public void ShowAnimStart()
    {
    }

    public void OnClickReplay()
    {
        AudioManager.Play(SoundArt.ButtonSound, 1f, false);
        ReplayFunc();
    }

    /// <summary>Leaves the salon for the home screen; the home screen's own start is not built yet.</summary>
    public void BackHomeFunc()
    {
        GameManager.instance?.uiController?.HomeUI?.Init();
        SceneObject.SetActive(false);
    }

    /// <summary>Takes the photo; the capture is not built yet, so the visit goes on.</summary>
    public void CaptureFunc() => Log.Warning("The photo capture is not available yet.");

    /// <summary>Starts the visit again with the same character: a fresh copy, a fresh usage record and score, every tool put down.</summary>
    public void ReplayFunc()
    {
        if (GameManager.instance?.gameController is not { charIDChoice: >= 0 } salon)
        {
            return;
        }

        SDKManager.AddTrackingEvent(EventNames.RestartClick);
        salon.RemoveCharacter();
        salon.Init(salon.charIDChoice, true);
        Init();
        foreach (var item in allItemList)
        {
            item.BackToNormal();
        }
    }

    /// <summary>Pops the no-ads notice in, holds it and hides it; a new notice ends the running one.</summary>
    public void ShowNoAdsNoti() => ShowNoti(noAdsNoti);

    private void ShowNoti(SceneObject? notice)
    {
        if (notice is null)
        {
            return;
        }

        _notiSequence.Kill();
        notice.SetActive(true);
        notice.Transform.LocalScale = new Vector3(NoticeStartScale);
        _notiSequence = World.Tweens.Sequence()
            .Append(notice.Transform.Scale(1f, NoticeGrowSeconds))
            .AppendInterval(NoticeHoldSeconds)
            .AppendCallback(() => notice.SetActive(false));
    }
}
