/*
 * Exercises a world's object pool through Take, Return and ReturnAll. Most tests build a detached
 * template, take a copy, change or damage it, return it and take again. An intact copy must come
 * back as the same object with the same Fixtures.Describe text as its template; a damaged one must
 * be replaced. Each test makes its own world, so no pool state passes between them. Further tests
 * cover notifications, routines, tweens, trigger overlaps and allocations.
 */
using System.Collections;
using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.Pooling;

public class ObjectPoolTests
{
    [Fact]
    public void Take_places_an_active_copy_last_under_the_parent_at_the_local_position()
    {
        var world = TestWorld.Create();
        var template = Fixtures.Character(world);
        var parent = world.CreateObject("stage");
        // Takes sibling index 0, so index 1 below proves that the copy was put last and not first.
        world.CreateObject("backdrop", parent);

        var copy = world.Pool.Take(template, parent, new Vector3(2f, 3f, 0f));

        Assert.Same(parent, copy.Parent);
        Assert.Equal(1, copy.SiblingIndex);
        Assert.Equal(new Vector3(2f, 3f, 0f), copy.Transform.LocalPosition);
        Assert.True(copy.ActiveInHierarchy);
        Assert.True(copy.GetComponent<Holder>()!.IsActiveAndEnabled);
        Assert.True(world.Pool.IsPooled(copy));
        Assert.Same(template, world.Pool.TemplateOf(copy));
        // The template itself does not count as pooled, and TemplateOf answers null for an object
        // that the pool did not make.
        Assert.False(world.Pool.IsPooled(template));
        Assert.Null(world.Pool.TemplateOf(parent));
        // Taking a copy must leave the template detached, since later copies are compared with it.
        Assert.False(template.IsInScene);
        Assert.Null(template.Parent);
    }

    [Fact]
    public void Take_as_a_root_puts_the_copy_in_the_scene()
    {
        var world = TestWorld.Create();
        var copy = world.Pool.Take(Fixtures.Character(world), null, Vector3.Zero);

        Assert.Contains(copy, world.Roots);
        Assert.True(copy.ActiveInHierarchy);
    }

    /// <summary>
    /// Each text is both the test's label and the key of the switch below. The last one has no case
    /// of its own and runs the default arm, so a new entry needs a case or it would silently repeat
    /// the accessory test.
    /// </summary>
    public static TheoryData<string> Misuses() =>
    [
        "move the root",
        "move a child",
        "switch children on and off",
        "reorder children",
        "move a child elsewhere",
        "add a child",
        "put a pooled accessory in a slot",
    ];

    /// <summary>
    /// Takes a copy, disturbs its structure in one way, returns it and takes again. The second Take
    /// must give the same object, looking like the template in names, flags, transforms, components
    /// and child order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Misuses))]
    public void Returned_copy_comes_back_as_its_template(string misuse)
    {
        var world = TestWorld.Create();
        var template = Fixtures.Character(world);
        var accessory = world.CreateDetached("earring");
        var stage = world.CreateObject("stage");
        var copy = world.Pool.Take(template, stage, Vector3.Zero);
        var head = copy.FindChild("head")!;
        var hat = copy.FindChild("hat")!;
        var feather = hat.FindChild("feather")!;
        SceneObject? added = null;
        switch (misuse)
        {
            case "move the root":
                // The position is left alone here because Take sets it anyway; rotation and scale
                // have to be restored by the pool.
                copy.Transform.LocalRotation = 33f;
                copy.Transform.LocalScale = new Vector3(4f, 4f, 1f);
                break;
            case "move a child":
                head.Transform.LocalPosition = new Vector3(7f, 7f, 0f);
                hat.Transform.LocalRotation = -80f;
                hat.Transform.LocalScale = Vector3.One;
                break;
            case "switch children on and off":
                head.SetActive(false);
                feather.SetActive(true);
                break;
            case "reorder children":
                // Moves the hat from index 1 to 0, ahead of the head. Describe prints children in
                // order, so a lost order would show.
                hat.SetSiblingIndex(0);
                break;
            case "move a child elsewhere":
                // The feather now hangs under the stage, outside the copy, and has to be fetched
                // back from there.
                feather.SetParent(stage);
                break;
            case "add a child":
                added = world.CreateObject("sticker", head);
                break;
            default:
                // The accessory comes from a template of its own, so this child belongs to the
                // pool too and must survive the return of the copy that wears it.
                added = world.Pool.Take(accessory, hat, new Vector3(0.1f, 0f, 0f));
                break;
        }

        world.Step();
        world.Pool.Return(copy);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.IsInScene);
        // Taken at zero because Describe prints the root's local position, and the template's is
        // zero.
        var again = world.Pool.Take(template, stage, Vector3.Zero);

        Assert.Same(copy, again);
        Assert.Equal(Fixtures.Describe(template), Fixtures.Describe(again));
        if (added is not null)
        {
            // Something was added in two of the cases, with opposite outcomes: a plain child is
            // destroyed with the return, while a pooled accessory stays pooled and lives on. Both
            // must be out of the active scene.
            var pooled = misuse == "put a pooled accessory in a slot";
            Assert.Equal(pooled, world.Pool.IsPooled(added));
            Assert.Equal(!pooled, added.IsDestroyed);
            Assert.False(added.ActiveInHierarchy);
            if (pooled)
            {
                // Getting the same object back shows that the accessory was parked under its own
                // template and not lost with the copy.
                Assert.Same(added, world.Pool.Take(accessory, stage, Vector3.Zero));
            }
        }
    }

    public static TheoryData<string> ComponentChanges() =>
    [
        "disable a component",
        "enable a component the template has off",
        "swap the sprite",
        "tint the sprite",
        "fade the sprite halfway",
        "swap the image's sprite",
        "tint the image",
        "tint the photo",
        "fade the canvas group",
        "deactivate a child",
        "add a component",
        "carry the sprite in front",
        "show the sprite only inside masks",
        "retag and move to another layer",
    ];

    /// <summary>
    /// Does the same round trip for component state: one property, flag or component is changed,
    /// and the copy must come back with the template's look. The default arm handles "add a
    /// component".
    /// </summary>
    [Theory]
    [MemberData(nameof(ComponentChanges))]
    public void A_returned_copy_loses_what_play_changed_on_its_components(string change)
    {
        var world = TestWorld.Create();
        using var texture = new Texture(8, 8, "sheet");
        var template = Fixtures.Card(world, Sprite.Whole(texture, "petal"), Sprite.Whole(texture, "star"));
        var leaf = Sprite.Whole(texture, "leaf");
        var copy = world.Pool.Take(template, null, Vector3.Zero);
        var renderer = copy.GetComponent<SpriteRenderer>()!;
        var badge = copy.FindChild("badge")!;
        var image = badge.GetComponent<Image>()!;
        Component? added = null;
        switch (change)
        {
            case "disable a component":
                image.Enabled = false;
                break;
            case "enable a component the template has off":
                badge.GetComponent<BoxTrigger>()!.Enabled = true;
                break;
            case "swap the sprite":
                renderer.Sprite = leaf;
                break;
            case "tint the sprite":
                renderer.Color = ColorRgba.Black;
                break;
            case "fade the sprite halfway":
                // The copy is returned before the fade ends, so the pool must deal with a running
                // tween as well as a changed colour.
                renderer.Fade(0f, 1f);
                world.Step(30);
                break;
            case "swap the image's sprite":
                image.Sprite = null;
                break;
            case "tint the image":
                image.Color = new ColorRgba(0.1f, 0.2f, 0.3f, 0.4f);
                break;
            case "tint the photo":
                copy.FindChild("photo")!.GetComponent<RawImage>()!.Color = ColorRgba.White;
                break;
            case "fade the canvas group":
                badge.GetComponent<CanvasGroup>()!.Alpha = 0f;
                break;
            case "deactivate a child":
                copy.FindChild("shine")!.SetActive(false);
                break;
            case "carry the sprite in front":
                // Defines the layer before the renderer is given its name on the next line.
                world.Rendering.SortingLayers.Define(["Default", "UI"]);
                renderer.SortingLayerName = "UI";
                renderer.SortingOrder = 1000;
                break;
            case "show the sprite only inside masks":
                renderer.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
                break;
            case "retag and move to another layer":
                badge.Tag = "Carried";
                badge.Layer = 5;
                break;
            default:
                added = badge.AddComponent<Holder>();
                break;
        }

        world.Step();
        // Proves that the change shows up in the description. Without this check the equality
        // below would also pass for a change that had no effect or that Describe cannot see.
        Assert.NotEqual(Fixtures.Describe(template), Fixtures.Describe(copy));
        world.Pool.Return(copy);
        var again = world.Pool.Take(template, null, Vector3.Zero);

        Assert.Same(copy, again);
        Assert.Equal(Fixtures.Describe(template), Fixtures.Describe(again));
        // Looks at both directions at once: the trigger is off in the template and must be off
        // again, the image is on and must be running again.
        Assert.False(badge.GetComponent<BoxTrigger>()!.IsActiveAndEnabled);
        Assert.True(image.IsActiveAndEnabled);
        Assert.True(added is null || added.IsDestroyed);
    }

    [Fact]
    public void Return_all_returns_only_that_templates_copies()
    {
        var world = TestWorld.Create();
        var hat = world.CreateDetached("hat");
        var bag = world.CreateDetached("bag");
        var stage = world.CreateObject("stage");
        // ToList runs the takes now, and once. Left as a lazy query, they would happen after
        // ReturnAll and again on every enumeration.
        var hats = Enumerable.Range(0, 3).Select(i => world.Pool.Take(hat, stage, new Vector3(i, 0f, 0f))).ToList();
        var bags = Enumerable.Range(0, 2).Select(i => world.Pool.Take(bag, stage, new Vector3(i, 1f, 0f))).ToList();

        world.Pool.ReturnAll(hat);

        Assert.All(hats, h => Assert.False(h.IsInScene));
        Assert.All(bags, b => Assert.True(b.ActiveInHierarchy && b.Parent == stage));
        // Compared as a set, because the order in which parked copies are handed out again does
        // not matter here.
        var retaken = Enumerable.Range(0, 3).Select(_ => world.Pool.Take(hat, stage, Vector3.Zero)).ToHashSet();
        Assert.True(retaken.SetEquals(hats));
        // A template without any copies is accepted; the test passes if this does not throw.
        world.Pool.ReturnAll(world.CreateDetached("never taken"));
    }

    [Fact]
    public void Components_keep_their_state_unless_they_ask_to_be_told_of_the_pool()
    {
        var world = TestWorld.Create();
        var template = world.CreateDetached("cell");
        template.AddComponent<Holder>();
        template.AddComponent<PoolAware>();
        var copy = world.Pool.Take(template, null, Vector3.Zero);
        var plain = copy.GetComponent<Holder>()!;
        var aware = copy.GetComponent<PoolAware>()!;
        plain.Count = 7;
        aware.Count = 7;

        world.Pool.Return(copy);
        // The second take makes two takes and one return, which is the (2, 1) expected below. The
        // plain Holder keeps its 7 across the round trip, while the component that is told of the
        // pool is back at 0.
        world.Pool.Take(template, null, Vector3.Zero);

        Assert.Equal(7, plain.Count);
        Assert.Equal(0, aware.Count);
        Assert.Equal((2, 1), (aware.Takes, aware.Returns));
        Assert.True(aware.RunningWhenTaken);
        Assert.True(aware.RunningWhenReturned);
    }

    [Fact]
    public void Return_stops_the_copys_routines_and_kills_its_tweens_without_completion()
    {
        var world = TestWorld.Create();
        var template = Fixtures.Character(world);
        var copy = world.Pool.Take(template, null, Vector3.Zero);
        var head = copy.FindChild("head")!;
        // The routine never finishes by itself, so if it is no longer running, the return stopped
        // it.
        var routine = head.GetComponent<Marker>()!.StartRoutine(Forever());
        var completed = 0;
        // One tween sits on the root and one on a child, and both share the counter, so a
        // completion callback from either would be noticed.
        var rootMove = copy.Transform.MoveLocal(new Vector3(5f, 0f, 0f), 1f).OnComplete(() => completed++);
        var headScale = head.Transform.Scale(new Vector3(3f, 3f, 1f), 1f).OnComplete(() => completed++);
        // A control outside the copy: it must still reach its target, which shows that the return
        // kills the copy's tweens and not the whole world's.
        _ = world.CreateObject("outside").Transform.MoveLocal(Vector3.One, 0.1f);
        world.Step(3);

        world.Pool.Return(copy);
        world.Step(60);

        Assert.False(world.Routines.IsRunning(routine));
        Assert.False(rootMove.IsActive);
        Assert.False(headScale.IsActive);
        Assert.Equal(0, completed);
        // The template's head has scale one, so a tween that was killed but not undone would leave
        // another value here.
        Assert.Equal(Vector3.One, head.Transform.LocalScale);
        Assert.Equal(Vector3.One, world.Find("outside")!.Transform.LocalPosition);
    }

    /// <summary>
    /// The first row returns the copy twice in a row. The second also returns it from inside the
    /// pool's own notification, while the first return is still under way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Returning_twice_parks_the_copy_once(bool againFromItsOwnNotification)
    {
        var world = TestWorld.Create();
        var template = world.CreateDetached("bubble");
        template.AddComponent<PoolAware>();
        var copy = world.Pool.Take(template, null, Vector3.Zero);
        var aware = copy.GetComponent<PoolAware>()!;
        if (againFromItsOwnNotification)
        {
            aware.Returned = () => world.Pool.Return(copy);
        }

        world.Pool.Return(copy);
        world.Pool.Return(copy);

        Assert.Equal(1, aware.Returns);
        Assert.Same(copy, world.Pool.Take(template, null, Vector3.Zero));
        // Had the copy been parked twice, this second take would hand out the object that the line
        // above already holds.
        Assert.NotSame(copy, world.Pool.Take(template, null, Vector3.Zero));
    }

    [Theory]
    [InlineData("the copy")]
    [InlineData("a child")]
    [InlineData("a component")]
    public void Copy_destroyed_behind_the_pools_back_is_dropped_and_replaced(string destroyed)
    {
        var world = TestWorld.Create();
        var template = Fixtures.Character(world);
        var copy = world.Pool.Take(template, null, Vector3.Zero);
        switch (destroyed)
        {
            case "the copy":
                copy.Destroy();
                break;
            case "a child":
                copy.FindChild("hat")!.Destroy();
                break;
            default:
                copy.FindChild("head")!.GetComponent<Marker>()!.Destroy();
                break;
        }

        // Returning a damaged copy must not throw, the first time or the second.
        world.Pool.Return(copy);
        world.Pool.Return(copy);
        var replacement = world.Pool.Take(template, null, Vector3.Zero);

        // Losing just a child or a component is enough: the whole copy ends up destroyed and is no
        // longer pooled, and the next take builds a complete one.
        Assert.True(copy.IsDestroyed);
        Assert.False(world.Pool.IsPooled(copy));
        Assert.NotSame(copy, replacement);
        Assert.Equal(Fixtures.Describe(template), Fixtures.Describe(replacement));
    }

    [Fact]
    public void Returning_an_object_the_pool_did_not_make_is_an_error()
    {
        var world = TestWorld.Create();
        var stranger = world.CreateObject("stranger");

        Assert.Throws<ArgumentException>(() => world.Pool.Return(stranger));
        // The refused object must be left as it was, still active in the scene.
        Assert.True(stranger.ActiveInHierarchy);
    }

    [Fact]
    public void Returned_copy_ends_its_trigger_overlaps()
    {
        var world = TestWorld.Create();
        var template = world.CreateDetached("bubble");
        template.AddComponent<BoxTrigger>();
        // The pointer and the copy both stay at the origin, so their triggers overlap from the
        // start.
        var pointer = world.CreateObject("pointer");
        pointer.AddComponent<BoxTrigger>();
        var log = pointer.AddComponent<Physics.TriggerLog>();
        var copy = world.Pool.Take(template, null, Vector3.Zero);
        world.Step(1, FrameTime.DefaultFixedDeltaTime);

        world.Pool.Return(copy);
        world.Step(1, FrameTime.DefaultFixedDeltaTime);

        // The end entry is the point of the test: the pointer must hear that the overlap is over
        // although the bubble was parked and not destroyed.
        Assert.Equal(["pointer begin bubble", "pointer stay bubble", "pointer end bubble"], log.Journal);
    }

    /// <summary>
    /// Fills a stage with five dressed copies and returns them, twelve times over. The first two
    /// rounds are left out of the sum, so the pool can fill and code can warm up; the other ten
    /// must add up to zero bytes.
    /// </summary>
    [Fact]
    public void Take_and_return_of_the_same_copies_allocate_nothing()
    {
        var world = TestWorld.Create();
        var template = Fixtures.Character(world);
        template.AddComponent<BoxTrigger>();
        template.AddComponent<PoolAware>();
        template.AddComponent<SpriteRenderer>();
        template.FindChild("hat")!.AddComponent<Image>();
        template.FindChild("hat")!.AddComponent<CanvasGroup>();
        var accessory = world.CreateDetached("earring");
        accessory.AddComponent<BoxTrigger>();
        var stage = world.CreateObject("stage");
        var copies = new SceneObject[5];
        long allocated = 0;
        for (var round = 0; round < 12; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < copies.Length; i++)
            {
                copies[i] = world.Pool.Take(template, stage, new Vector3(i, 0f, 0f));
                // Not returned by hand below: each earring goes back along with the copy that
                // wears it.
                world.Pool.Take(accessory, copies[i].FindChild("hat"), Vector3.Zero);
            }

            for (var i = 0; i < copies.Length; i++)
            {
                world.Pool.Return(copies[i]);
            }

            if (round >= 2)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            // Runs after the measurement is taken, so whatever a frame allocates is not charged to
            // the pool.
            world.Step(1, FrameTime.DefaultFixedDeltaTime);
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Yields null without end, so it stays alive until something stops it.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}
