using System.Diagnostics;

namespace Velvetine.Desktop.Tests;

/// <summary>What a finished run of a program printed and returned.</summary>
internal sealed record ProcessResult(int ExitCode, string Output, string Error)
{
    public override string ToString() => $"exit code {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
}

/// <summary>
/// Starts the built game (Velvetine.dll, copied beside the tests) or this test assembly as a program, with a
/// clean environment of its own: a fresh data folder, no script unless given, and software GL.
/// </summary>
internal static class GameProcess
{
    public static readonly string GameDll = Path.Combine(AppContext.BaseDirectory, "Velvetine.dll");

    public static readonly string TestDll = Path.Combine(AppContext.BaseDirectory, "Velvetine.Desktop.Tests.dll");

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>Runs <c>dotnet exec</c> on <paramref name="dll"/>, under xvfb-run when <paramref name="onDisplay"/> and no display is set.</summary>
    public static ProcessResult Run(string dll, IEnumerable<string> args, Dictionary<string, string?> environment, bool onDisplay = false)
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

        start.Environment.Remove("VELVETINE_SCRIPT");
        start.Environment.Remove("VELVETINE_CLOCK");
        start.Environment.Remove("VELVETINE_SEED");
        start.Environment.Remove("VELVETINE_WEB_PAGE");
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
}
