using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Screens;

/// <summary>
/// Base of every popup: a dimmed backdrop (<see cref="_mask"/>) and a panel (<see cref="_panel"/>) that zooms from 1.5
/// down to 1 and fades in over 0.3 s, and zooms back out and fades away as it closes. <see cref="_isAllowClick"/> is
/// false while either animation runs, and a show or hide asked for meanwhile is ignored. A popup is inactive until a
/// <c>UIController.ShowPopup…</c> call activates it, and deactivates itself at the end of its fade-out.
/// </summary>
public class Popup : Component
{
    public const float AnimationSeconds = 0.3f;
    public const float ZoomedScale = 1.5f;
    public const float DefaultTargetAlpha = 0.7f;

    public RectTransform? _rectTransform;
    public Image? _mask;
    public CanvasGroup? _panel;

    /// <summary>The backdrop's alpha once the popup is fully shown.</summary>
    public float _targetAlpha = DefaultTargetAlpha;

    /// <summary>False while the show or hide animation runs.</summary>
    public bool _isAllowClick = true;

    public virtual void OnShow()
    {
        if (!_isAllowClick)
        {
            return;
        }

        _isAllowClick = false;
        Reset();
        var panel = Panel;
        panel.Transform.LocalScale = new Vector3(ZoomedScale);
        panel.Transform.Scale(1f, AnimationSeconds).SetEase(Ease.OutSine).OnComplete(() => _isAllowClick = true);
        panel.Fade(1f, AnimationSeconds);
        Mask.Fade(_targetAlpha, AnimationSeconds);
    }

    public virtual void OnHide()
    {
        if (!_isAllowClick)
        {
            return;
        }

        OnFadeOut(() =>
        {
            _isAllowClick = true;
            SceneObject.SetActive(false);
        });
    }

    /// <summary>Zooms the panel out and fades the popup away; then the popup is inactive and <paramref name="callBack"/> runs.</summary>
    public void OnFadeOut(Action? callBack)
    {
        _isAllowClick = false;
        var panel = Panel;
        World.Tweens.Sequence()
            .Insert(0f, panel.Transform.Scale(ZoomedScale, AnimationSeconds).SetEase(Ease.OutSine))
            .Insert(0f, panel.Fade(0f, AnimationSeconds))
            .Insert(0f, Mask.Fade(0f, AnimationSeconds))
            .OnComplete(() =>
            {
                _isAllowClick = true;
                SceneObject.SetActive(false);
                callBack?.Invoke();
            });
    }

    public virtual void OnClickClose()
    {
        ScreenSounds.Button(Services);
        OnHide();
    }

    /// <summary>The start of the show animation: backdrop and panel clear, the panel shrunk away, the popup itself in place over its parent.</summary>
    public void Reset()
    {
        Mask.Color = Mask.Color.WithAlpha(0f);
        Panel.Alpha = 0f;
        Panel.Transform.LocalScale = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
        var rect = Rect;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    private Image Mask => _mask ?? throw MissingReference(nameof(_mask));

    private CanvasGroup Panel => _panel ?? throw MissingReference(nameof(_panel));

    private RectTransform Rect => _rectTransform ?? throw MissingReference(nameof(_rectTransform));

    private InvalidOperationException MissingReference(string field) => new($"The popup '{SceneObject.Name}' has no {field}.");
}
