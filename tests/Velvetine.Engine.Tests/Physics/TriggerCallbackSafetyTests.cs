/*
 * Checks that trigger callbacks may change the world while a physics step is still handing out
 * notifications. Each test hooks OnNotice of a log, which runs right after the entry is written,
 * and from there destroys, disables or adds objects and components. The journals then show who was
 * still told what. Expected entries depend on the order in which boxes are added, because pairs
 * are handled in that order.
 */
using Velvetine.Engine.Physics;

namespace Velvetine.Engine.Tests.Physics;

public class TriggerCallbackSafetyTests
{
    public enum Reaction
    {
        DestroyOtherObject,
        DisableOtherTrigger,
        DeactivateOtherObject,
        DestroyOwnObject,
        DestroyOwnTrigger,
    }

    /// <summary>
    /// Within a step a hears begin, then b, then a hears stay, then b. Destroying b in a's begin
    /// therefore comes before b has heard anything, while doing so in the stay leaves b with its
    /// begin.
    /// </summary>
    [Theory]
    [InlineData("begin", Reaction.DestroyOtherObject, new[] { "a begin b", "a end b" }, new string[0])]
    [InlineData("stay", Reaction.DestroyOtherObject, new[] { "a begin b", "a stay b", "a end b" }, new[] { "b begin a" })]
    [InlineData("begin", Reaction.DisableOtherTrigger, new[] { "a begin b", "a end b" }, new[] { "b begin a", "b end a" })]
    [InlineData("begin", Reaction.DeactivateOtherObject, new[] { "a begin b", "a end b" }, new string[0])]
    [InlineData("begin", Reaction.DestroyOwnObject, new[] { "a begin b" }, new[] { "b begin a", "b end a" })]
    [InlineData("stay", Reaction.DestroyOwnTrigger, new[] { "a begin b", "a stay b", "a end b" }, new[] { "b begin a", "b end a" })]
    public void Callback_that_removes_a_side_ends_the_pair_once_and_safely(string when, Reaction reaction, string[] expectedA, string[] expectedB)
    {
        var world = TestWorld.Create();
        var a = world.AddBox("a", 0f);
        var b = world.AddBox("b", 0.5f);
        a.Log.OnNotice = (kind, other) =>
        {
            if (kind != when)
            {
                return;
            }

            // Unhooked before reacting, so the reaction runs once even if the removal leads to
            // further notifications.
            a.Log.OnNotice = null;
            switch (reaction)
            {
                case Reaction.DestroyOtherObject:
                    other.SceneObject.Destroy();
                    break;
                case Reaction.DisableOtherTrigger:
                    other.Enabled = false;
                    break;
                case Reaction.DeactivateOtherObject:
                    other.SceneObject.SetActive(false);
                    break;
                case Reaction.DestroyOwnObject:
                    a.Object.Destroy();
                    break;
                // Stands for DestroyOwnTrigger: the object and its log live on, which is why a
                // still hears the end.
                default:
                    a.Trigger.Destroy();
                    break;
            }
        };

        // More steps than the pair needs, so an end sent twice would show in the journals.
        world.PhysicsSteps(3);

        Assert.Equal(expectedA, a.Log.Journal);
        Assert.Equal(expectedB, b.Log.Journal);
    }

    [Fact]
    public void Pair_whose_trigger_went_away_earlier_in_the_step_never_begins_or_ends()
    {
        var world = TestWorld.Create();
        var a = world.AddBox("a", 0f);
        world.AddBox("b", 0.5f);
        var c = world.AddBox("c", -0.5f);
        a.Log.OnNotice = (kind, other) =>
        {
            if (kind == "begin" && other.SceneObject.Name == "b")
            {
                // The pair of a and b comes first, so c is gone before its own overlap with a is
                // handled. That pair must then leave no trace, neither a begin nor an end without
                // one.
                c.Object.Destroy();
            }
        };

        world.PhysicsSteps(2);

        Assert.Equal(["a begin b", "a stay b", "a stay b"], a.Log.Journal);
    }

    [Fact]
    public void Components_added_or_removed_during_a_notification_do_not_break_it()
    {
        var world = TestWorld.Create();
        var a = world.AddBox("a", 0f);
        var later = a.Object.AddComponent<TriggerLog>();
        world.AddBox("b", 0.5f);
        TriggerLog? added = null;
        a.Log.OnNotice = (kind, _) =>
        {
            if (kind == "begin")
            {
                // Both changes hit the component list of the object being notified. The removed
                // log must miss the begin that is under way, and the added one joins from the stay
                // of the same step.
                later.Destroy();
                added = a.Object.AddComponent<TriggerLog>();
            }
        };

        world.PhysicsSteps(2);

        Assert.Empty(later.Journal);
        Assert.Equal(["a stay b", "a stay b"], added!.Journal);
    }

    [Fact]
    public void Trigger_added_during_a_notification_joins_on_the_next_step()
    {
        var world = TestWorld.Create();
        var a = world.AddBox("a", 0f);
        world.AddBox("b", 0.5f);
        var c = world.CreateObject("c");
        var cLog = c.AddComponent<TriggerLog>();
        a.Log.OnNotice = (kind, _) =>
        {
            if (kind == "begin")
            {
                a.Log.OnNotice = null;
                // c has had its log all along, so an empty journal after the first step proves
                // that the new trigger took no part in it.
                c.AddComponent<BoxTrigger>();
            }
        };

        world.PhysicsSteps();
        Assert.Empty(cLog.Journal);

        world.PhysicsSteps();
        // The pair with a runs through begin and stay before the pair with b starts, following the
        // order in which a and b were registered.
        Assert.Equal(["c begin a", "c stay a", "c begin b", "c stay b"], cLog.Journal);
    }
}
