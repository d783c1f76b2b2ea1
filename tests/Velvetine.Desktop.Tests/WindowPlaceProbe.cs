using System.Diagnostics;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// Run as a program under a display: starts the real game in its window four times on one data folder, as a player
/// would, with xdotool. The first run is moved to 300,40 and sized 450 × 800; the second opens (its geometry is noted)
/// and goes full screen with F11; the third opens full screen and leaves it with F11 (noted); then <c>window.json</c>
/// is overwritten with damage and the fourth opens (noted). Writes <c>FOLDER/geometry.txt</c> (a line "run x y width
/// height" for each noted run) and the file after each of the first three runs as <c>FOLDER/first.json</c>,
/// <c>second.json</c> and <c>third.json</c>.
/// </summary>
internal static class WindowPlaceProbe
{
    public const string Damage = "{\"x\": 300, \"y\": ";

    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(90);

    public static int Run(string folder)
    {
        var script = Path.Combine(folder, "live.txt");
        File.WriteAllText(script, "live\nwait 7\nquit\n");
        var placeFile = Path.Combine(Environment.GetEnvironmentVariable("VELVETINE_DATA_DIR")!, WindowPlaceFile.FileName);
        var geometry = new List<string>();

        RunGame(script, window =>
        {
            Xdotool.Run("windowmove", window, "300", "40");
            Xdotool.Run("windowsize", window, "450", "800");
        });
        File.Copy(placeFile, Path.Combine(folder, "first.json"));

        RunGame(script, window =>
        {
            geometry.Add($"second {Geometry(window)}");
            PressF11();
        });
        File.Copy(placeFile, Path.Combine(folder, "second.json"));

        RunGame(script, window =>
        {
            PressF11();
            geometry.Add($"third {Geometry(window)}");
        });
        File.Copy(placeFile, Path.Combine(folder, "third.json"));

        File.WriteAllText(placeFile, Damage);
        RunGame(script, window => geometry.Add($"fourth {Geometry(window)}"));

        File.WriteAllLines(Path.Combine(folder, "geometry.txt"), geometry);
        return 0;
    }

    /// <summary>Runs the game until its script quits; <paramref name="play"/> acts on its window once it shows.</summary>
    private static void RunGame(string script, Action<string> play)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(GameProcess.GameDll);
        start.Environment["VELVETINE_SCRIPT"] = script;
        using var game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        try
        {
            var window = Xdotool.Run("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0];
            // The window settles at its place a few frames after it shows.
            Thread.Sleep(1500);
            play(window);
            if (!game.WaitForExit(RunTimeout) || game.ExitCode != 0)
            {
                throw new InvalidOperationException("the game did not quit by its script");
            }
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }

    private static string Geometry(string window)
    {
        var values = Xdotool.Run("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
        return $"{values["X"]} {values["Y"]} {values["WIDTH"]} {values["HEIGHT"]}";
    }

    /// <summary>Without a window manager the keyboard goes to the window under the pointer.</summary>
    private static void PressF11()
    {
        Xdotool.Run("mousemove", "400", "300");
        Thread.Sleep(300);
        Xdotool.Run("key", "F11");
        Thread.Sleep(500);
    }

}
