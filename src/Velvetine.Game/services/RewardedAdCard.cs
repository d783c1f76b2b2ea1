using System.Globalization;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Services;

/// <summary>
/// The local rewarded advert on screen. Its countdown runs <see cref="CountdownSeconds"/> of game time (standing still
/// while the app is paused); at its end the reward is earned and the collect button shows. Closing, by the collect
/// button or the close button at any time, takes the card away; closed before the countdown ends, it gives no reward.
/// Tapping the advert itself counts as a click.
/// </summary>
public sealed class RewardedAdCard : Component
{
    public const float CountdownSeconds = 5f;

    public LocalMediation? mediation;
    public AdInfo? ad;
    public Text? countdownText;
    public Image? countdownBar;
    public SceneObject? collectButton;
    public SceneObject? skipHint;

    private float _timeLeft = CountdownSeconds;
    private bool _isClosed;

    public bool IsRewarded { get; private set; }

    public float TimeLeft => _timeLeft;

    public void Close()
    {
        if (_isClosed)
        {
            return;
        }

        _isClosed = true;
        SceneObject.Destroy();
        mediation?.OnCardClosed(ad!);
    }

    public void Click()
    {
        if (!_isClosed)
        {
            mediation?.OnCardClicked(ad!);
        }
    }

    protected override void OnCreate() => ShowCountdown();

    protected override void OnFrame()
    {
        if (IsRewarded || _isClosed || mediation is { IsPaused: true })
        {
            return;
        }

        _timeLeft = Math.Max(0f, _timeLeft - World.Time.DeltaTime);
        ShowCountdown();
        if (_timeLeft > 0f)
        {
            return;
        }

        IsRewarded = true;
        collectButton?.SetActive(true);
        skipHint?.SetActive(false);
        if (countdownText is not null)
        {
            countdownText.Value = "Reward earned!";
        }

        mediation?.OnCardRewardEarned(ad!);
    }

    private void ShowCountdown()
    {
        if (countdownText is not null)
        {
            countdownText.Value = "Reward in " + MathF.Ceiling(_timeLeft).ToString(CultureInfo.InvariantCulture);
        }

        if (countdownBar is not null)
        {
            countdownBar.FillAmount = 1f - (_timeLeft / CountdownSeconds);
        }
    }
}
