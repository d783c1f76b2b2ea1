/*
 * Checks which shapes of field the clone can follow when they hold references into the template,
 * and which it refuses. Two tables drive the theories: each entry's Set fills one member of a
 * ShapeHolder with parts supplied by Template, and the test then clones or takes the template. For
 * followed shapes, CounterpartIn works out the expected object in the copy, while refused shapes
 * must raise an error that names the field. The remaining tests cover refused shapes that point
 * outside, and recovery after a refusal.
 */
using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Pooling;

public class RemapTests
{
    /// <summary>
    /// Set stores the shape and Read flattens it to a plain sequence, so one test can compare
    /// unlike containers element by element. For "a list", Set stores head, outside, hat, and the
    /// copy must read as its own head, the same outside object and its own hat. Read has to give a
    /// stable order, as the comparison goes by position.
    /// </summary>
    private static readonly Dictionary<string, (Action<ShapeHolder, Parts> Set, Func<ShapeHolder, IEnumerable<object?>> Read)> Remapped = new()
    {
        ["a field"] = ((h, p) => h.Part = p.Head, h => [h.Part]),
        ["a list"] = ((h, p) => h.PartList = [p.Head, p.Outside, p.Hat], h => h.PartList),
        ["an array"] = ((h, p) => h.PartArray = [p.Hat, p.Outside], h => h.PartArray),
        ["a list of tuples"] = ((h, p) => h.NamedParts = [("head", p.Head), ("outside", p.Outside)], h => h.NamedParts.Select(n => n.Part)),
        ["a struct with a component"] = ((h, p) => h.Slot = new MarkerSlot(p.HeadMarker, 2), h => [h.Slot.Marker]),
        ["a nullable struct"] = ((h, p) => h.MaybeSlot = new MarkerSlot(p.HatMarker, 1), h => [h.MaybeSlot!.Value.Marker]),
        ["an array of structs"] = ((h, p) => h.Slots = [new(p.HeadMarker, 1), new(p.OutsideMarker, 2), new(p.HatMarker, 3)], h => h.Slots.Select(s => s.Marker)),
        ["a dictionary"] = ((h, p) => h.PartsByName = new() { ["head"] = p.Head, ["outside"] = p.Outside }, h => h.PartsByName.Values),
        ["a dictionary with scene keys and list values"] = (
            (h, p) => h.MarkersByAnchor = new() { [p.Hat.Transform] = [p.HeadMarker, p.OutsideMarker], [p.Outside.Transform] = [p.HatMarker] },
            h => h.MarkersByAnchor.SelectMany(pair => pair.Value.Prepend<object>(pair.Key))),
        ["a list of arrays"] = ((h, p) => h.Rows = [[p.Head, p.Hat], [p.Outside]], h => h.Rows.SelectMany(row => row)),
        ["nested tuples"] = ((h, p) => h.Nested = (p.Hat.Transform, ("head", p.HeadMarker)), h => [h.Nested.Anchor, h.Nested.Inner.Target]),
        ["a list held as an object"] = ((h, p) => h.Anything = new List<Component> { p.HeadMarker, p.OutsideMarker }, h => (List<Component>)h.Anything!),
        ["an array held as an interface"] = ((h, p) => h.ReadOnlyMarkers = new Component[] { p.HatMarker, p.OutsideMarker }, h => h.ReadOnlyMarkers),
    };

    /// <summary>
    /// Each entry puts at least one part of the template into a shape the clone does not follow,
    /// and names the member that the error must report. BoxedPart is a property, and the message
    /// must carry the property's name.
    /// </summary>
    private static readonly Dictionary<string, (Action<ShapeHolder, Parts> Set, string Field)> Refused = new()
    {
        ["a hash set"] = ((h, p) => h.PartSet = [p.Outside, p.Head], nameof(ShapeHolder.PartSet)),
        ["a queue"] = ((h, p) => h.Anchors.Enqueue(p.Hat.Transform), nameof(ShapeHolder.Anchors)),
        ["a plain object holding a part"] = ((h, p) => h.Box = new PartBox { Part = p.Head }, nameof(ShapeHolder.Box)),
        ["a plain object behind a property"] = ((h, p) => h.BoxedPart = new PartBox { Part = p.Head }, nameof(ShapeHolder.BoxedPart)),
        ["a list of plain objects holding parts"] = ((h, p) => h.Boxes = [new PartBox { Part = p.Outside }, new PartBox { Part = p.Hat }], nameof(ShapeHolder.Boxes)),
        ["a plain object held as an object"] = ((h, p) => h.Anything = new PartBox { Part = p.Hat }, nameof(ShapeHolder.Anything)),
        ["a linked list held as an object"] = ((h, p) => h.Anything = new LinkedList<Component>([p.HeadMarker]), nameof(ShapeHolder.Anything)),
        ["a two-dimensional array"] = ((h, p) => h.Grid = new SceneObject[,] { { p.Outside, p.Head } }, nameof(ShapeHolder.Grid)),
    };

    /// <summary>
    /// Hands just the names to the theory; the test looks up the delegates by name, so a new table
    /// entry becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> RemappedShapes() => [.. Remapped.Keys];

    public static TheoryData<string> RefusedShapes() => [.. Refused.Keys];

    [Theory]
    [MemberData(nameof(RemappedShapes))]
    public void A_reference_into_the_template_points_at_the_copys_part_and_one_outside_stays(string shape)
    {
        var (set, read) = Remapped[shape];
        var world = TestWorld.Create();
        var (template, parts) = Template(world);
        var original = template.GetComponent<ShapeHolder>()!;
        set(original, parts);
        // ToList takes a snapshot before cloning. The last assertion compares the template with it
        // to show that redirecting the copy left the original untouched.
        var before = read(original).ToList();

        var copy = template.Clone();

        Assert.Equal(before.Select(o => CounterpartIn(copy, o)), read(copy.GetComponent<ShapeHolder>()!));
        // Requires at least one reference to change, otherwise an entry holding just outside
        // objects would pass without testing any redirection.
        Assert.Contains(before, o => CounterpartIn(copy, o) != o);
        Assert.Equal(before, read(original));
    }

    [Theory]
    [MemberData(nameof(RefusedShapes))]
    public void A_shape_the_clone_cannot_copy_is_refused_naming_the_component_and_field(string shape)
    {
        var (set, field) = Refused[shape];
        var world = TestWorld.Create();
        var (template, parts) = Template(world);
        set(template.GetComponent<ShapeHolder>()!, parts);

        // Goes through the pool rather than Clone, so the refusal must also reach a caller of
        // Take.
        var error = Assert.Throws<InvalidOperationException>(() => world.Pool.Take(template, null, Vector3.Zero));

        // The message gives the component type, the member and the object's name; the ShapeHolder
        // sits on the root, which is called character.
        Assert.Contains($"ShapeHolder.{field} on 'character'", error.Message);
    }

    /// <summary>
    /// The refusal depends on what the value holds, not on its type: the same shapes are accepted
    /// while nothing in them lies inside the template.
    /// </summary>
    [Fact]
    public void A_shape_the_clone_cannot_copy_is_shared_while_it_points_only_outside()
    {
        var world = TestWorld.Create();
        var (template, parts) = Template(world);
        var original = template.GetComponent<ShapeHolder>()!;
        original.PartSet = [parts.Outside];
        original.Box = new PartBox { Part = parts.Outside };
        // The list is a shape the clone copies, but its PartBox is not. The copy therefore gets a
        // new list holding the same box.
        original.Boxes = [new PartBox()];
        original.Grid = new SceneObject[,] { { parts.Outside } };

        var copy = template.Clone().GetComponent<ShapeHolder>()!;

        Assert.Same(original.PartSet, copy.PartSet);
        Assert.Same(original.Box, copy.Box);
        Assert.NotSame(original.Boxes, copy.Boxes);
        Assert.Same(original.Boxes[0], copy.Boxes[0]);
        // The grid differs from the set and the box: it becomes a new array even here, with the
        // outside object kept as its element.
        Assert.NotSame(original.Grid, copy.Grid);
        Assert.Same(parts.Outside, copy.Grid[0, 0]);
    }

    [Fact]
    public void A_template_fixed_after_a_refusal_is_taken()
    {
        var world = TestWorld.Create();
        var (template, parts) = Template(world);
        var holder = template.GetComponent<ShapeHolder>()!;
        holder.Box = new PartBox { Part = parts.Head };
        // The failed take must leave nothing behind in the pool that would block or spoil a later
        // take of the same template.
        Assert.Throws<InvalidOperationException>(() => world.Pool.Take(template, null, Vector3.Zero));

        holder.Box = null;
        var copy = world.Pool.Take(template, null, Vector3.Zero);

        Assert.True(world.Pool.IsPooled(copy));
        Assert.Equal(Fixtures.Describe(template), Fixtures.Describe(copy));
    }

    /// <summary>
    /// Adds a ShapeHolder to the character's root and gathers the parts that the tables draw on.
    /// The outside object stands in the scene under the name that CounterpartIn checks, so the two
    /// must be changed together.
    /// </summary>
    private static (SceneObject Template, Parts Parts) Template(World world)
    {
        var outside = world.CreateObject("outside");
        var template = Fixtures.Character(world);
        template.AddComponent<ShapeHolder>();
        var head = template.FindChild("head")!;
        var hat = template.FindChild("hat")!;
        return (template, new Parts(head, hat, head.GetComponent<Marker>()!, hat.GetComponent<Marker>()!, outside, outside.AddComponent<Marker>()));
    }

    // The copy's object, transform or component at the original's place; an object outside the template is its own counterpart.
    private static object? CounterpartIn(SceneObject copy, object? original)
    {
        var owner = original switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.SceneObject,
            Transform transform => transform.SceneObject,
            _ => null,
        };
        // Outside objects are recognised by name, so no part of the template may be called
        // outside. A null or a value of another type has no owner and is returned as it is.
        if (owner is null || owner.Name == "outside")
        {
            return original;
        }

        // The template is detached, so the part without a parent is its root and maps to the copy
        // itself. Other parts are found by name, which needs names to be unique within the
        // character.
        var counterpart = owner.Parent is null ? copy : copy.FindDescendant(owner.Name)!;
        // A component is matched by its exact type, and Single throws unless the object has
        // exactly one of that type, so the parts used here must not carry two Markers.
        return original switch
        {
            Transform => counterpart.Transform,
            Component component => counterpart.Components.Single(c => c.GetType() == component.GetType()),
            _ => counterpart,
        };
    }

    private sealed record Parts(SceneObject Head, SceneObject Hat, Marker HeadMarker, Marker HatMarker, SceneObject Outside, Marker OutsideMarker);
}
