/*
 * Runs the whole app headless from a text script and judges it by the state it dumps. Each script
 * waits, clicks and writes JSON snapshots into the data folder; after the run ends, Game and
 * Startup pick out the parts to assert on. The second run depends on the first, since it reuses
 * the same folder and must find the consent answer stored there.
 */
using System.Text.Json;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Game.Builders;
using Velvetine.Game.Services;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Services;

/// <summary>The real game started headless twice on one install, as a player's first and second start.</summary>
public sealed class StartupRunTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    [Fact]
    public void A_first_start_opens_on_the_loading_bar_and_the_consent_dialog_and_a_later_start_only_on_the_bar()
    {
        // Waits add up: the opening dump comes at about 0.02 s and the asked dump at about 1.02 s.
        // The dialog must be up by then for the click to reach its allow button, and 3.2 s more
        // lets loading finish.
        var first = Run($"wait 0.02\ndump {Dump("opening")}\nwait 1\ndump {Dump("asked")}\nclick @{ConsentBuilder.AllowButtonName}\nwait 3.2\ndump {Dump("first-end")}\nquit\n");
        Assert.Equal(ExitCodes.Success, first);

        var opening = Startup("opening");
        Assert.Equal("loading", Game("opening").GetProperty("scene").GetString());
        Assert.True(opening.GetProperty("loading").GetProperty("running").GetBoolean());
        var asked = Startup("asked");
        Assert.True(asked.GetProperty("consentDialog").GetBoolean());
        Assert.False(asked.GetProperty("loading").GetProperty("running").GetBoolean());
        // A JSON null means the loading bar is gone; a missing property would make GetProperty
        // throw instead.
        Assert.Equal(JsonValueKind.Null, Startup("first-end").GetProperty("loading").ValueKind);
        Assert.True(Startup("first-end").GetProperty("personalisedAds").GetBoolean());

        int later;
        // Opens a new run scope on the same root, so the app starts afresh but reads the files the
        // first run left.
        using (RunScope.Begin(_folder.Root))
        {
            later = Run($"wait 0.5\ndump {Dump("later")}\nwait 3\ndump {Dump("later-end")}\nquit\n");
        }

        Assert.Equal(ExitCodes.Success, later);
        var again = Startup("later");
        Assert.False(again.GetProperty("consentDialog").GetBoolean());
        Assert.True(again.GetProperty("consentDone").GetBoolean());
        // With no dialog to wait for, the bar is already running at 0.5 s, whereas in the first
        // run it stood still while the dialog was open.
        Assert.True(again.GetProperty("loading").GetProperty("running").GetBoolean());
        Assert.Equal(JsonValueKind.Null, Startup("later-end").GetProperty("loading").ValueKind);
        Assert.Equal("salon", Game("later-end").GetProperty("scene").GetString());
    }

    public void Dispose() => _folder.Dispose();

    private static int Run(string script)
    {
        // Settings and the network probe are static, so they are set before each run to keep
        // values from other tests out.
        ServiceSettings.Current = new ServiceSettings();
        NetworkReachability.Probe = () => true;
        var settings = new HostSettings { Headless = true, Clock = new FixedClock(HostSettings.DefaultHeadlessClock) };
        return HeadlessHost.Run(new VelvetineApp(), settings, ScriptParser.Parse(script));
    }

    private string Dump(string name) => Path.Combine(_folder.Root, name + ".json");

    private JsonElement Game(string name) => JsonDocument.Parse(File.ReadAllText(Dump(name))).RootElement.GetProperty("game");

    private JsonElement Startup(string name) => Game(name).GetProperty("startup");
}
