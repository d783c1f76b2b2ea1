/*
 * Steps two headless games in turn on one thread, each with its own data and gallery folder, and
 * checks that neither one's preferences, save, analytics or photos land with the other. The test
 * seeds the second world's consent, starts both hosts, runs their scripts to the end, and then
 * compares what lies on disk with the state each script dumped.
 */
using System.Numerics;
using System.Text.Json;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Services;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests;

/// <summary>
/// Two whole games stepped frame by frame side by side in one flow, each on the folders its host gave it. They run
/// alone: two games at once load the machine enough to push other tests' remote fetches past their deadline.
/// </summary>
[Collection(nameof(WorldsSideBySideTests))]
[CollectionDefinition(nameof(WorldsSideBySideTests), DisableParallelization = true)]
public sealed class WorldsSideBySideTests : IDisposable
{
    /// <summary>
    /// Shared middle part of both scripts: the first world clicks the consent button before it, and
    /// both append a dump and a quit. Its capture and download steps are what the photo and gallery
    /// asserts count on.
    /// </summary>
    private const string Play = """
        until !@LoadingUI 60
        wait 0.5
        click @btnClose
        until !@popupDaily 10
        wait 0.5
        click @itemHome0
        wait 2
        click @item_shampoo
        drag 540,700 600,900 1
        wait 1
        click @btnCapture
        wait 0.5
        click @btnConfirm
        wait 3
        click @btnDownload
        wait 2
        """;

    // The flow's own folder: a game that reached past its world's services would leave files here.
    private readonly TempDataFolder _flow = new();
    private readonly DirectoryInfo _first = Directory.CreateTempSubdirectory("velvetine-world-first-");
    private readonly DirectoryInfo _second = Directory.CreateTempSubdirectory("velvetine-world-second-");

    [Fact]
    public void Each_world_reads_its_own_preferences_and_writes_its_files_to_its_own_folders()
    {
        // Must be written before the host starts, since the second script never clicks the consent
        // button. The stored 0 differs from the first world's 1, so a shared store would show up
        // in the asserts.
        new PreferenceStore(Data(_second)).SetInt(LocalConsent.AnswerKey, 0);

        using var first = Host(_first, $"wait 1\nclick @{ConsentBuilder.AllowButtonName}\n{Play}\ndump {DumpPath(_first)}\nquit\n");
        using var second = Host(_second, $"{Play}\ndump {DumpPath(_second)}\nquit\n");
        RunSideBySide(first, second);

        // One tuple holds both exit codes and both script failures, so a failing run reports them
        // together; a null failure counts as "".
        Assert.Equal((ExitCodes.Success, ExitCodes.Success, "", ""), (first.ExitCode, second.ExitCode, first.Script?.Failure ?? "", second.Script?.Failure ?? ""));
        // The first line reads the preference files, the second the dumps, so a value that is
        // right in only one of the two places still fails.
        Assert.Equal((1, 0), (Consent(_first), Consent(_second)));
        Assert.Equal((1, 0), (DumpedConsent(_first), DumpedConsent(_second)));
        foreach (var folder in new[] { _first, _second })
        {
            Assert.True(File.Exists(Path.Combine(Data(folder), SaveSystem.FileName)), folder.Name);
            Assert.True(File.Exists(Path.Combine(Data(folder), FirebaseManager.AnalyticsFileName)), folder.Name);
            // Exactly one photo per world: had both gone to one folder, it would hold two and the
            // other none.
            Assert.Single(Directory.GetFiles(Path.Combine(Data(folder), PhotoFolder.FolderName), PhotoFolder.SearchPattern));
            Assert.Single(Directory.GetFiles(Gallery(folder), PhotoFolder.SearchPattern));
        }

        Assert.Empty(_flow.FileNames);
    }

    /// <summary>
    /// Runs after the test method, whose using locals have disposed both hosts by then. The folders
    /// hold files, so a non-recursive delete would throw.
    /// </summary>
    public void Dispose()
    {
        _flow.Dispose();
        _first.Delete(recursive: true);
        _second.Delete(recursive: true);
    }

    private static GameHost Host(DirectoryInfo folder, string script)
    {
        var settings = new HostSettings { Headless = true, Clock = new FixedClock(HostSettings.DefaultHeadlessClock) };
        var host = new GameHost(new VelvetineApp(), settings, ScriptParser.Parse(script), HostServices.InFolder(Data(folder), Gallery(folder)));
        host.Start();
        return host;
    }

    /// <summary>
    /// Gives each running host one frame per round; a host that finishes drops out while the other
    /// goes on. There is no frame limit here, so the loop ends only when each script stops or its
    /// host requests exit.
    /// </summary>
    private static void RunSideBySide(params GameHost[] hosts)
    {
        var backEnd = new UndrawnBackEnd();
        var idle = InputSnapshot.Idle(Vector2.Zero);
        while (hosts.Any(host => host.Script is { IsRunning: true } && !host.ExitRequested))
        {
            foreach (var host in hosts.Where(host => host.Script is { IsRunning: true } && !host.ExitRequested))
            {
                host.Update(host.FrameDeltaTime, idle);
                host.Render(backEnd);
            }
        }
    }

    private static string Data(DirectoryInfo folder) => Path.Combine(folder.FullName, "data");

    private static string Gallery(DirectoryInfo folder) => Path.Combine(folder.FullName, "gallery");

    private static string DumpPath(DirectoryInfo folder) => Path.Combine(folder.FullName, "state.json");

    /// <summary>
    /// Reads through a new store, with -1 for a missing answer so that it can't pass for a stored
    /// 0.
    /// </summary>
    private static int Consent(DirectoryInfo folder) => new PreferenceStore(Data(folder)).GetInt(LocalConsent.AnswerKey, -1);

    /// <summary>
    /// GetProperty throws when a name is absent, so a dump without the answer fails the test
    /// instead of yielding a default.
    /// </summary>
    private static int DumpedConsent(DirectoryInfo folder) =>
        JsonDocument.Parse(File.ReadAllText(DumpPath(folder))).RootElement.GetProperty("game").GetProperty("preferences").GetProperty(LocalConsent.AnswerKey).GetInt32();

    // The frames need no pixels here, and drawing two games on the CPU would slow the tests that run beside this one.
    private sealed class UndrawnBackEnd : IRenderBackEnd
    {
        public void Draw(DrawList list)
        {
        }

        public void SaveScreenshot(string path) => throw new NotSupportedException("These runs draw no pixels.");
    }
}
