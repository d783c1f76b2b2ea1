using System.Diagnostics;
using System.Globalization;

namespace Velvetine.Bench.Startup;

/// <summary>
/// Time from process start to the first frame of the real desktop program: it runs headless with a script that quits
/// once the first frame is drawn, so its wall time is start-up, one frame and shut-down. Log lines the host writes
/// with a time stamp are read too, to say how far into that time they came. Each run starts from none of this
/// process's VELVETINE_* settings, with a data folder and a gallery of its own.
/// </summary>
public static class StartupTimer
{
    private const string DllRelativePath = "src/Velvetine.Desktop/bin/Release/net10.0/Velvetine.dll";
    private const string SettingPrefix = "VELVETINE_";

    // Lines the host logs on the way to its first frame, by what they contain.
    private static readonly (string Label, string Marker)[] Milestones =
    [
        ("headless launch line", "runs headless"),
        ("first-frame line", "first frame"),
    ];

    public static int Run(int runs)
    {
        var root = RepositoryRoot.Find();
        var dll = root is null ? null : Path.Combine(root, DllRelativePath);
        if (dll is null || !File.Exists(dll))
        {
            Console.Error.WriteLine($"No built desktop program at {dll ?? DllRelativePath}; build it first: dotnet build -c Release src/Velvetine.Desktop");
            return 1;
        }

        Console.WriteLine($"Starting `dotnet {dll} --headless` {runs} times with a script that quits after the first frame.");
        var walls = new List<double>();
        var marks = Milestones.ToDictionary(m => m.Label, _ => new List<double>());
        for (var i = 0; i < runs; i++)
        {
            var run = RunOnce(dll);
            if (run is null)
            {
                return 1;
            }

            walls.Add(run.Value.WallMs);
            var seen = string.Join(", ", run.Value.Marks.Select(m => $"{m.Key} at {m.Value:0} ms"));
            Console.WriteLine($"  run {i + 1}: {run.Value.WallMs:0.0} ms{(seen.Length > 0 ? $" ({seen})" : string.Empty)}");
            foreach (var (label, ms) in run.Value.Marks)
            {
                marks[label].Add(ms);
            }
        }

        Console.WriteLine($"Median wall time, process start to exit after the first frame: {Median.Of(walls):0.0} ms");
        foreach (var (label, values) in marks)
        {
            Console.WriteLine(values.Count == 0
                ? $"The host logs no {label}."
                : $"Median time to the {label}: {Median.Of(values):0} ms (log stamps have millisecond resolution)");
        }

        return 0;
    }

    private static (double WallMs, Dictionary<string, double> Marks)? RunOnce(string dll)
    {
        var folder = Directory.CreateTempSubdirectory("velvetine-bench-startup-").FullName;
        try
        {
            var script = Path.Combine(folder, "quit.txt");
            File.WriteAllText(script, "quit\n");
            var data = Path.Combine(folder, "data");
            Directory.CreateDirectory(data);

            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(dll);
            start.ArgumentList.Add("--headless");
            foreach (var name in start.Environment.Keys.Where(name => name.StartsWith(SettingPrefix, StringComparison.OrdinalIgnoreCase)).ToArray())
            {
                start.Environment.Remove(name);
            }

            start.Environment["VELVETINE_SCRIPT"] = script;
            start.Environment["VELVETINE_DATA_DIR"] = data;
            start.Environment["VELVETINE_GALLERY_DIR"] = Path.Combine(folder, "gallery");

            var startedAt = DateTime.Now;
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            process.WaitForExit();
            clock.Stop();
            var log = errors.Result + output.Result;
            if (process.ExitCode != 0)
            {
                Console.Error.WriteLine($"The program exited with {process.ExitCode}:\n{log}");
                return null;
            }

            return (clock.Elapsed.TotalMilliseconds, ReadMarks(log, startedAt));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Milliseconds from <paramref name="startedAt"/> to each milestone line, read from the log's own time stamps.</summary>
    private static Dictionary<string, double> ReadMarks(string log, DateTime startedAt)
    {
        var marks = new Dictionary<string, double>();
        foreach (var line in log.Split('\n'))
        {
            // The stamp's format is 23 characters long, so the length check protects the slice,
            // and lines without a stamp, such as the rest of a stack trace, are passed over.
            if (line.Length < 23
                || !DateTime.TryParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var stamp))
            {
                continue;
            }

            foreach (var (label, marker) in Milestones)
            {
                // The first matching line wins, and later ones leave the mark alone. A stamp 250
                // ms after startedAt gives 250.
                if (!marks.ContainsKey(label) && line.Contains(marker, StringComparison.OrdinalIgnoreCase))
                {
                    marks[label] = (stamp - startedAt).TotalMilliseconds;
                }
            }
        }

        return marks;
    }
}
