/*
 * Runs the built game twice over one temporary folder: the first script turns reduced motion on in
 * the settings, the second only starts, dumps its state and quits. The folder is all the test
 * carries from one run to the other, so the second dump can show the setting only if the first run
 * stored it there. ReducedMotion reads both dumps.
 */
using System.Text.Json;

namespace Velvetine.Desktop.Tests;

/// <summary>The reduced-motion switch of the settings in the built game run headless, and the next start of it.</summary>
public sealed class ReducedMotionRunTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-reduced-motion-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Motion_switched_down_in_the_settings_stays_down_at_the_next_start()
    {
        var switched = Path.Combine(_folder.FullName, "switched.json");
        var restarted = Path.Combine(_folder.FullName, "restarted.json");
        var first = Path.Combine(_folder.FullName, "first.txt");
        File.WriteAllText(first, $"""
            wait 0.5
            click @BtnConsentAllow
            wait 3.5
            click @btnClose
            wait 0.5
            click @btnSetting
            wait 0.6
            click @btnReducedMotion
            wait 0.3
            dump {switched}
            quit
            """);
        var second = Path.Combine(_folder.FullName, "second.txt");
        File.WriteAllText(second, $"""
            wait 1
            dump {restarted}
            quit
            """);

        // The order matters: the second run starts only after the first has ended, and in the same
        // folder, so it finds what the first one saved.
        var switching = GameProcess.Run(GameProcess.GameDll, ["--headless"], _folder.FullName, new() { ["VELVETINE_SCRIPT"] = first });
        var restarting = GameProcess.Run(GameProcess.GameDll, ["--headless"], _folder.FullName, new() { ["VELVETINE_SCRIPT"] = second });

        // Exit codes come before the dumps are read, so a failed run reports its own output
        // instead of a missing dump file.
        Assert.True(switching.ExitCode == 0, switching.ToString());
        Assert.True(restarting.ExitCode == 0, restarting.ToString());
        Assert.Equal((true, "Reduced motion: On"), ReducedMotion(switched));
        Assert.True(ReducedMotion(restarted).Reduced);
    }

    private static (bool Reduced, string? Word) ReducedMotion(string dump)
    {
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        var root = state.RootElement;
        var reduced = root.GetProperty("game").GetProperty("settings").GetProperty("reducedMotion").GetBoolean();
        // The label may be absent from the texts, which gives null. The second script never opens
        // the settings, so only the flag is checked for that run.
        var word = root.GetProperty("texts").TryGetProperty("Canvas/popupSetting/_panel/btnReducedMotion/Label", out var label) ? label.GetString() : null;
        return (reduced, word);
    }
}
