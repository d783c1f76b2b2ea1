/*
 * Plays the real game in a window through the live-window probe and checks that a genuine mouse
 * press works once the script has handed over input. The script gets to the home screen, goes
 * live, waits for the salon and dumps the state, which the test reads after the process exits.
 */
using System.Text.Json;

namespace Velvetine.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class LiveInputWindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-live-");

    [PlayerInputFact]
    public void After_live_a_real_press_on_a_home_card_takes_its_character_into_the_salon_while_the_script_waits_and_dumps()
    {
        var dump = Path.Combine(_folder.FullName, "salon.json");
        var script = Path.Combine(_folder.FullName, "live.txt");
        // Nothing after live clicks a card, so btnHome can appear within its 60 seconds only if
        // the outside press on itemHome0 worked.
        File.WriteAllText(script, $"""
            until @BtnConsentAllow 60
            wait 0.3
            click @BtnConsentAllow
            until !@LoadingUI 60
            wait 0.5
            click @btnClose
            until !@popupDaily 10
            wait 0.5
            live
            until @btnHome 60
            wait 0.5
            dump {dump}
            quit
            """);
        var data = Path.Combine(_folder.FullName, GameProcess.DataFolderName);
        Directory.CreateDirectory(data);
        // Must be written before the process starts, since the game reads its preferences from
        // this folder.
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{ "IsDoneAccessoryTut": 1, "IsDoneTutItem": 1 }""");

        var result = GameProcess.Run(GameProcess.TestDll, ["live-window", "itemHome0"], _folder.FullName, new()
        {
            ["VELVETINE_SCRIPT"] = script,
        }, onDisplay: true);

        Assert.True(result.ExitCode == 0, result.ToString());
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var game = state.RootElement.GetProperty("game");
        Assert.True(game.GetProperty("screens").GetProperty("gameplay").GetBoolean());
        // Card itemHome0 stands for character 0.
        Assert.Equal(0, game.GetProperty("visit").GetProperty("charIDChoice").GetInt32());
        Assert.Contains("the mouse and keyboard drive the game", File.ReadAllText(Path.Combine(data, "velvetine.log")));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
