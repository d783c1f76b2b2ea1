/*
 * Checks focus, typing, caret, selection and drawing of an input field. The constructor builds a
 * field holding "abc" with a text and a placeholder, and collects the end-of-edit texts in a list.
 * Tests focus it with a click, send keys and text through the fixture, and check the field's
 * state, its events or the draw list. The first click selects the whole text, so typing straight
 * after it replaces "abc", which explains many of the expected results.
 */
using System.Numerics;
using Velvetine.Engine.Input;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// A point within the field, which covers 100 to 700 across and 100 to 180 down.
    /// </summary>
    private static readonly Vector2 OnField = new(300f, 140f);

    private readonly UiFixture _ui = new();
    private readonly InputField _field;
    private readonly Text _placeholder;
    private readonly List<string> _ended = [];

    public InputFieldTests()
    {
        var box = _ui.ImageAt("name", 100f, 100f, 600f, 80f);
        _field = box.SceneObject.AddComponent<InputField>();
        _field.TextComponent = _ui.Rect("text", 10f, 0f, 580f, 80f, box.SceneObject).SceneObject.AddComponent<Text>();
        _placeholder = _ui.Rect("hint", 10f, 0f, 580f, 80f, box.SceneObject).SceneObject.AddComponent<Text>();
        _placeholder.Value = "Name";
        _field.Placeholder = _placeholder;
        _field.Text = "abc";
        _field.CaretColor = new ColorRgba(0f, 0.5f, 1f);
        _field.OnEndEdit += _ended.Add;
    }

    /// <summary>
    /// Left and Right first collapse the selection to its start or end, so "Right +d" appends. Keys
    /// at either end of the text change nothing. Control characters in typed text are dropped, so
    /// "a\rb\b" leaves "ab". Typing over a selection frees its room under the limit, so "xyz" fits
    /// into 3, while "d" at the end does not.
    /// </summary>
    public static TheoryData<int, string, string, int> Edits => new()
    {
        // character limit, steps after the focusing click (keys by name, "+text" types) → text, caret
        { 0, "+Anna", "Anna", 4 },
        { 0, "Backspace", "", 0 },
        { 0, "End Backspace", "ab", 2 },
        { 0, "Home Delete", "bc", 0 },
        { 0, "End Left Left +X", "aXbc", 2 },
        { 0, "Right +d", "abcd", 4 },
        { 0, "Left +_", "_abc", 1 },
        { 0, "Home Left Backspace End Right Delete", "abc", 3 },
        { 0, "+a\rb\b", "ab", 2 },
        { 5, "End +defgh", "abcde", 5 },
        { 3, "End +d", "abc", 3 },
        { 3, "+xyz", "xyz", 3 },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Typing_and_editing_keys_change_the_text_at_the_caret(int limit, string steps, string expected, int caret)
    {
        _field.CharacterLimit = limit;
        _ui.Click(OnField);
        Assert.True(_field.IsFocused);
        Assert.Equal((0, 3), (_field.SelectionStart, _field.SelectionEnd));

        // Steps are separated by spaces, so typed text in a case cannot contain one.
        foreach (var step in steps.Split(' '))
        {
            if (step.StartsWith('+'))
            {
                _ui.Type(step[1..]);
            }
            else
            {
                _ui.Keys(Enum.Parse<Key>(step));
            }
        }

        Assert.Equal(expected, _field.Text);
        // The visible text component must follow the field's value.
        Assert.Equal(expected, _field.TextComponent!.Value);
        Assert.Equal(caret, _field.CaretPosition);
    }

    [Fact]
    public void Enter_ends_editing_with_the_text_and_later_typing_is_ignored()
    {
        var changes = new List<string>();
        _field.OnValueChanged += changes.Add;
        _ui.Click(OnField);
        _ui.Type("Photo 7");

        // Enter and "!" arrive in the same frame, and the typed text must be applied before
        // editing ends.
        _ui.Frame(OnField, held: false, [Key.Enter], "!");
        _ui.Type("more");

        Assert.False(_field.IsFocused);
        Assert.Null(_ui.World.Ui.FocusedField);
        Assert.Equal("Photo 7!", _field.Text);
        Assert.Equal(["Photo 7!"], _ended);
        // Text arriving together is reported as one change, not one for each character.
        Assert.Equal(["Photo 7", "Photo 7!"], changes);
    }

    [Fact]
    public void A_press_elsewhere_ends_editing_before_what_it_presses_reacts()
    {
        _ui.ButtonAt("ok", 100f, 600f, 200f, 100f);
        _field.OnEndEdit += text => _ui.Journal.Add($"ended {text}");
        _ui.Click(OnField);
        _ui.Type("x");
        // A second press on the focused field must not end editing, or the journal would hold an
        // extra entry.
        _ui.Click(OnField);
        Assert.True(_field.IsFocused);

        _ui.Click(new Vector2(200f, 650f));
        // Pressing empty space after focus has gone must not report the end a second time.
        _ui.Click(new Vector2(900f, 1500f));

        Assert.Equal(["ended x", "click ok"], _ui.Journal);
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void Disabling_the_field_ends_editing_and_a_non_interactable_field_cannot_be_focused()
    {
        _ui.Click(OnField);
        _field.Enabled = false;
        // The end is reported at once, without a frame in between.
        Assert.Equal(["abc"], _ended);

        _field.Enabled = true;
        _field.Interactable = false;
        _ui.Click(OnField);

        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        Assert.False(_placeholder.Enabled);
        _ui.Click(OnField);
        // Deletes the whole selection left by the click, which empties the text.
        _ui.Keys(Key.Delete);
        Assert.True(_placeholder.Enabled);
        _ui.Type("A");

        Assert.False(_placeholder.Enabled);
    }

    [Fact]
    public void Lowering_the_limit_cuts_the_text()
    {
        // The cut applies on assignment, with no focus or frame needed.
        _field.CharacterLimit = 2;

        Assert.Equal("ab", _field.Text);
    }

    [Fact]
    public void The_caret_is_a_thin_bar_at_the_caret_that_blinks()
    {
        _ui.Click(OnField);
        // Collapses the selection, since no caret is drawn while text is selected.
        _ui.Keys(Key.End);
        var list = new DrawList();

        _ui.World.Rendering.BuildScreen(list);
        var caret = Assert.Single(list.Items, i => i.Color == _field.CaretColor);
        var left = caret.Transform.Translation.X;
        // The text begins at 100 + 10 = 110, and the range leaves room for the varying width of
        // three letters.
        Assert.InRange(left, 110f + 40f, 110f + 120f);
        // M11 is the horizontal scale, which for this bar equals its width in pixels.
        Assert.Equal(_field.CaretWidth, caret.Transform.M11, 3);

        _ui.Keys(Key.Left);
        _ui.World.Rendering.BuildScreen(list);
        Assert.True(Assert.Single(list.Items, i => i.Color == _field.CaretColor).Transform.Translation.X < left);

        // After 40 frames without input the blink is in its hidden phase.
        _ui.Idle(40);
        _ui.World.Rendering.BuildScreen(list);
        Assert.DoesNotContain(list.Items, i => i.Color == _field.CaretColor);
    }

    [Fact]
    public void A_fresh_focus_shows_the_whole_text_selected()
    {
        _ui.Click(OnField);
        var list = new DrawList();

        _ui.World.Rendering.BuildScreen(list);

        var band = Assert.Single(list.Items, i => i.Color.R == _field.SelectionColor.R && i.Color.B == _field.SelectionColor.B);
        // The band must be as wide as the measured text, so it covers all three letters.
        Assert.Equal(TextRasterizer.MeasureWidth("abc", _field.TextComponent!.FontSize), band.Transform.M11, 2);
        Assert.DoesNotContain(list.Items, i => i.Color == _field.CaretColor);
    }
}
