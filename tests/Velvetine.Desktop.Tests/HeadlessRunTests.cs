/*
 * Runs the built game as a separate headless process and judges it only from outside: exit code,
 * stdout, stderr and the files it leaves. Most tests hand a script to RunHeadless, which writes it
 * to the temp folder and points VELVETINE_SCRIPT at it; tests of bad settings, arguments or
 * displays call GameProcess.Run themselves. The exit codes checked are 0 for a finished run, 2 for
 * a refused script, setting or argument, and 3 for no display. Each test has a temp folder of its
 * own, deleted afterwards.
 */
using System.Text.Json;
using SkiaSharp;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Desktop.Tests;

/// <summary>The built game run as a player's script would run it, headless and without a display.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-headless-");

    [Fact]
    public void A_script_drives_the_headless_game_to_a_shot_a_dump_and_quit()
    {
        // The "shots" folder is not created here, so the game has to make it before it can save
        // the picture.
        var shot = Path.Combine(_folder.FullName, "shots", "after.png");
        var dump = Path.Combine(_folder.FullName, "after.json");
        var result = RunHeadless($"wait 0.5\nclick 540,960\ndrag 100,100 900,1800 0.25\nkey Escape\ntype hello\nshot {shot}\ndump {dump}\nquit\nwait 100\n");

        Assert.True(result.ExitCode == 0, result.ToString());
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        // The terms follow the script's steps at 60 frames a second: wait 0.5 takes 30 frames, the
        // click 2, the 0.25 s drag 15 and 2 more, the key 1 and the typing 1. That makes 51; the
        // shot adds no frame before the dump.
        Assert.Equal(30 + 2 + 17 + 1 + 1, json.RootElement.GetProperty("frame").GetInt64());
        Assert.Equal(JsonValueKind.Object, json.RootElement.GetProperty("game").ValueKind);
        Assert.Contains($"saved to {shot}", File.ReadAllText(Path.Combine(DataFolder, "velvetine.log")));
    }

    [Fact]
    public void A_headless_script_that_ends_without_quit_exits_with_zero()
    {
        var dump = Path.Combine(_folder.FullName, "end.json");
        var result = RunHeadless($"wait 0.25\ndump {dump}\n");

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(File.Exists(dump));
    }

    [Fact]
    public void Clock_and_seed_come_from_the_environment()
    {
        var dump = Path.Combine(_folder.FullName, "clock.json");
        var result = RunHeadless($"wait 1\ndump {dump}\nquit\n", new() { ["VELVETINE_CLOCK"] = "2026-12-24T18:30:00", ["VELVETINE_SEED"] = "42" });

        Assert.True(result.ExitCode == 0, result.ToString());
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        // The clock starts at the given time and moves with the game's frames, so one scripted
        // second gives exactly 18:30:01.000 however fast the process really ran.
        Assert.Equal("2026-12-24T18:30:01.000", json.RootElement.GetProperty("clock").GetString());
        Assert.Contains("seed 42", result.Error);
    }

    [Fact]
    public void A_bad_line_stops_the_run_before_anything_happens_with_a_message_naming_it()
    {
        var shot = Path.Combine(_folder.FullName, "never.png");
        // The bad line comes third, after a shot that would work, so a missing picture proves that
        // the whole script is checked before its first step runs.
        var result = RunHeadless($"shot {shot}\nwait 1\nclick here\nquit\n");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("line 3: 'here' is not a target", result.Error);
        Assert.Contains("(\"click here\")", result.Error);
        Assert.DoesNotContain("runs headless", result.Error);
        Assert.False(File.Exists(shot));
    }

    [Fact]
    public void A_step_that_cannot_run_stops_the_game_with_a_message_naming_the_line()
    {
        // This line is well formed and can only fail once the scene is searched for the object, so
        // the error comes while the game is running, yet ends in the same exit code 2 as a line
        // that cannot be parsed.
        var result = RunHeadless("wait 0.1\nclick @NoSuchObject\nquit\n");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("script line 2: there is no active scene object named 'NoSuchObject' (\"click @NoSuchObject\")", result.Error);
    }

    [Theory]
    [InlineData("VELVETINE_SEED", "lucky", "VELVETINE_SEED='lucky' is not a whole number.")]
    [InlineData("VELVETINE_CLOCK", "tomorrow", "VELVETINE_CLOCK='tomorrow' is not a date and time")]
    [InlineData("VELVETINE_SCRIPT", "/nonexistent/velvetine/script.txt", "Cannot read the script '/nonexistent/velvetine/script.txt'")]
    public void A_bad_setting_is_refused_with_a_message_naming_it(string variable, string value, string message)
    {
        // RunHeadless would not do here: it sets VELVETINE_SCRIPT itself and would overwrite the
        // bad path of the third case.
        var result = GameProcess.Run(GameProcess.GameDll, ["--headless"], _folder.FullName, new() { [variable] = value });

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Error);
    }

    [Fact]
    public void An_unknown_argument_is_refused_with_the_usage()
    {
        var result = GameProcess.Run(GameProcess.GameDll, ["--windowed"], _folder.FullName, []);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Unknown argument '--windowed'. Usage: Velvetine [--headless]", result.Error);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":93", "the X display ':93' cannot be opened")]
    public void Without_a_display_the_window_is_refused_in_one_line_that_points_to_headless(string? display, string reason)
    {
        // A null value removes the variable from the child's environment. The Wayland and SDL
        // settings go too, so that a desktop session on the test machine cannot offer the game
        // another way to open its window.
        var result = GameProcess.Run(
            GameProcess.GameDll,
            [],
            _folder.FullName,
            new() { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null });

        Assert.Equal(3, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"There is no display to open the game's window on ({reason}); run with --headless", line);
        Assert.Empty(result.Output);
    }

    [Fact]
    public void A_profile_and_preferences_held_open_by_another_program_at_start_are_left_exactly_as_they_were()
    {
        byte[] profile;
        byte[] preferences;
        // The files are made by the game's own classes in this process, so the run meets a valid
        // profile and valid preferences, and their bytes are kept for comparison.
        using (RunScope.Begin(DataFolder))
        {
            Directory.CreateDirectory(DataFolder);
            var player = new UserData(new FixedClock(HostSettings.DefaultHeadlessClock)) { maxPage = 4, dailyLoginCount = 3 };
            player.saveData();
            new PreferenceStore(DataFolder).SetInt("IsDoneTutItem", 1);
            profile = File.ReadAllBytes(Path.Combine(DataFolder, "player.data"));
            preferences = File.ReadAllBytes(Path.Combine(DataFolder, PreferenceStore.FileName));
        }

        ProcessResult result;
        // FileShare.None makes the game's attempts to open either file fail for the whole run.
        // Both streams must be closed again before the files are read back below, as that reading
        // would be refused as well.
        using (new FileStream(Path.Combine(DataFolder, "player.data"), FileMode.Open, FileAccess.Read, FileShare.None))
        using (new FileStream(Path.Combine(DataFolder, PreferenceStore.FileName), FileMode.Open, FileAccess.Read, FileShare.None))
        {
            result = RunHeadless("wait 1\nclick 540,960\nwait 0.5\nquit\n");
        }

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(profile, File.ReadAllBytes(Path.Combine(DataFolder, "player.data")));
        Assert.Equal(preferences, File.ReadAllBytes(Path.Combine(DataFolder, PreferenceStore.FileName)));
        // A file that could not be opened must not be mistaken for a damaged one and set aside
        // under a new name.
        Assert.Empty(Directory.GetFiles(DataFolder, "*.corrupt-*"));
        Assert.Contains($"in {Path.Combine(DataFolder, "player.data")} (", result.Error + File.ReadAllText(Path.Combine(DataFolder, "velvetine.log")));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private string DataFolder => Path.Combine(_folder.FullName, GameProcess.DataFolderName);

    /// <summary>
    /// Writes the script to one fixed file name, so a second call in the same test replaces the
    /// first script. A dictionary passed in is changed: its VELVETINE_SCRIPT is overwritten.
    /// </summary>
    private ProcessResult RunHeadless(string script, Dictionary<string, string?>? environment = null)
    {
        var scriptPath = Path.Combine(_folder.FullName, "script.txt");
        File.WriteAllText(scriptPath, script);
        environment ??= [];
        environment["VELVETINE_SCRIPT"] = scriptPath;
        return GameProcess.Run(GameProcess.GameDll, ["--headless"], _folder.FullName, environment);
    }
}
