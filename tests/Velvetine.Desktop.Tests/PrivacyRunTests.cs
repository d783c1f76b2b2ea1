/*
 * Runs the built game headless with a script that answers the consent question, opens it again
 * from the settings and gives the opposite answer. The script dumps the state twice, once with the
 * question open and once after the new answer, and the test compares the two after the process has
 * exited with code 0.
 */
using System.Text.Json;

namespace Velvetine.Desktop.Tests;

/// <summary>The consent question asked again from the settings, in the built game run headless by a script.</summary>
public sealed class PrivacyRunTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-privacy-");

    /// <summary>
    /// Both directions are run, so a stored value that never changes, or one that always ends up
    /// the same, fails at least one case.
    /// </summary>
    [Theory]
    [InlineData("allowed at first, refused from the settings", "BtnConsentAllow", "BtnConsentRefuse", 0)]
    [InlineData("refused at first, allowed from the settings", "BtnConsentRefuse", "BtnConsentAllow", 1)]
    public void The_settings_privacy_button_asks_the_consent_question_again_and_stores_the_new_answer(string situation, string first, string then, int stored)
    {
        var asking = Path.Combine(_folder.FullName, "asking.json");
        var answered = Path.Combine(_folder.FullName, "answered.json");
        var script = Path.Combine(_folder.FullName, "privacy.txt");
        File.WriteAllText(script, $"""
            wait 0.5
            click @{first}
            wait 3.5
            click @btnClose
            wait 0.5
            click @btnSetting
            wait 0.6
            click @btnPrivacy
            wait 0.3
            dump {asking}
            click @{then}
            wait 0.3
            dump {answered}
            quit
            """);

        var result = GameProcess.Run(GameProcess.GameDll, ["--headless"], _folder.FullName, new() { ["VELVETINE_SCRIPT"] = script });

        Assert.True(result.ExitCode == 0, result.ToString());
        var (dialogUp, answerBefore) = Consent(asking);
        var (dialogAfter, answerAfter) = Consent(answered);
        Assert.True(dialogUp, situation);
        // The first answer is the opposite of the final one: with stored 0 the dump must still
        // hold 1, which shows that merely reopening the question leaves the old answer in place.
        Assert.Equal(1 - stored, answerBefore);
        Assert.False(dialogAfter, situation);
        Assert.Equal(stored, answerAfter);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Reads both facts from one dump, so they describe the same moment; a missing property throws
    /// and fails the test.
    /// </summary>
    private static (bool DialogUp, int Answer) Consent(string dump)
    {
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var game = state.RootElement.GetProperty("game");
        return (game.GetProperty("startup").GetProperty("consentDialog").GetBoolean(), game.GetProperty("preferences").GetProperty("ConsentPersonalisedAds").GetInt32());
    }
}
