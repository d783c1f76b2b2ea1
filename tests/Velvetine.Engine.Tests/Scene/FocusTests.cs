/*
 * Checks that focus reports are held until the next frame and reach handlers only as a change. The
 * first handler throws, so the second proves that delivery continues, and the captured log must
 * hold one error naming the owner's object.
 */
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tests.Diagnostics;

namespace Velvetine.Engine.Tests.Scene;

public class FocusTests
{
    [Fact]
    public void A_focus_report_reaches_the_handlers_at_the_next_frame_only_when_it_changes_and_past_one_that_throws()
    {
        using var log = new LogCapture();
        var world = TestWorld.Create();
        var owner = world.CreateObject("FocusOwner").AddComponent<Thrower>();
        var heard = new List<bool>();
        world.FocusChanged += owner.Throw;
        world.FocusChanged += heard.Add;

        world.ReportFocus(true);
        world.Step();
        world.ReportFocus(false);
        Assert.True(world.HasFocus);
        Assert.Empty(heard);

        world.Step();
        // Two reports before one frame cancel out: the last equals the current state, so no second
        // call is made.
        world.ReportFocus(true);
        world.ReportFocus(false);
        world.Step();

        Assert.False(world.HasFocus);
        Assert.Equal([false], heard);
        Assert.Single(log.ErrorsAbout("FocusOwner"));
    }

    private sealed class Thrower : Component
    {
        public void Throw(bool hasFocus) => throw new InvalidOperationException("focus " + hasFocus);
    }
}
