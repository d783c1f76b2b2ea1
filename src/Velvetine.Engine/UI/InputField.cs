using Velvetine.Engine.Input;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// One line of editable text shown through <see cref="TextComponent"/> (which it keeps unwrapped). A press on the field
/// focuses it and selects everything; while focused it takes the frame's typed text and the Backspace, Delete, Left,
/// Right, Home, End and Enter keys. Editing ends, raising <see cref="OnEndEdit"/>, on Enter, on a press anywhere else,
/// or when the field is disabled. Caret and selection are drawn with the text: a thin blinking bar, a tinted band.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = string.Empty;
    private int _caret;
    private int _anchor;
    private int _characterLimit;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private double _blinkStart;
    private string? _measuredText;
    private TextStyle _measuredStyle;
    private int _measuredCaret = -1;
    private int _measuredAnchor = -1;
    private float _caretX;
    private float _anchorX;
    private float _lineWidth;
    private float _lineHeight;

    /// <summary>Runs with the new text after every change, typed or set.</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>Runs with the text when editing ends.</summary>
    public event Action<string>? OnEndEdit;

    /// <summary>The text being edited; setting it keeps it within <see cref="CharacterLimit"/> and raises <see cref="OnValueChanged"/> when it changed.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var previous = _text;
            SetTextWithoutNotify(value);
            if (_text != previous)
            {
                OnValueChanged?.Invoke(_text);
            }
        }
    }

    /// <summary>The most characters the text may hold; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit)
            {
                Text = _text[.._characterLimit];
            }
        }
    }

    /// <summary>The text widget that shows the field's text, caret and selection; the field sets its value and keeps it unwrapped.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            if (_textComponent is { } previous && previous.Editor == this)
            {
                previous.Editor = null;
            }

            _textComponent = value;
            if (value is not null)
            {
                value.Editor = this;
                value.Wrap = false;
            }

            ShowText();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    /// <summary>The caret's index in the text: 0 before the first character, the length after the last.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            _anchor = _caret;
            RestartBlink();
        }
    }

    public int SelectionStart => Math.Min(_anchor, _caret);

    public int SelectionEnd => Math.Max(_anchor, _caret);

    public bool IsFocused { get; private set; }

    /// <summary>In canvas pixels.</summary>
    public float CaretWidth { get; set; } = 3f;

    /// <summary>Blinks per second; 0 keeps the caret lit.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public ColorRgba CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public ColorRgba SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Sets the text (cut to the limit) with the caret after it, raising nothing.</summary>
    public void SetTextWithoutNotify(string value)
    {
        value ??= string.Empty;
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            value = value[.._characterLimit];
        }

        _text = value;
        _caret = _text.Length;
        _anchor = _caret;
        ShowText();
    }

    /// <summary>Starts editing with the whole text selected; another focused field ends its editing first.</summary>
    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled)
        {
            return;
        }

        World.Ui.TakeFocus(this);
        IsFocused = true;
        _anchor = 0;
        _caret = _text.Length;
        RestartBlink();
    }

    /// <summary>Stops editing and raises <see cref="OnEndEdit"/>; nothing happens when the field is not focused.</summary>
    public void EndEdit()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        _anchor = _caret;
        World.Ui.ReleaseFocus(this);
        OnEndEdit?.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            Focus();
        }
    }

    /// <summary>Applies the frame's typing: the typed text first, then the keys in the order they went down.</summary>
    internal void ProcessKeyboard(InputState input)
    {
        if (!IsInteractable())
        {
            EndEdit();
            return;
        }

        var before = _text;
        Insert(input.TypedText);
        var keys = input.KeysPressed;
        for (var i = 0; i < keys.Count && IsFocused; i++)
        {
            ApplyKey(keys[i]);
        }

        if (before != _text)
        {
            OnValueChanged?.Invoke(_text);
        }
    }

    internal void AppendSelection(DrawList list, in CanvasNode node, Text text)
    {
        if (_anchor == _caret || !Measure(text))
        {
            return;
        }

        var left = MathF.Min(_caretX, _anchorX);
        var right = MathF.Max(_caretX, _anchorX);
        node.AppendQuad(list, UiTextures.White, UiTextures.WholeWhite, LineBand(node.Rect, text, left, right - left), SelectionColor);
    }

    internal void AppendCaret(DrawList list, in CanvasNode node, Text text)
    {
        if (_anchor != _caret || !CaretLit() || !Measure(text))
        {
            return;
        }

        var band = LineBand(node.Rect, text, _caretX - (CaretWidth * 0.5f), CaretWidth);
        node.AppendQuad(list, UiTextures.White, UiTextures.WholeWhite, band, CaretColor);
    }

    protected internal override void OnDisable()
    {
        EndEdit();
        base.OnDisable();
    }

    protected internal override void OnDestroy()
    {
        if (_textComponent is { } text && text.Editor == this)
        {
            text.Editor = null;
        }
    }

    protected internal override void RemapReferences(IReadOnlyDictionary<object, object> map)
    {
        base.RemapReferences(map);
        if (_textComponent is not null)
        {
            _textComponent.Editor = this;
        }

        OnValueChanged = UiDelegates.Remap(OnValueChanged, map);
        OnEndEdit = UiDelegates.Remap(OnEndEdit, map);
    }

    private void ApplyKey(Key key)
    {
        var hasSelection = _anchor != _caret;
        switch (key)
        {
            case Key.Enter:
                EndEdit();
                return;
            case Key.Backspace when hasSelection:
            case Key.Delete when hasSelection:
                DeleteSelection();
                break;
            case Key.Backspace when _caret > 0:
                _text = _text.Remove(_caret - 1, 1);
                _caret--;
                break;
            case Key.Delete when _caret < _text.Length:
                _text = _text.Remove(_caret, 1);
                break;
            case Key.Left:
                _caret = hasSelection ? SelectionStart : Math.Max(0, _caret - 1);
                break;
            case Key.Right:
                _caret = hasSelection ? SelectionEnd : Math.Min(_text.Length, _caret + 1);
                break;
            case Key.Home:
                _caret = 0;
                break;
            case Key.End:
                _caret = _text.Length;
                break;
            default:
                return;
        }

        _anchor = _caret;
        RestartBlink();
        ShowText();
    }

    private void Insert(string typed)
    {
        if (string.IsNullOrEmpty(typed))
        {
            return;
        }

        // Hosts may pass Enter or Backspace along as characters too; those arrive as keys.
        var accepted = typed.Any(char.IsControl) ? string.Concat(typed.Where(c => !char.IsControl(c))) : typed;
        if (accepted.Length == 0)
        {
            return;
        }

        DeleteSelection();
        var room = _characterLimit > 0 ? _characterLimit - _text.Length : int.MaxValue;
        var count = Math.Min(accepted.Length, Math.Max(0, room));
        if (count == 0)
        {
            return;
        }

        _text = string.Concat(_text.AsSpan(0, _caret), accepted.AsSpan(0, count), _text.AsSpan(_caret));
        _caret += count;
        _anchor = _caret;
        RestartBlink();
        ShowText();
    }

    private void DeleteSelection()
    {
        if (_anchor == _caret)
        {
            return;
        }

        var start = SelectionStart;
        _text = _text.Remove(start, SelectionEnd - start);
        _caret = start;
        _anchor = start;
        ShowText();
    }

    private void ShowText()
    {
        if (_textComponent is { } text)
        {
            text.Value = _text;
        }

        if (_placeholder is { } placeholder)
        {
            placeholder.Enabled = _text.Length == 0;
        }
    }

    private void RestartBlink()
    {
        if (IsAttached)
        {
            _blinkStart = World.Time.Time;
        }
    }

    private bool CaretLit()
    {
        if (CaretBlinkRate <= 0f)
        {
            return true;
        }

        var phase = (World.Time.Time - _blinkStart) * CaretBlinkRate;
        return phase - Math.Floor(phase) < 0.5;
    }

    /// <summary>Caret and anchor offsets along the line, measured again only when the text, style or indices change.</summary>
    private bool Measure(Text text)
    {
        var style = text.Style;
        if (style.FontSize <= 0f)
        {
            return false;
        }

        if (_measuredText != _text || _measuredStyle != style || _measuredCaret != _caret || _measuredAnchor != _anchor)
        {
            _measuredText = _text;
            _measuredStyle = style;
            _measuredCaret = _caret;
            _measuredAnchor = _anchor;
            _caretX = TextRasterizer.MeasureWidth(_text.AsSpan(0, _caret), style.FontSize, style.Bold);
            _anchorX = TextRasterizer.MeasureWidth(_text.AsSpan(0, _anchor), style.FontSize, style.Bold);
            _lineWidth = TextRasterizer.MeasureWidth(_text, style.FontSize, style.Bold);
            _lineHeight = TextRasterizer.LineHeight(style);
        }

        return true;
    }

    /// <summary>A band of the line's height from <paramref name="x"/> along the line, in the text's space.</summary>
    private UiRect LineBand(in UiRect rect, Text text, float x, float width)
    {
        var left = rect.XMin + TextRasterizer.LineLeft(text.Alignment, rect.Width, _lineWidth) + x;
        var top = rect.YMax - TextRasterizer.BlockTop(text.Alignment, rect.Height, _lineHeight);
        return new UiRect(left, top - _lineHeight, width, _lineHeight);
    }
}
