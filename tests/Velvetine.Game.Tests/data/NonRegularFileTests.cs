/*
 * Puts a FIFO, a link to /dev/zero or a folder under the name of the profile or the preferences,
 * then loads and saves there. The work runs on a worker task raced against ReadLimit, since
 * opening a FIFO to read waits for a writer. The two load helpers report whether the run began on
 * the defaults and then save, so the checks that follow cover the write as well as the read.
 */
using System.Diagnostics;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Data;

/// <summary>Something other than a regular file where the profile or the preferences belong: unreadable, left as it is, never waited on.</summary>
public sealed class NonRegularFileTests : IDisposable
{
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(10);
    private static readonly FixedClock Clock = new(new DateTime(2026, 6, 1, 12, 0, 0));

    private readonly TempDataFolder _folder = new();

    public static TheoryData<string, string> Cases => new()
    {
        { SaveSystem.FileName, "a FIFO" },
        { SaveSystem.FileName, "a link to /dev/zero" },
        { SaveSystem.FileName, "a folder" },
        { PreferenceStore.FileName, "a FIFO" },
        { PreferenceStore.FileName, "a link to /dev/zero" },
        { PreferenceStore.FileName, "a folder" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task It_is_unreadable_at_once_left_as_it_is_and_the_run_plays_on_the_defaults(string fileName, string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var path = Path.Combine(_folder.Root, fileName);
        Make(path, kind);
        var delay = new RecordingDelay();

        var loaded = Task.Run(() => fileName == SaveSystem.FileName ? LoadAndSaveProfile(delay) : LoadAndSavePreferences(delay));
        if (await Task.WhenAny(loaded, Task.Delay(ReadLimit)) != loaded)
        {
            // Opening the FIFO to write releases a reader stuck in its open call, and closing it
            // gives that reader the end of the file, so no thread stays blocked after the failure.
            using (new FileStream(path, FileMode.Open, FileAccess.Write))
            {
                // Lets the blocked reader go.
            }

            Assert.Fail($"Reading {kind} in place of {fileName} blocked.");
        }

        Assert.True(await loaded, "the run did not start on the defaults");
        // Still just the one name after the save: nothing was set aside and no temporary file was
        // left.
        Assert.Equal([fileName], _folder.FileNames);
        Assert.Equal(kind == "a folder", Directory.Exists(path));
        Assert.Contains("is not a regular file", Assert.Single(_folder.Errors));
        // Unlike a locked file, this one is not worth a second try.
        Assert.Empty(delay.Waits);
    }

    public void Dispose() => _folder.Dispose();

    private static bool LoadAndSaveProfile(RecordingDelay delay)
    {
        var profile = new UserData(Clock, delay);
        profile.initDataStart();
        // Compares serialised bytes with a profile that was never loaded, and must run before
        // themeId changes below.
        var fresh = ProfileBytes.Of(profile).SequenceEqual(ProfileBytes.Of(new UserData()));
        profile.themeId = 1;
        profile.saveData();
        return fresh;
    }

    private bool LoadAndSavePreferences(RecordingDelay delay)
    {
        var store = new PreferenceStore(_folder.Root, Clock, delay);
        var empty = store.Values.Count == 0;
        store.SetInt("IsDoneTutItem", 1);
        return empty;
    }

    private static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "a FIFO":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    // Without this check a failed mkfifo would leave the name free, and the test
                    // would meet a missing file instead.
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }
}
