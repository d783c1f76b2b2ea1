using System.Collections;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// Work on the photo files off the main loop, on a thread of its own that the process waits for as it ends (a
/// foreground thread), so that closing the game just after a photo or a copy never loses the file being written. Whatever
/// the job throws ends up in its task, never on the thread, so one failed job cannot take the process down.
/// </summary>
public static class FileWork
{
    /// <summary>
    /// A routine's wait for <paramref name="task"/>: frame by frame while the frames follow the wall clock; in a run whose
    /// frames do not (headless, tests) the main loop waits for it on the spot, so its result comes at the same frame on
    /// every machine.
    /// </summary>
    public static IEnumerator WaitFor(World world, Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!world.RunsInRealTime)
        {
            ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
            yield break;
        }

        while (!task.IsCompleted)
        {
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Runs <paramref name="work"/> on a new foreground thread; its result, or its exception, completes the task.</summary>
    public static Task<T> Run<T>(string name, Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                // Logged here, once, so a job whose result nobody waits for any more (its screen went away) still says so.
                Log.Error($"The {name} job failed: {e}");
                done.SetException(e);
            }
        })
        {
            IsBackground = false,
            Name = name,
        };
        thread.Start();
        return done.Task;
    }
}
