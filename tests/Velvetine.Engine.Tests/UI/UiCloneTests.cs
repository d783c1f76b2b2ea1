/*
 * Checks that copies of interface objects stand on their own: handlers, text textures and field
 * references must lead to the copy's parts and not to the template's. Each test builds a template
 * on the fixture's canvas, or detached for the pool, then copies it and places the copy in the
 * world. Input or a screen build then shows which of the two reacted. The pool test instead takes
 * the same object twice and compares its layout.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class UiCloneTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void A_copied_button_calls_its_own_copy_of_a_handler_from_the_same_subtree()
    {
        var template = _ui.ImageAt("cell", 0f, 0f, 100f, 100f).SceneObject;
        var cell = template.AddComponent<Cell>();
        cell.Journal = _ui.Journal;
        var button = template.AddComponent<Button>();
        // The handler is bound to a component inside the subtree being cloned. If the copy kept
        // that target, a click on it would be journalled under the name "cell".
        button.OnClick += cell.OnClickItem;
        var copy = template.Clone();
        _ui.World.Place(copy, _ui.Canvas.SceneObject);
        copy.Name = "copy";
        // Both cells write to one list, so the order of the clicks can be compared.
        copy.GetComponent<Cell>()!.Journal = _ui.Journal;
        // Moves the copy to x 200 to 300, so a click at 250 meets only the copy and one at 50 only
        // the template.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(200f, 0f);

        _ui.Click(new Vector2(250f, 50f));
        _ui.Click(new Vector2(50f, 50f));

        Assert.Equal(["copy clicked", "cell clicked"], _ui.Journal);
    }

    [Fact]
    public void A_copied_text_draws_into_a_texture_of_its_own()
    {
        var label = _ui.Rect("label", 0f, 0f, 300f, 100f).SceneObject.AddComponent<Text>();
        label.Value = "Photo";
        var list = new DrawList();
        // The original must have drawn once before it is cloned, so that it already has a texture
        // the copy could wrongly share.
        _ui.World.Rendering.BuildScreen(list);
        var copy = label.SceneObject.Clone();
        _ui.World.Place(copy, _ui.Canvas.SceneObject);
        copy.GetComponent<Text>()!.Value = "Other";

        _ui.World.Rendering.BuildScreen(list);

        Assert.Equal(2, list.Items.Count);
        Assert.NotSame(list.Items[0].Texture, list.Items[1].Texture);
    }

    [Fact]
    public void A_copied_input_field_edits_its_copied_text()
    {
        var box = _ui.ImageAt("name", 0f, 0f, 400f, 80f);
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = _ui.Rect("text", 0f, 0f, 400f, 80f, box.SceneObject).SceneObject.AddComponent<Text>();
        var copy = box.SceneObject.Clone();
        _ui.World.Place(copy, _ui.Canvas.SceneObject);
        // Y points up here, so -200 puts the copy at 200 to 280 pixels from the top, and the click
        // at 240 lands inside it.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -200f);
        var copiedField = copy.GetComponent<InputField>()!;

        _ui.Click(new Vector2(100f, 240f));
        _ui.Type("Mia");

        Assert.Equal("Mia", copy.FindChild("text")!.GetComponent<Text>()!.Value);
        Assert.Same(copiedField.TextComponent, copy.FindChild("text")!.GetComponent<Text>());
        Assert.Equal(string.Empty, field.TextComponent.Value);
    }

    [Fact]
    public void A_pooled_cell_taken_again_lays_its_corner_badge_and_the_badges_word_out_where_the_first_take_did()
    {
        var template = _ui.World.CreateDetached("cell");
        var cellRect = template.AddComponent<RectTransform>();
        cellRect.SizeDelta = new Vector2(250f);
        var badge = _ui.World.CreateDetached("badge");
        badge.SetParent(template);
        var badgeRect = badge.AddComponent<RectTransform>();
        (badgeRect.AnchorMin, badgeRect.AnchorMax, badgeRect.Pivot) = (Vector2.One, Vector2.One, Vector2.One);
        badgeRect.SizeDelta = new Vector2(124f, 76f);
        var word = _ui.World.CreateDetached("word");
        word.SetParent(badge);
        var wordRect = word.AddComponent<RectTransform>();
        (wordRect.AnchorMin, wordRect.AnchorMax, wordRect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        // The badge hangs by its top right corner in the cell's top right corner, and the word
        // stretches over the whole badge. Both places therefore depend on the parent's rectangle,
        // which is what a second take could get wrong.
        var cell = _ui.World.Pool.Take(template, _ui.Canvas.SceneObject, Vector3.Zero);
        _ui.Idle();
        var firstTake = Layout(cell);

        _ui.World.Pool.Return(cell);
        _ui.Idle();
        var again = _ui.World.Pool.Take(template, _ui.Canvas.SceneObject, Vector3.Zero);
        _ui.Idle(2);

        // The pool must hand back the very same object; a fresh one would say nothing about layout
        // left over from the first take.
        Assert.Same(cell, again);
        Assert.Equal(firstTake, Layout(again));
        // On screen y grows downwards, so XMax and YMin together are the top right corner.
        Assert.Equal((firstTake.Cell.XMax, firstTake.Cell.YMin), (firstTake.Badge.XMax, firstTake.Badge.YMin));
        Assert.Equal(firstTake.Badge, firstTake.Word);
    }

    private static (UiRect Cell, UiRect Badge, UiRect Word) Layout(SceneObject cell)
    {
        var badge = cell.FindChild("badge")!;
        return (Screen(cell), Screen(badge), Screen(badge.FindChild("word")!));
    }

    private static UiRect Screen(SceneObject sceneObject) => sceneObject.GetComponent<RectTransform>()!.GetScreenRect();

    private sealed class Cell : Component
    {
        public List<string> Journal { get; set; } = [];

        /// <summary>
        /// Journals the name of the object this component sits on, so the entry tells which copy
        /// the handler ran on.
        /// </summary>
        public void OnClickItem() => Journal.Add($"{SceneObject.Name} clicked");
    }
}
