using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The salon's overlay. What the palette relies on is here: the tool buttons, the palette's holder, the block screen
/// raised while the palette slides, the background bag of the photo room, and the notice shown when no rewarded
/// advert is ready.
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
