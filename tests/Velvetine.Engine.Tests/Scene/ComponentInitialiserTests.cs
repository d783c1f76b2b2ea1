/*
 * Checks the callback that AddComponent can run on a new component before its lifecycle begins.
 * Prepare puts the target object into one of three placements and hands back an action that makes
 * it active, so the same expectations can be tested on live, inactive and detached objects. The
 * Recorder components write their lifecycle calls to a journal under a label, and the tests
 * compare that order. Failing callbacks are covered too, including what they leave behind.
 */
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Scene;

public class ComponentInitialiserTests
{
    public enum Placement
    {
        Active,
        UnderAnInactiveParent,
        DetachedTemplate,
    }

    [Theory]
    [InlineData(Placement.Active)]
    [InlineData(Placement.UnderAnInactiveParent)]
    [InlineData(Placement.DetachedTemplate)]
    public void The_initialiser_runs_first_and_its_values_are_seen_by_create_and_enable(Placement placement)
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var (target, activate) = Prepare(world, placement);

        target.AddComponent<Recorder>(recorder =>
        {
            journal.Add("init");
            recorder.Journal = journal;
            recorder.Label = "menu";
        });
        // A copy is needed because the same list keeps growing once the object is activated. On an
        // active object create and enable already ran inside AddComponent; in the other placements
        // only the initialiser has.
        var ranBeforeActive = journal.ToArray();
        activate();
        world.Step();

        Assert.Equal(placement == Placement.Active ? ["init", "menu:create", "menu:enable"] : ["init"], ranBeforeActive);
        Assert.Equal(["init", "menu:create", "menu:enable", "menu:first", "menu:frame"], journal);
    }

    [Fact]
    public void Copies_of_an_initialised_template_keep_its_values_and_are_created_once_placed()
    {
        var world = TestWorld.Create();
        var template = world.CreateDetached("template");
        template.AddComponent<Recorder>(recorder => recorder.Label = "cell");

        var copy = template.Clone();
        var copied = copy.GetComponent<Recorder>()!;
        // Cloning alone runs no lifecycle step, even though the label has been copied; create and
        // enable come with Place, before any frame.
        Assert.Empty(copied.Journal);
        world.Place(copy);

        Assert.Equal(["cell:create", "cell:enable"], copied.Journal);
        // The journal is still empty, so the template was not created itself and does not share
        // its list with the copy.
        Assert.Empty(template.GetComponent<Recorder>()!.Journal);
    }

    [Fact]
    public void An_initialiser_that_disables_the_component_leaves_it_created_but_not_enabled()
    {
        var world = TestWorld.Create();

        var recorder = world.CreateObject("a").AddComponent<Recorder>(r => r.Enabled = false);
        world.Step();

        Assert.Equal(["r:create"], recorder.Journal);
        Assert.False(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void Enabling_inside_the_initialiser_does_not_create_the_component_early()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();

        world.CreateObject("a").AddComponent<Recorder>(r =>
        {
            // Turning Enabled off and on again would normally call for an enable step; the
            // expected order shows it held back until the initialiser has returned.
            r.Journal = journal;
            r.Enabled = false;
            r.Enabled = true;
            journal.Add("init done");
        });

        Assert.Equal(["init done", "r:create", "r:enable"], journal);
    }

    [Theory]
    [InlineData(Placement.Active)]
    [InlineData(Placement.UnderAnInactiveParent)]
    [InlineData(Placement.DetachedTemplate)]
    public void A_throwing_initialiser_propagates_and_leaves_no_component_behind(Placement placement)
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var (target, activate) = Prepare(world, placement);
        Recorder? seen = null;

        var error = Assert.Throws<InvalidOperationException>(() => target.AddComponent<Recorder>(recorder =>
        {
            // Keeps a reference to the failed component, which can no longer be reached through
            // the object.
            seen = recorder;
            recorder.Journal = journal;
            throw new InvalidOperationException("no sprite");
        }));
        // Activation and two frames follow the failure on purpose: a component left half attached
        // would be created now and write to the journal.
        activate();
        world.Step(2);

        Assert.Equal("no sprite", error.Message);
        Assert.Empty(target.Components);
        Assert.Null(target.GetComponent<Recorder>());
        // A component converts to bool and is false once destroyed, even though the reference
        // itself was set.
        Assert.False(seen);
        Assert.Empty(journal);
        // The object must remain usable, so a second attempt goes through the complete lifecycle.
        var replacement = target.AddComponent<Recorder>(recorder => recorder.Journal = journal);
        world.Step();
        Assert.True(replacement.IsActiveAndEnabled);
        Assert.Equal(["r:create", "r:enable", "r:first", "r:frame"], journal);
    }

    [Fact]
    public void A_routine_started_by_a_throwing_initialiser_is_stopped()
    {
        var world = TestWorld.Create();
        var sceneObject = world.CreateObject("a");
        var steps = 0;

        Assert.Throws<InvalidOperationException>(() => sceneObject.AddComponent<Recorder>(recorder =>
        {
            recorder.StartRoutine(Count());
            throw new InvalidOperationException("half set up");
        }));
        world.Step(3);

        // The single count comes from the stretch that ran inside StartRoutine, before the throw;
        // the three frames must add none.
        Assert.Equal(1, steps);

        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// The returned action closes over the parent or template, and does nothing when the object is
    /// active from the start.
    /// </summary>
    private static (SceneObject Target, Action Activate) Prepare(World world, Placement placement)
    {
        switch (placement)
        {
            case Placement.UnderAnInactiveParent:
                var parent = world.CreateObject("parent");
                parent.SetActive(false);
                return (world.CreateObject("child", parent), () => parent.SetActive(true));
            case Placement.DetachedTemplate:
                var template = world.CreateDetached("template");
                return (template, () => world.Place(template));
            default:
                return (world.CreateObject("object"), () => { });
        }
    }
}
