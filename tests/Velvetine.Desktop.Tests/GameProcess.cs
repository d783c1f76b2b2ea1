using System.Diagnostics;

namespace Velvetine.Desktop.Tests;

/// <summary>What a finished run of a program printed and returned.</summary>
internal sealed record ProcessResult(int ExitCode, string Output, string Error)
{
    public override string ToString() => $"exit code {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
}

/// <summary>
/// Starts the built game (Velvetine.dll, copied beside the tests) or this test assembly as a program, with an
/// environment of its own: none of this process's VELVETINE_* settings, the data folder and the gallery in the run's
/// own folder, software GL, and then what the test sets.
/// </summary>
internal static class GameProcess
{
    /// <summary>The data folder of a run, inside the folder it is given.</summary>
    public const string DataFolderName = "data";

    /// <summary>The device gallery of a run, inside the folder it is given.</summary>
    public const string GalleryFolderName = "gallery";

    private const string SettingPrefix = "VELVETINE_";

    public static readonly string GameDll = Path.Combine(AppContext.BaseDirectory, "Velvetine.dll");

    public static readonly string TestDll = Path.Combine(AppContext.BaseDirectory, "Velvetine.Desktop.Tests.dll");

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>
    /// Runs <c>dotnet exec</c> on <paramref name="dll"/>, under xvfb-run when <paramref name="onDisplay"/> and no
    /// display is set, with <see cref="DataFolderName"/> and <see cref="GalleryFolderName"/> in
    /// <paramref name="runFolder"/> unless <paramref name="environment"/> names others (a null value removes a variable).
    /// </summary>
    public static ProcessResult Run(string dll, IEnumerable<string> args, string runFolder, Dictionary<string, string?> environment, bool onDisplay = false)
    {
        var start = StartInfo(dll, args, runFolder, environment, onDisplay);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{string.Join(' ', start.ArgumentList)} did not end within {Timeout.TotalMinutes} minutes.");
        }

        process.WaitForExit();
        return new ProcessResult(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts <paramref name="dll"/> headless as <see cref="Run"/> would and hands back the running process, its output read away.</summary>
    public static Process Start(string dll, IEnumerable<string> args, string runFolder, Dictionary<string, string?> environment)
    {
        var start = StartInfo(dll, args, runFolder, environment, onDisplay: false);
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        process.StandardInput.Close();
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        return process;
    }

    private static ProcessStartInfo StartInfo(string dll, IEnumerable<string> args, string runFolder, Dictionary<string, string?> environment, bool onDisplay)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (onDisplay && !Display.IsSet)
        {
            start.FileName = Display.XvfbRun;
            foreach (var arg in Display.XvfbRunArguments)
            {
                start.ArgumentList.Add(arg);
            }

            start.ArgumentList.Add(Dotnet);
        }
        else
        {
            start.FileName = Dotnet;
        }

        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(dll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var name in start.Environment.Keys.Where(name => name.StartsWith(SettingPrefix, StringComparison.OrdinalIgnoreCase)).ToArray())
        {
            start.Environment.Remove(name);
        }

        start.Environment["VELVETINE_DATA_DIR"] = Path.Combine(runFolder, DataFolderName);
        start.Environment["VELVETINE_GALLERY_DIR"] = Path.Combine(runFolder, GalleryFolderName);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return start;
    }
}
