/*
 * Checks that finished background work returns through MainLoopQueue: a continuation registered
 * with When runs inside Drain and receives the very task it was registered for, whether that task
 * succeeded, failed or was cancelled. The second test sends unusable remote values through a whole
 * start and expects the remote step to finish as failed.
 */
using Velvetine.Game.Tests.Screens;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.Services;

public sealed class MainLoopQueueTests
{
    /// <summary>
    /// Factories, so each task starts inside its test. The first three have already ended when
    /// returned; the last ends on a pool thread, perhaps after When.
    /// </summary>
    public static TheoryData<string, Func<Task<int>>> EndedTasks => new()
    {
        { "ran to its end", () => Task.FromResult(7) },
        { "failed", () => Task.FromException<int>(new UriFormatException("Invalid URI: the hostname could not be parsed.")) },
        { "was cancelled", () => Task.FromCanceled<int>(new CancellationToken(canceled: true)) },
        { "failed on a worker", () => Task.Run(new Func<int>(() => throw new InvalidOperationException("bad text"))) },
    };

    [Theory]
    [MemberData(nameof(EndedTasks))]
    public void A_continuation_runs_at_the_drain_after_its_task_ended_and_is_handed_the_task_whatever_its_outcome(string situation, Func<Task<int>> start)
    {
        var queue = new MainLoopQueue();
        var task = start();
        Task<int>? handed = null;

        queue.When(task, done => handed = done);
        // A drain that did not wait could miss the worker case and leave handed null.
        queue.Drain(waitForWork: true);

        Assert.True(handed is not null, situation);
        Assert.Same(task, handed);
    }

    [Theory]
    [InlineData("a lone surrogate", """{"draw_theme": "\ud800"}""")]
    [InlineData("a list where an object belongs", """[1]""")]
    public void A_remote_source_whose_fetch_fails_in_any_way_is_a_failed_fetch_and_start_up_goes_on(string situation, string body)
    {
        using var game = new ScreenWorld(remoteValues: body);

        Assert.True(FirebaseManager.IsDoneRemote, situation);
        Assert.False(FirebaseManager.Instance!.isGetAllConfig);
        Assert.Contains(game.Warnings, warning => warning.Contains("Remote values could not be fetched", StringComparison.Ordinal));
    }
}
