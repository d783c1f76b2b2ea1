/*
 * Tests that a run scope gives the code inside it its own folders, log sinks and ScopedStatic
 * values, and that disposing it restores what was there before. The tests cover a single scope,
 * nested scopes, and two scopes open at once on parallel tasks. Values are set inside a scope and
 * then read after it ends, or from a thread started within it, to show where they are visible.
 */
using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Engine.Tests.Platform;

public sealed class RunScopeTests
{
    private static readonly string FolderA = Path.Combine(Path.GetTempPath(), "velvetine-scope-a");
    private static readonly string FolderB = Path.Combine(Path.GetTempPath(), "velvetine-scope-b");

    [Fact]
    public void Inside_a_scope_the_folders_the_log_and_scoped_statics_are_its_own_and_outside_nothing_changes()
    {
        // The first argument is the value seen outside scopes; the function builds the starting
        // value for a scope, here from its data folder, giving "fresh in velvetine-scope-a".
        var slot = new ScopedStatic<string>("process", scope => $"fresh in {Path.GetFileName(scope.Services.DataFolder)}");
        var processSink = new RecentLogSink(4096);
        Log.Attach(processSink);
        try
        {
            using (RunScope.Begin(FolderA))
            {
                var scopeSink = new RecentLogSink(4096);
                // Attached within the scope, this sink gets the scope's line, while the sink
                // attached outside must not.
                Log.Attach(scopeSink);
                Assert.Equal(FolderA, AppFolders.PersistentDataPath);
                Assert.Equal(Path.Combine(FolderA, "gallery"), AppFolders.GalleryPath);
                Assert.Equal("fresh in velvetine-scope-a", slot.Value);

                slot.Value = "set in a";
                // Moving the folder changes this scope's setting only; once it ends, reading the
                // path throws again.
                AppFolders.PersistentDataPath = FolderB;
                Log.Info("logged in a");

                Assert.Equal("set in a", slot.Value);
                Assert.Equal(FolderB, AppFolders.PersistentDataPath);
                Assert.Equal(["logged in a"], scopeSink.Lines.Select(l => l.Message));
            }

            Assert.Equal("process", slot.Value);
            Assert.Throws<InvalidOperationException>(() => AppFolders.PersistentDataPath);
            Assert.DoesNotContain(processSink.Lines, l => l.Message == "logged in a");
        }
        finally
        {
            Log.Detach(processSink);
        }
    }

    [Fact]
    public void Ending_an_inner_scope_brings_back_the_outer_one()
    {
        var slot = new ScopedStatic<int>(0);
        using var outer = RunScope.Begin(FolderA, galleryFolder: FolderB);
        slot.Value = 1;

        using (RunScope.Begin(FolderB))
        {
            // The inner scope starts from 0 and does not inherit the outer scope's 1. Its own 2 is
            // gone once it ends.
            Assert.Equal(0, slot.Value);
            slot.Value = 2;
        }

        Assert.Equal(1, slot.Value);
        Assert.Equal(FolderA, AppFolders.PersistentDataPath);
        Assert.Equal(FolderB, AppFolders.GalleryPath);
    }

    [Fact]
    public async Task Flows_running_at_once_keep_their_own_scopes_and_pass_them_to_the_threads_they_start()
    {
        var slot = new ScopedStatic<string>("process");
        using var bothSet = new Barrier(2);

        string RunIn(string folder)
        {
            using var scope = RunScope.Begin(folder);
            slot.Value = Path.GetFileName(folder);
            // Neither task goes on until both have set the slot, so a value shared between them
            // would show up as the wrong folder name in at least one result.
            Assert.True(bothSet.SignalAndWait(TimeSpan.FromSeconds(10)));
            var seenOnThread = "";
            // A new thread begins no scope itself, so what it reads must have flowed from the
            // thread that started it.
            var thread = new Thread(() => seenOnThread = $"{slot.Value} in {AppFolders.PersistentDataPath}");
            thread.Start();
            thread.Join();
            return seenOnThread;
        }

        // WhenAll returns results in the order the tasks were passed, whichever finishes first, so
        // the expected list can be fixed.
        var seen = await Task.WhenAll(Task.Run(() => RunIn(FolderA)), Task.Run(() => RunIn(FolderB)));

        Assert.Equal([$"velvetine-scope-a in {FolderA}", $"velvetine-scope-b in {FolderB}"], seen);
        Assert.Equal("process", slot.Value);
    }
}
