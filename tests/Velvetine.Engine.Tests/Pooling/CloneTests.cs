/*
 * Checks what cloning a scene object must give: a detached copy of the same shape, references into
 * the template redirected to the copy's own parts, and a lifecycle that begins when the copy is
 * placed. The two tests on values and references build their template with Fixtures.Character,
 * whose Holder points into its own subtree. Shape is compared as text through Fixtures.Describe,
 * while state that text leaves out is asserted directly.
 */
using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tests.Scene;

namespace Velvetine.Engine.Tests.Pooling;

public class CloneTests
{
    [Fact]
    public void Clone_copies_the_subtree_its_values_and_its_components()
    {
        var world = TestWorld.Create();
        var template = Fixtures.Character(world);
        template.Tag = "Player";
        template.Layer = 6;
        template.FindChild("hat")!.SetActive(false);
        template.GetComponent<Holder>()!.Count = 4;
        template.GetComponent<Holder>()!.Enabled = false;

        var copy = template.Clone();

        // Covers names, flags, transforms and component types in one comparison, but Describe
        // prints nothing of Holder.Count, so that is asserted separately below.
        Assert.Equal(Fixtures.Describe(template), Fixtures.Describe(copy));
        Assert.Equal(("Player", 6), (copy.Tag, copy.Layer));
        Assert.False(copy.IsInScene);
        Assert.NotSame(template.FindChild("head"), copy.FindChild("head"));
        var holder = copy.GetComponent<Holder>()!;
        Assert.NotSame(template.GetComponent<Holder>(), holder);
        Assert.Equal(4, holder.Count);
        Assert.False(holder.Enabled);
        Assert.Same(copy, holder.SceneObject);
    }

    [Fact]
    public void References_into_the_template_point_at_the_copys_parts()
    {
        var world = TestWorld.Create();
        var outside = world.CreateObject("outside").AddComponent<Marker>();
        var template = Fixtures.Character(world);
        var original = template.GetComponent<Holder>()!;
        original.Outside = outside;
        // The list now mixes two parts of the template with one marker outside it, so the copied
        // list must redirect the first two and keep the third.
        original.Markers.Add(outside);

        var copy = template.Clone();
        var holder = copy.GetComponent<Holder>()!;
        var head = copy.FindChild("head")!;
        var hat = copy.FindChild("hat")!;

        Assert.Same(head.GetComponent<Marker>(), holder.HeadMarker);
        Assert.Same(head, holder.Head);
        Assert.Same(hat.Transform, holder.HatSlot);
        Assert.Same(copy, holder.Self);
        Assert.Same(outside, holder.Outside);
        Assert.NotSame(original.Markers, holder.Markers);
        Assert.Equal([head.GetComponent<Marker>()!, hat.GetComponent<Marker>()!, outside], holder.Markers);
        Assert.NotSame(original.Slots, holder.Slots);
        Assert.Equal([head, hat], holder.Slots);
        Assert.NotSame(original.Scores, holder.Scores);
        Assert.Equal(original.Scores, holder.Scores);
        Assert.NotSame(original.ReadOnlyNames, holder.ReadOnlyNames);
        Assert.Same(original.Shared, holder.Shared);
        // A component that refers to itself must refer to its own copy, not back to the template's
        // marker.
        Assert.Same(head.GetComponent<Marker>(), head.GetComponent<Marker>()!.Self);
    }

    [Fact]
    public void Copy_starts_its_lifecycle_fresh_when_placed()
    {
        var world = TestWorld.Create();
        var template = world.CreateObject("running");
        template.AddComponent<Recorder>();
        var trigger = template.AddComponent<BoxTrigger>();
        world.Step();

        var copy = template.Clone();
        var copiedRecorder = copy.GetComponent<Recorder>()!;
        // A new list keeps entries recorded by the running template out of the copy's journal.
        copiedRecorder.Journal = [];
        Assert.False(copiedRecorder.IsActiveAndEnabled);
        // The copy is not in the scene yet, so a step must record nothing on it.
        world.Step();
        Assert.Empty(copiedRecorder.Journal);

        world.Place(copy);
        world.Step();

        Assert.Equal(["r:create", "r:enable", "r:first", "r:frame"], copiedRecorder.Journal);
        var hits = new List<BoxTrigger>();
        world.Physics.OverlapPointAll(Vector2.Zero, PhysicsWorld.AllLayers, hits);
        // Both triggers sit unmoved at the origin, so the query must find the copy's trigger
        // beside the template's, in that order.
        Assert.Equal([trigger, copy.GetComponent<BoxTrigger>()!], hits);
    }

    [Fact]
    public void Component_can_override_its_copy()
    {
        var world = TestWorld.Create();
        var template = world.CreateDetached("t");
        template.AddComponent<Marker>().Serial = 9;

        var copy = template.Clone();

        // The copy takes over serial 9 and Marker.Clone then adds one, giving 10; a skipped
        // override would leave 9.
        Assert.Equal(10, copy.GetComponent<Marker>()!.Serial);
    }

    [Fact]
    public void Destroyed_template_cannot_be_cloned()
    {
        var world = TestWorld.Create();
        var template = world.CreateObject("gone");
        template.Destroy();

        Assert.Throws<InvalidOperationException>(template.Clone);
    }
}
