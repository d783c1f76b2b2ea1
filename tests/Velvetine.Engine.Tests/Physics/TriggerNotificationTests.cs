/*
 * Checks which trigger notifications are sent, to whom and in what order, as a pair of boxes
 * starts, keeps and stops overlapping. The tests add boxes, run physics steps and compare the
 * journals written by the trigger logs. Where the order between two objects matters, their logs
 * share one list. Changes made between steps stay silent until the next step reports them, so
 * journals are often cleared just before a change. Apply and Restore carry out the removals that
 * the theories name.
 */
using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Physics;

public class TriggerNotificationTests
{
    [Fact]
    public void Overlap_begins_once_stays_each_step_and_ends_once()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var a = world.AddBox("a", 0f);
        var b = world.AddBox("b", 0.5f);
        // One shared list records the order across both objects, which separate journals could not
        // show.
        a.Log.Journal = journal;
        b.Log.Journal = journal;

        world.PhysicsSteps(2);
        // The first step sends begin and stay together, each to the object registered first and
        // then to the other; the second step sends stays alone.
        Assert.Equal(["a begin b", "b begin a", "a stay b", "b stay a", "a stay b", "b stay a"], journal);

        journal.Clear();
        b.Object.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        world.PhysicsSteps(2);
        // The step that finds the boxes apart sends an end and no stay, and the step after it
        // sends nothing.
        Assert.Equal(["a end b", "b end a"], journal);
    }

    [Fact]
    public void Notifications_follow_registration_order_not_position()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        // The centres are at most 0.8 apart, so all three pairs overlap. The names and positions
        // are out of order on purpose: sorting by either would give another journal.
        foreach (var (name, x) in new[] { ("c", 0.8f), ("a", 0f), ("b", 0.4f) })
        {
            world.AddBox(name, x).Log.Journal = journal;
        }

        world.PhysicsSteps();

        Assert.Equal(
            [
                "c begin a", "a begin c", "c stay a", "a stay c",
                "c begin b", "b begin c", "c stay b", "b stay c",
                "a begin b", "b begin a", "a stay b", "b stay a",
            ],
            journal);
    }

    public enum Removal
    {
        DisableTrigger,
        DestroyTrigger,
        DeactivateObject,
        DeactivateParent,
        DestroyObject,
    }

    [Theory]
    [InlineData(Removal.DisableTrigger, true)]
    [InlineData(Removal.DestroyTrigger, true)]
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DeactivateParent, false)]
    [InlineData(Removal.DestroyObject, false)]
    public void Removed_side_ends_on_the_next_step_for_every_side_that_still_runs(Removal removal, bool removedSideStillRuns)
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("parent");
        var a = world.AddBox("a", 0f);
        var b = world.AddBox("b", 0.5f, parent: parent);
        world.PhysicsSteps();
        a.Log.Journal.Clear();
        b.Log.Journal.Clear();

        Apply(removal, b.Object, b.Trigger, parent);
        // The removal itself notifies nobody; the end waits for the next physics step.
        Assert.Empty(a.Log.Journal);
        Assert.Empty(b.Log.Journal);

        // Three steps, so that an end repeated on a later step would be caught.
        world.PhysicsSteps(3);
        Assert.Equal(["a end b"], a.Log.Journal);
        Assert.Equal(removedSideStillRuns ? ["b end a"] : [], b.Log.Journal);
    }

    [Theory]
    [InlineData(Removal.DisableTrigger)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DeactivateParent)]
    public void Trigger_that_comes_back_begins_again(Removal removal)
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("parent");
        var a = world.AddBox("a", 0f);
        var b = world.AddBox("b", 0.5f, parent: parent);
        world.PhysicsSteps();
        Apply(removal, b.Object, b.Trigger, parent);
        // This step ends the pair, and clearing the journal drops that entry, so what follows
        // belongs to the return alone.
        world.PhysicsSteps();
        a.Log.Journal.Clear();

        Restore(removal, b.Object, b.Trigger, parent);
        world.PhysicsSteps();

        Assert.Equal(["a begin b", "a stay b"], a.Log.Journal);
    }

    [Fact]
    public void Off_and_on_between_two_steps_ends_then_begins_in_the_same_step()
    {
        var world = TestWorld.Create();
        var a = world.AddBox("a", 0f);
        var b = world.AddBox("b", 0.5f);
        world.PhysicsSteps();
        a.Log.Journal.Clear();

        // No step runs between the two assignments and the box does not move. Comparing overlaps
        // before and after would see no change, yet the break must still be reported as an end and
        // a new begin.
        b.Trigger.Enabled = false;
        b.Trigger.Enabled = true;
        world.PhysicsSteps();

        Assert.Equal(["a end b", "a begin b", "a stay b"], a.Log.Journal);
    }

    [Fact]
    public void Disabled_components_are_not_notified_but_their_objects_others_are()
    {
        var world = TestWorld.Create();
        var a = world.AddBox("a", 0f);
        var second = a.Object.AddComponent<TriggerLog>();
        world.AddBox("b", 0.5f);
        // Disabled after both logs were added to the same object, so the test shows that the
        // switch works per component and not per object.
        a.Log.Enabled = false;

        world.PhysicsSteps();

        Assert.Empty(a.Log.Journal);
        Assert.Equal(["a begin b", "a stay b"], second.Journal);
    }

    [Fact]
    public void Triggers_of_one_object_do_not_pair_and_boxes_apart_do_not()
    {
        var world = TestWorld.Create();
        var a = world.AddBox("a", 0f);
        // The second box overlaps the first but shares its object, so the two must not pair. It
        // reaches to x 0.7, while the far box starts at 1.3.
        a.Object.AddComponent<BoxTrigger>().Offset = new Vector2(0.2f, 0f);
        world.AddBox("far", 1.8f);

        world.PhysicsSteps(2);

        Assert.Empty(a.Log.Journal);
    }

    [Fact]
    public void Layer_collision_matrix_filters_pairs()
    {
        var world = TestWorld.Create();
        var a = world.AddBox("a", 0f);
        var b = world.AddBox("b", 0.5f);
        var c = world.AddBox("c", -0.4f);
        a.Object.Layer = 3;
        b.Object.Layer = 4;
        // Set as (4, 3) and read below as (3, 4): the matrix has to be symmetric.
        world.Physics.Layers.SetCollision(4, 3, false);

        world.PhysicsSteps();

        Assert.False(world.Physics.Layers.Collide(3, 4));
        Assert.True(world.Physics.Layers.Collide(3, 0));
        // a and b are 0.5 apart and would overlap, but their layers are barred from meeting. c
        // stays on layer 0 and meets both.
        Assert.Equal(["a begin c", "a stay c"], a.Log.Journal);
        Assert.Equal(["b begin c", "b stay c"], b.Log.Journal);
        // A begin and a stay from each of the two pairs.
        Assert.Equal(4, c.Log.Journal.Count);
    }

    private static void Apply(Removal removal, SceneObject sceneObject, BoxTrigger trigger, SceneObject parent)
    {
        switch (removal)
        {
            case Removal.DisableTrigger:
                trigger.Enabled = false;
                break;
            case Removal.DestroyTrigger:
                trigger.Destroy();
                break;
            case Removal.DeactivateObject:
                sceneObject.SetActive(false);
                break;
            case Removal.DeactivateParent:
                parent.SetActive(false);
                break;
            // DestroyObject ends up here, so a new Removal value needs its own case above or it
            // would destroy the object.
            default:
                sceneObject.Destroy();
                break;
        }
    }

    /// <summary>
    /// Reverses Apply for the three removals that can be undone. The default branch is meant for
    /// DeactivateParent, so callers must not pass one of the destroying values.
    /// </summary>
    private static void Restore(Removal removal, SceneObject sceneObject, BoxTrigger trigger, SceneObject parent)
    {
        switch (removal)
        {
            case Removal.DisableTrigger:
                trigger.Enabled = true;
                break;
            case Removal.DeactivateObject:
                sceneObject.SetActive(true);
                break;
            default:
                parent.SetActive(true);
                break;
        }
    }
}
