/*
 * Checks that a busy screen can run frame after frame without allocating managed memory. The test
 * builds a scrolling list of 30 labelled buttons and a text field, brings both into an active
 * state, and lets Steady run twice to warm up. It then compares the thread's allocation counter
 * before and after 120 more runs.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void Events_and_drawing_of_a_full_screen_allocate_nothing_in_steady_state()
    {
        var ui = new UiFixture(540, 960);
        var view = ui.ImageAt("view", 0f, 0f, 1080f, 1200f);
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        var content = ui.Rect("content", 0f, 0f, 1080f, 4000f, view.SceneObject);
        scroll.Content = content;
        for (var i = 0; i < 30; i++)
        {
            var cell = ui.ButtonAt($"cell {i}", 20f, 130f * i, 1040f, 120f, content.SceneObject);
            var label = ui.Rect("label", 10f, 10f, 600f, 100f, cell.SceneObject).SceneObject.AddComponent<Text>();
            label.Value = $"Item {i}";
        }

        var box = ui.ImageAt("name", 100f, 1300f, 800f, 100f);
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = ui.Rect("text", 0f, 0f, 800f, 100f, box.SceneObject).SceneObject.AddComponent<Text>();
        field.Text = "Photo";
        var list = new DrawList();
        // Releasing while the pointer is still moving leaves the scroll view with a velocity, so
        // the measured frames include its glide.
        ui.Frame(new Vector2(500f, 600f), held: true);
        ui.Frame(new Vector2(500f, 500f), held: true);
        ui.Release(new Vector2(500f, 400f));
        // The field lies below the view, and the click gives it the focus.
        ui.Click(new Vector2(500f, 1350f));
        ui.Keys(Input.Key.End);

        // The first frames draw the texts and make the runtime's comparers for their styles.
        Steady(ui, scroll, list);
        Steady(ui, scroll, list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            Steady(ui, scroll, list);
        }

        // Read before the assertions, so that nothing they allocate is counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Shows that the measured frames were not idle: the field was still focused and the list
        // still gliding.
        Assert.True(field.IsFocused);
        Assert.NotEqual(Vector2.Zero, scroll.Velocity);
    }

    // One frame's interface work without the rest of the world: events, the scroll view's glide, layout, drawing.
    private static void Steady(UiFixture ui, ScrollRect scroll, DrawList list)
    {
        ui.World.Ui.ProcessEvents();
        // Called directly because the world's own frame is not run here. It comes before the
        // layout so that the moved content is placed before it is drawn.
        scroll.OnFrame();
        ui.World.UpdateLayout();
        // AppendTo adds to the list, so without clearing it would grow and allocate.
        list.Clear();
        ui.Canvas.AppendTo(list);
    }
}
