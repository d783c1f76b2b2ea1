/*
 * Builds random sequences and plays each one twice in separate worlds, once cut into frames and
 * once completed in a single call, then compares the two outcomes. Play does the building and the
 * running for both tests and returns the journal of callbacks and completions along with the final
 * probe values. Nested sequences have their own test because their journal is compared without
 * regard to order.
 */
using CsCheck;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Tweening;

public class SequenceFuzzTests
{
    /// <summary>
    /// Times are whole eighths of a second, which float holds exactly, so several steps often share
    /// the same moment and ties get tested. Zero lengths and zero delays are included on purpose of
    /// the range starting at 0.
    /// </summary>
    private static readonly Gen<Step> AnyStep =
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 16], Gen.Int[0, 8], Gen.Int[1, 9], Gen.Int[0, 3], Gen.Int[1, 2], Gen.Bool,
            (kind, eighths, length, end, delay, loops, yoyo) =>
                new Step(kind, eighths / 8f, length / 8f, end, delay / 8f, loops, yoyo ? LoopType.Yoyo : LoopType.Restart));

    private const int NestedKind = 5;

    /// <summary>
    /// From many frames per element to one frame that can span several elements or a whole loop
    /// pass.
    /// </summary>
    private static readonly float[] FrameLengths = [1f / 60f, 0.1f, 0.37f, 1.3f];

    /// <summary>
    /// However the frames cut the timeline, a sequence runs the same callbacks and completions in the same order and
    /// leaves every property where playing it through at once does.
    /// </summary>
    [Fact]
    public void Frame_lengths_do_not_change_what_a_sequence_does()
    {
        Gen.Select(AnyStep.Where(s => s.Kind != NestedKind).Array[1, 12], Gen.Int[1, 3], Gen.Bool, Gen.Int[0, FrameLengths.Length - 1])
            .Sample((steps, loops, yoyo, frame) =>
            {
                var loopType = yoyo ? LoopType.Yoyo : LoopType.Restart;
                var stepped = Play(steps, loops, loopType, world => world.Step(1, FrameLengths[frame]));
                var jumped = Play(steps, loops, loopType, null);

                // Order matters here, and the values must match exactly, with no tolerance.
                Assert.Equal(jumped.Journal, stepped.Journal);
                Assert.Equal(jumped.Values, stepped.Values);
            }, iter: 300);
    }

    /// <summary>
    /// Nested sequences too run everything as often and end in the same place; within one long frame their contents
    /// are ordered against their siblings only at the siblings' own starts and ends.
    /// </summary>
    [Fact]
    public void Frame_lengths_do_not_change_what_nested_sequences_do()
    {
        Gen.Select(AnyStep.Array[1, 12], Gen.Int[1, 3], Gen.Bool, Gen.Int[0, FrameLengths.Length - 1]).Sample((steps, loops, yoyo, frame) =>
        {
            var loopType = yoyo ? LoopType.Yoyo : LoopType.Restart;
            var stepped = Play(steps, loops, loopType, world => world.Step(1, FrameLengths[frame]));
            var jumped = Play(steps, loops, loopType, null);

            // Sorting both journals compares what ran and how often, but not when.
            Assert.Equal(jumped.Journal.Order(StringComparer.Ordinal), stepped.Journal.Order(StringComparer.Ordinal));
            Assert.Equal(jumped.Values, stepped.Values);
        }, iter: 300);
    }

    private static (List<string> Journal, float[] Values) Play(Step[] steps, int loops, LoopType loopType, Action<World>? frame)
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var probes = steps.Select(_ => new Probe()).ToArray();
        var sequence = world.Tweens.Sequence().SetLoops(loops, loopType).OnComplete(() => journal.Add("complete"));
        // Each step gets a probe of its own, so one step's tween cannot overwrite another's final
        // value.
        for (var i = 0; i < steps.Length; i++)
        {
            var (kind, time, length, end, delay, childLoops, childLoopType) = steps[i];
            // The callbacks run after the loop has moved on; capturing i itself would make them
            // all report its last value.
            var id = i;
            var tween = probes[i].To(world, end, length)
                .SetDelay(delay)
                .SetLoops(childLoops, childLoopType)
                .OnComplete(() => journal.Add($"tween {id}"));
            void Called() => journal.Add($"callback {id}");
            switch (kind)
            {
                case 0:
                    sequence.Append(tween);
                    break;
                case 1:
                    sequence.Join(tween);
                    break;
                case 2:
                    sequence.Insert(time, tween);
                    break;
                case 3:
                    // The tween was created before the kind was known. Left alive, it would run on
                    // its own in the stepped world and add journal entries that the jumped world,
                    // which runs no frames, would lack.
                    tween.Kill();
                    sequence.AppendInterval(length);
                    break;
                case 4:
                    tween.Kill();
                    sequence.AppendCallback(Called);
                    break;
                case NestedKind:
                    sequence.Append(world.Tweens.Sequence().AppendInterval(time).AppendCallback(Called).Join(tween).SetLoops(childLoops));
                    break;
                default:
                    tween.Kill();
                    sequence.InsertCallback(time, Called);
                    break;
            }
        }

        if (frame is null)
        {
            sequence.Complete();
        }
        else
        {
            // The guard keeps a sequence that does not finish from hanging the test; 10,000 frames
            // of 1/60 s cover about 166 s.
            for (var guard = 0; sequence.IsActive && guard < 10_000; guard++)
            {
                frame(world);
            }
        }

        return (journal, probes.Select(p => p.Value).ToArray());
    }

    /// <summary>
    /// Kind picks the case in Play. Time is used by the inserting kinds and as the nested interval,
    /// while Length serves as tween duration or as an appended interval.
    /// </summary>
    private readonly record struct Step(int Kind, float Time, float Length, int End, float Delay, int Loops, LoopType LoopType);
}
