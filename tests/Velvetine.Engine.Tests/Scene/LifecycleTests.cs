/*
 * Checks the order of component lifecycle steps and how objects are activated, destroyed, found by
 * tag and kept across scene loads. Tests build a small world, change it between calls to Step and
 * compare the journal that Recorder components write. Create and enable follow activation
 * directly, while the first-active and frame steps wait for a frame. Two small components at the
 * end make changes from inside a frame.
 */
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void Active_object_runs_create_enable_then_first_active_once_then_frames()
    {
        var world = TestWorld.Create();
        var recorder = world.CreateObject("a").AddComponent<Recorder>();

        Assert.Equal(["r:create", "r:enable"], recorder.Journal);
        // Two frames are stepped so that the first-active step can be seen to run once, ahead of
        // the first frame step, and not again.
        world.Step(2);

        Assert.Equal(["r:create", "r:enable", "r:first", "r:frame", "r:frame"], recorder.Journal);
    }

    [Fact]
    public void Component_on_inactive_object_is_created_only_when_the_object_first_becomes_active()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("parent");
        // The parent is switched off before the child exists, so the child's component has never
        // been active when it is added.
        parent.SetActive(false);
        var recorder = world.CreateObject("child", parent).AddComponent<Recorder>();
        world.Step();
        Assert.Empty(recorder.Journal);

        parent.SetActive(true);
        world.Step();

        Assert.Equal(["r:create", "r:enable", "r:first", "r:frame"], recorder.Journal);
    }

    [Fact]
    public void Reactivation_enables_again_without_a_second_create_or_first_active()
    {
        var world = TestWorld.Create();
        var sceneObject = world.CreateObject("a");
        var recorder = sceneObject.AddComponent<Recorder>();
        world.Step();
        // Clearing the journal after the first frame leaves only the effects of switching off and
        // on; the frame spent inactive adds nothing.
        recorder.Journal.Clear();

        sceneObject.SetActive(false);
        world.Step();
        sceneObject.SetActive(true);
        world.Step();

        Assert.Equal(["r:disable", "r:enable", "r:frame"], recorder.Journal);
    }

    [Fact]
    public void Disabled_before_its_first_frame_starts_when_enabled_later()
    {
        var world = TestWorld.Create();
        var recorder = world.CreateObject("a").AddComponent<Recorder>();
        // Switched off before a frame has run, so the first-active step is still owed. It is not
        // lost or run while disabled, but comes after the second enable.
        recorder.Enabled = false;
        world.Step();
        recorder.Enabled = true;
        world.Step();

        Assert.Equal(["r:create", "r:enable", "r:disable", "r:enable", "r:first", "r:frame"], recorder.Journal);
    }

    [Fact]
    public void Destroyed_component_and_object_test_as_absent()
    {
        var world = TestWorld.Create();
        var sceneObject = world.CreateObject("a");
        var child = world.CreateObject("b", sceneObject);
        var recorder = child.AddComponent<Recorder>();
        world.Step();
        recorder.Journal.Clear();

        // Only the parent is destroyed directly; the child and its component go with it, with
        // disable running before destroy.
        sceneObject.Destroy();
        world.Step();

        // These references are not null, but a destroyed component or object converts to false.
        Assert.False(recorder);
        Assert.False(child);
        Assert.Null(child.GetComponent<Recorder>());
        Assert.Equal(["r:disable", "r:destroy"], recorder.Journal);
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void Object_destroyed_during_frame_steps_is_not_stepped_afterwards()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var victim = world.CreateObject("victim");
        world.CreateObject("killer").Attach(new DestroyOnFrame { Victim = victim, Journal = journal });
        // Attached after the killer's component, so that the killer steps first and the victim
        // must be skipped within that same frame as well as the next.
        victim.Attach(new Recorder { Journal = journal, Label = "victim" });
        world.Step(2);

        Assert.DoesNotContain("victim:frame", journal);
    }

    [Fact]
    public void Component_added_during_a_frame_starts_on_the_next_frame()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var spawner = world.CreateObject("spawner").Attach(new SpawnOnFrame { Journal = journal });
        world.Step();
        // Create and enable ran inside Attach, in the middle of the frame, but the new component
        // took no part in the rest of that frame.
        Assert.Equal(["spawned:create", "spawned:enable"], journal);

        world.Step();
        Assert.Equal(["spawned:create", "spawned:enable", "spawned:first", "spawned:frame"], journal);
        Assert.True(spawner);
    }

    [Fact]
    public void Find_with_tag_sees_only_active_objects()
    {
        var world = TestWorld.Create();
        var hidden = world.CreateObject("hidden");
        hidden.Tag = "Player";
        hidden.SetActive(false);
        // Placed under a root object, so the search has to look below the top level; the hidden
        // object carries the same tag and was created earlier, yet must be passed over.
        var shown = world.CreateObject("shown", world.CreateObject("root"));
        shown.Tag = "Player";

        Assert.Same(shown, world.FindWithTag("Player"));
        shown.SetActive(false);
        Assert.Null(world.FindWithTag("Player"));
    }

    [Fact]
    public void Load_scene_keeps_only_objects_that_survive()
    {
        var world = TestWorld.Create();
        var kept = world.CreateObject("loading");
        kept.SurvivesSceneLoads = true;
        var dropped = world.CreateObject("old");

        // The callback fills the new scene. The kept object comes before the new one among the
        // roots, while the unmarked one is destroyed.
        world.LoadScene(w => w.CreateObject("new"));

        Assert.True(kept);
        Assert.False(dropped);
        Assert.Equal(["loading", "new"], world.Roots.Select(r => r.Name));
    }

    [Fact]
    public void Object_cannot_become_its_own_descendants_child()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent);

        // Accepting this would make a loop in which each object is the other's ancestor.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    private sealed class DestroyOnFrame : Component
    {
        public SceneObject? Victim { get; init; }

        public List<string> Journal { get; init; } = [];

        /// <summary>
        /// Runs every frame, so over two frames Destroy is called again on a victim already
        /// destroyed; without a victim it does nothing.
        /// </summary>
        protected internal override void OnFrame() => Victim?.Destroy();
    }

    private sealed class SpawnOnFrame : Component
    {
        private bool _spawned;

        public List<string> Journal { get; init; } = [];

        protected internal override void OnFrame()
        {
            if (_spawned)
            {
                return;
            }

            // Makes later frames return early, so the journal describes a single spawned
            // component.
            _spawned = true;
            World.CreateObject("spawned").Attach(new Recorder { Journal = Journal, Label = "spawned" });
        }
    }
}
