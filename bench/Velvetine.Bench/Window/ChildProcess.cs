using System.Diagnostics;
using System.Text;

namespace Velvetine.Bench.Window;

/// <summary>
/// A program started with <c>dotnet exec</c> on the display this process has, with none of this process's VELVETINE_*
/// settings, Mesa's software GL, and the variables it is given; what it prints, both streams, is kept as it comes.
/// Disposing it ends it if it still runs.
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private const string SettingPrefix = "VELVETINE_";
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly Lock _outputLock = new();

    private ChildProcess(Process process)
    {
        _process = process;
    }

    public int Id => _process.Id;

    /// <summary>When the kernel started it, the moment the game's own start-up figures count from.</summary>
    public DateTime StartTime => _process.StartTime;

    public string Output
    {
        get
        {
            lock (_outputLock)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>Starts <paramref name="dll"/>; with <paramref name="cpus"/> (taskset's list, "0") it may run only on those processors.</summary>
    public static ChildProcess Start(string dll, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment, string? cpus = null)
    {
        var start = new ProcessStartInfo(cpus is null ? "dotnet" : "taskset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (cpus is not null)
        {
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(cpus);
            start.ArgumentList.Add("dotnet");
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

        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        var child = new ChildProcess(new Process { StartInfo = start });
        child._process.OutputDataReceived += (_, line) => child.Append(line.Data);
        child._process.ErrorDataReceived += (_, line) => child.Append(line.Data);
        child._process.Start();
        child._process.BeginOutputReadLine();
        child._process.BeginErrorReadLine();
        return child;
    }

    /// <summary>Waits until a line containing <paramref name="text"/> was printed; false when the program ended or the wait timed out first.</summary>
    public bool WaitForOutput(string text) => WaitUntil(() => Output.Contains(text, StringComparison.Ordinal));

    /// <summary>Waits until <paramref name="path"/> exists; false when the program ended or the wait timed out first.</summary>
    public bool WaitForFile(string path) => WaitUntil(() => File.Exists(path));

    /// <summary>Says that the program <paramref name="what"/>, with all it printed; returns the failing exit code.</summary>
    public int Failed(string what)
    {
        Console.Error.WriteLine($"The program {what}:\n{Output}");
        return 1;
    }

    /// <summary>Waits for the program to end by itself and returns its exit code; one that outlives the time bound is ended, with -1.</summary>
    public int Finish()
    {
        if (!_process.WaitForExit(Timeout))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            return -1;
        }

        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private bool WaitUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (_process.HasExited || clock.Elapsed > Timeout)
            {
                return condition();
            }

            Thread.Sleep(PollInterval);
        }

        return true;
    }

    private void Append(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_outputLock)
        {
            _output.AppendLine(line);
        }
    }
}
