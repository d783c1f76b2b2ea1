using System.Numerics;
using Velvetine.Engine.Input;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Screens;

/// <summary>
/// Keyboard play on every screen. Tab and Shift+Tab move the focus over the buttons a click could reach right now, in
/// reading order (the buttons of a scroll view together, in their own order, where the view stands): the interface objects with a press or click handler that are shown, interactable and the topmost
/// thing at their centre (so a popup's buttons hide the screen's beneath it, and a button covered, faded out, dimmed or
/// off the screen is never focused); one inside a scroll view counts while the view itself is on top, and focusing it
/// scrolls it into view. Enter or Space press the focused button as the primary button would, pointer-down as the key
/// goes down and pointer-up and click as it comes up (so a control that acts while held acts while the key is held).
/// With no button focused and a tool in hand, Enter or Space held works the tool over the hair (a keyboard stroke, see
/// <see cref="GameController.BeginKeyStroke"/>) until it is let go.
/// Esc clicks the back button of the top layer: the button of an open bag, a popup's close or cancel, else the screen's
/// back or home button, the first of <see cref="BackButtonNames"/> that can be reached. A widget that holds others (a
/// bag's panel) is a panel, not a button, and is never focused. Nothing happens while a text field takes the keys. The
/// focus is let go when the pointer presses, and when its button can no longer be reached; Tab then goes on from where
/// that button stands, if it is still there.
/// </summary>
public sealed class KeyboardFocus : Component
{
    public const Key NextKey = Key.Tab;
    public const Key BackKey = Key.Escape;

    /// <summary>Canvas pixels the ring stands out around the focused button.</summary>
    public const float RingMargin = 8f;

    /// <summary>Canvas pixels kept free around a button scrolled into view, so its ring shows whole.</summary>
    public const float RingClearance = 2f * RingMargin;

    public static readonly Key[] PressKeys = [Key.Enter, Key.Space];

    /// <summary>What Esc clicks, the first reachable one: popups' closing buttons before a screen's way back.</summary>
    public static readonly string[] BackButtonNames = ["btnClose", "BtnAdClose", "btnCancel", "btnCameraBack", "btnBack", "btnHome"];

    /// <summary>The ring drawn around the focused button; shown only while there is one.</summary>
    public RectTransform? focusRing;

    private readonly List<SceneObject> _candidates = [];
    private Key? _pressKey;
    private SceneObject? _lostFocus;
    private Key? _strokeKey;

    /// <summary>The button with the keyboard's focus; null until Tab gives it one.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>The buttons Tab goes through now, in the order it takes them.</summary>
    public IReadOnlyList<SceneObject> Reachable()
    {
        CollectReachable();
        return [.. _candidates];
    }

    /// <summary>Gives the focus to <paramref name="target"/> as Tab would, when a click could reach it; false when not.</summary>
    public bool Focus(SceneObject target)
    {
        if (!IsReachable(target))
        {
            return false;
        }

        Focused = target;
        _lostFocus = null;
        ScrollIntoView(target);
        return true;
    }

    /// <summary>Whether a click could reach <paramref name="target"/> now: shown, interactable and on top at its centre, or in a scroll view that is.</summary>
    public bool IsReachable(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.ActiveInHierarchy || target.GetComponent<RectTransform>() is not { } rect || !IsShown(target)
            || target.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable())
        {
            return false;
        }

        var shown = rect.GetScreenRect();
        var centre = shown.Center;
        var screen = new UiRect(0f, 0f, World.Screen.Width, World.Screen.Height);
        if (screen.Contains(centre) && World.Ui.PressTargetAt(centre) == target)
        {
            return true;
        }

        return ScrollViewOf(target) is { } scroll && IsOnTopInView(scroll, centre, screen);
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        var ui = World.Ui;
        if (_pressKey is { } held && !input.IsHeld(held))
        {
            _pressKey = null;
            ui.ReleaseKeyPress();
        }

        if (_strokeKey is { } stroke && !input.IsHeld(stroke))
        {
            _strokeKey = null;
            Salon?.EndKeyStroke();
        }

        if (input.PrimaryDown)
        {
            Focused = _lostFocus = null;
        }
        else if (Focused is { } focused && _pressKey is null && !IsReachable(focused))
        {
            _lostFocus = focused;
            Focused = null;
        }

        if (input.KeysPressed.Count > 0 && ui.FocusedField is null)
        {
            FollowKeys(input, ui);
        }

        PlaceRing();
    }

    protected override void OnDisable()
    {
        if (_pressKey is not null)
        {
            _pressKey = null;
            World.Ui.ReleaseKeyPress();
        }

        if (_strokeKey is not null)
        {
            _strokeKey = null;
            Salon?.EndKeyStroke();
        }
    }

    private void FollowKeys(InputState input, UiEventSystem ui)
    {
        if (input.WasPressed(NextKey, KeyModifiers.None))
        {
            MoveFocus(1);
        }
        else if (input.WasPressed(NextKey, KeyModifiers.Shift))
        {
            MoveFocus(-1);
        }
        else if (input.WasPressed(BackKey, KeyModifiers.None) && _pressKey is null)
        {
            ClickBackButton(ui);
        }
        else if (_pressKey is null && _strokeKey is null)
        {
            foreach (var key in PressKeys)
            {
                if (!input.WasPressed(key, KeyModifiers.None))
                {
                    continue;
                }

                if (Focused is { } focused)
                {
                    _pressKey = key;
                    ui.PressWithKey(focused);
                }
                else if (Salon?.BeginKeyStroke() == true)
                {
                    _strokeKey = key;
                }

                break;
            }
        }
    }

    private GameController? Salon => ISalonBootstrap.Of(Services)?.Salon;

    private void MoveFocus(int step)
    {
        var from = Focused ?? _lostFocus;
        _lostFocus = null;
        CollectPressable();
        var start = from is null ? -1 : _candidates.IndexOf(from);
        var count = _candidates.Count;
        Focused = null;
        for (var tried = 1; tried <= count; tried++)
        {
            var index = start < 0 ? (step > 0 ? tried - 1 : count - tried) : (((start + (step * tried)) % count) + count) % count;
            if (IsReachable(_candidates[index]))
            {
                Focus(_candidates[index]);
                return;
            }
        }
    }

    private void ScrollIntoView(SceneObject target)
    {
        if (ScrollViewOf(target) is { } scroll && target.GetComponent<RectTransform>() is { } rect)
        {
            scroll.ScrollIntoView(rect, RingClearance * (Canvas.Of(target)?.ScaleFactor ?? 1f));
            World.UpdateLayout();
        }
    }

    private void ClickBackButton(UiEventSystem ui)
    {
        CollectReachable();
        if (OpenBagButtonName() is { } bagButton && Click(ui, bagButton))
        {
            return;
        }

        if (PageSwiper.Of(Services) is { IsBagLeftShowing: true } palette
            && _candidates.Exists(candidate => candidate.Parent == palette.popupBagContent))
        {
            palette.CloseBagLeftShowing();
            return;
        }

        foreach (var name in BackButtonNames)
        {
            if (Click(ui, name))
            {
                return;
            }
        }
    }

    private bool Click(UiEventSystem ui, string name)
    {
        if (_candidates.Find(candidate => candidate.Name == name) is not { } button)
        {
            return false;
        }

        ui.PressWithKey(button);
        ui.ReleaseKeyPress();
        return true;
    }

    /// <summary>The button that closes the palette's open bag, or the photo room's open background bag; null with none open.</summary>
    private string? OpenBagButtonName()
    {
        if (PageSwiper.Of(Services) is not { } palette)
        {
            return null;
        }

        if (palette.isOpenBag && palette.currentOpenBag != PageSwiper.NoBag)
        {
            return PageSwiper.BagButtonName((ACCESSORIES_TYPE)palette.currentOpenBag);
        }

        return palette.gamePlayUI?.Backgrounds is { isOpenBag: true } ? BGBagController.ButtonName : null;
    }

    private void CollectReachable()
    {
        CollectPressable();
        _candidates.RemoveAll(candidate => !IsReachable(candidate));
    }

    /// <summary>Every active widget of an enabled canvas, reachable or not, in reading order.</summary>
    private void CollectPressable()
    {
        _candidates.Clear();
        foreach (var root in World.Roots)
        {
            if (root.ActiveInHierarchy && root.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
            {
                CollectPressable(root);
            }
        }

        ReadingOrder.Sort(_candidates, PlaceInReadingOrder);
    }

    /// <summary>Where a widget stands among the others: a scroll view's widgets all stand where the view does, so scrolling never reorders them.</summary>
    private static UiRect PlaceInReadingOrder(SceneObject widget)
    {
        var rect = ScrollViewOf(widget) is { } scroll ? scroll.Viewport ?? scroll.SceneObject.GetComponent<RectTransform>() : null;
        return (rect ?? widget.GetComponent<RectTransform>()!).GetScreenRect();
    }

    private void CollectPressable(SceneObject sceneObject)
    {
        if (IsPressable(sceneObject))
        {
            _candidates.Add(sceneObject);
        }

        foreach (var child in sceneObject.Children)
        {
            if (child.ActiveInHierarchy)
            {
                CollectPressable(child);
            }
        }
    }

    /// <summary>A widget: an interface object with an enabled press or click handler and no such widget inside it.</summary>
    private static bool IsPressable(SceneObject sceneObject) => HasPressHandler(sceneObject) && !HoldsWidget(sceneObject);

    private static bool HasPressHandler(SceneObject sceneObject)
    {
        if (sceneObject.GetComponent<RectTransform>() is null)
        {
            return false;
        }

        foreach (var component in sceneObject.Components)
        {
            if (component is IPointerClickHandler or IPointerDownHandler && component.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HoldsWidget(SceneObject sceneObject)
    {
        foreach (var child in sceneObject.Children)
        {
            if (child.ActiveInHierarchy && (HasPressHandler(child) || HoldsWidget(child)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Something of it is drawn: no canvas group above has faded it out, and one of its graphics has colour.</summary>
    private static bool IsShown(SceneObject target)
    {
        for (var current = target; current is not null; current = current.Parent)
        {
            if (current.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0.01f })
            {
                return false;
            }
        }

        return HasVisibleGraphic(target);
    }

    private static bool HasVisibleGraphic(SceneObject sceneObject)
    {
        if (sceneObject.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic && graphic.Color.A > 0.01f)
        {
            return true;
        }

        foreach (var child in sceneObject.Children)
        {
            if (child.ActiveInHierarchy && HasVisibleGraphic(child))
            {
                return true;
            }
        }

        return false;
    }

    private static ScrollRect? ScrollViewOf(SceneObject target)
    {
        for (var current = target.Parent; current is not null; current = current.Parent)
        {
            if (current.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } scroll)
            {
                return scroll;
            }
        }

        return null;
    }

    /// <summary>The scroll view is the topmost thing where the item would show, its centre pulled into the view.</summary>
    private bool IsOnTopInView(ScrollRect scroll, Vector2 centre, UiRect screen)
    {
        var viewRect = (scroll.Viewport ?? scroll.SceneObject.GetComponent<RectTransform>())?.GetScreenRect();
        if (viewRect is not { Width: > 2f, Height: > 2f } view)
        {
            return false;
        }

        var inside = Vector2.Clamp(centre, view.Min + Vector2.One, view.Max - Vector2.One);
        if (!screen.Contains(inside))
        {
            return false;
        }

        for (var current = World.Ui.TopmostAt(inside); current is not null; current = current.Parent)
        {
            if (current == scroll.SceneObject)
            {
                return true;
            }
        }

        return false;
    }

    private void PlaceRing()
    {
        if (focusRing is null)
        {
            return;
        }

        var shown = Focused?.GetComponent<RectTransform>() is { } rect && Focused.ActiveInHierarchy;
        if (focusRing.SceneObject.ActiveSelf != shown)
        {
            focusRing.SceneObject.SetActive(shown);
        }

        if (!shown || Canvas.Of(focusRing.SceneObject) is not { ScaleFactor: > 0f } canvas)
        {
            return;
        }

        var around = Focused!.GetComponent<RectTransform>()!.GetScreenRect();
        var topLeft = (around.Min / canvas.ScaleFactor) - new Vector2(RingMargin);
        focusRing.AnchorMin = focusRing.AnchorMax = focusRing.Pivot = new Vector2(0f, 1f);
        focusRing.AnchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        focusRing.SizeDelta = (around.Size / canvas.ScaleFactor) + new Vector2(2f * RingMargin);
    }
}
