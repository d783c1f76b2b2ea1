using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Physics;

public class PhysicsStepTests
{
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(1f / 60f, 3, 2)]
    [InlineData(0.1f, 1, 5)]
    [InlineData(0.005f, 1, 0)]
    [InlineData(0.005f, 4, 1)]
    [InlineData(1f, 1, 12)] // one frame catches up a quarter second at most
    public void Frames_run_the_fixed_steps_their_time_covers(float frameSeconds, int frames, int expectedSteps)
    {
        var world = TestWorld.Create();
        var a = world.AddBox("a", 0f);
        world.AddBox("b", 0.5f);

        world.Step(frames, frameSeconds);

        Assert.Equal(expectedSteps, world.Physics.StepCount);
        // The boxes overlap from the start, and a stay comes in the same step as the begin, so
        // stays equal steps.
        Assert.Equal(expectedSteps, a.Log.Stays);
    }

    [Fact]
    public void Long_frame_notifies_every_step_before_the_per_frame_steps()
    {
        var world = TestWorld.Create();
        var a = world.AddBox("a", 0f);
        world.AddBox("b", 0.5f);
        // Both components write to one list, which makes the order between physics and frame
        // callbacks visible.
        var journal = a.Log.Journal;
        a.Object.AddComponent<FrameMark>().Journal = journal;

        // 0.06 seconds cover three steps, hence three stays before the single frame entry.
        world.Step(1, 0.06f);

        Assert.Equal(["a begin b", "a stay b", "a stay b", "a stay b", "frame"], journal);
    }

    // A step that allocates shows it in every run of steps. With the other tests' threads busy on a loaded machine, a
    // few bytes now and then land on the test's thread once, from none of the step's own code, so one clean run of the
    // few is the steady state the step must reach.
    private const int RunsOfSteps = 3;
    private const int StepsPerRun = 100;

    [Fact]
    public void Sixty_moving_triggers_step_without_allocating()
    {
        var world = TestWorld.Create();
        var counters = new List<TriggerCounter>();
        for (var i = 0; i < 60; i++)
        {
            var sceneObject = world.CreateObject($"box{i}");
            sceneObject.AddComponent<BoxTrigger>();
            counters.Add(sceneObject.AddComponent<TriggerCounter>());
        }

        for (var i = 0; i < 20; i++)
        {
            Move(counters, i);
            world.Physics.Step(TriggerScene.StepSeconds);
        }

        var beginsBefore = counters.Sum(c => c.Begins);
        var endsBefore = counters.Sum(c => c.Ends);
        var step = 20;
        var allocatedPerRun = new List<long>();
        while (allocatedPerRun.Count < RunsOfSteps && allocatedPerRun.LastOrDefault(-1) != 0)
        {
            long allocated = 0;
            for (var i = 0; i < StepsPerRun; i++, step++)
            {
                Move(counters, step);
                var before = GC.GetAllocatedBytesForCurrentThread();
                world.Physics.Step(TriggerScene.StepSeconds);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            allocatedPerRun.Add(allocated);
        }

        Assert.True(allocatedPerRun[^1] == 0, $"every run of {StepsPerRun} steps allocated: {string.Join(", ", allocatedPerRun)} B");
        Assert.True(counters.Sum(c => c.Begins) > beginsBefore);
        Assert.True(counters.Sum(c => c.Ends) > endsBefore);
    }

    // Periodic motion, so the same pairs begin and end over and over, as in play.
    private static void Move(List<TriggerCounter> counters, int step)
    {
        for (var i = 0; i < counters.Count; i++)
        {
            // 20 steps of 0.314 come to 6.28, about one full turn, so the wrap at 20 causes no
            // jump. Adding i gives neighbouring boxes different phases, which makes them meet and
            // part.
            var phase = (step % 20 * 0.314f) + i;
            counters[i].Transform.LocalPosition = new Vector3((i * 0.3f) + MathF.Sin(phase), MathF.Cos(phase), 0f);
            counters[i].Transform.LocalRotation = (step * 3f) + (i * 7f);
        }
    }

    /// <summary>
    /// Counts instead of logging, since the strings TriggerLog builds would show up as allocations.
    /// </summary>
    private sealed class TriggerCounter : Component
    {
        public int Begins { get; private set; }

        public int Ends { get; private set; }

        protected internal override void OnTriggerBegin(BoxTrigger other) => Begins++;

        protected internal override void OnTriggerEnd(BoxTrigger other) => Ends++;
    }

    private sealed class FrameMark : Component
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void OnFrame() => Journal.Add("frame");
    }
}
