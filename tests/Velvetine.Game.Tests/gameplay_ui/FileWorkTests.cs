/*
 * Pins down what a caller of FileWork.Run may rely on: a job runs on a named foreground thread,
 * and its result or exception comes back through the returned task.
 */
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.GameplayUI;

public sealed class FileWorkTests
{
    public static TheoryData<Exception> Faults => new()
    {
        new InvalidOperationException("busy"),
        new NotSupportedException("no such format"),
        new NullReferenceException(),
        new IOException("disk gone"),
    };

    [Fact]
    public async Task A_job_that_returns_completes_its_task_with_its_result_on_a_foreground_thread_of_its_name()
    {
        // The job reports on its own thread. A foreground thread keeps the process alive until it
        // ends, so a save is not cut off at exit.
        var result = await FileWork.Run("photo save", () => (Thread.CurrentThread.Name, Thread.CurrentThread.IsBackground));

        Assert.Equal(("photo save", false), result);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task A_job_that_throws_completes_its_task_with_that_very_exception_and_the_process_goes_on(Exception fault)
    {
        using var folder = new TempDataFolder();
        var task = FileWork.Run<int>("gallery copy", () => throw fault);

        var thrown = await Assert.ThrowsAnyAsync<Exception>(() => task);

        // Same instance, so the exception must not be wrapped or copied on its way from the job's
        // thread.
        Assert.Same(fault, thrown);
        Assert.True(task.IsFaulted);

        // Said where it happened, so a job whose screen stopped waiting for it still leaves its line.
        Assert.Single(folder.Errors, line => line.StartsWith("The gallery copy job failed", StringComparison.Ordinal) && line.Contains(fault.GetType().Name, StringComparison.Ordinal));
    }
}
