using BenchmarkDotNet.Attributes;
using Velvetine.Engine.Platform;

namespace Velvetine.Bench.Data;

/// <summary>
/// One event line appended the way the event files append it: the file opened, its tail looked at for a torn line,
/// the line written and flushed, the file closed. The baseline is a plain append (open, write, flush, close), so the
/// ratio is what the torn-tail check and the type check cost per event. The file is rotated before it grows past a
/// megabyte, as in a long run.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LineFileBenchmarks
{
    private static readonly byte[] EventLine =
        "{\"time\":\"2026-06-01T12:00:00.000\",\"name\":\"ev_tool_dryer\",\"parameters\":{}}\n"u8.ToArray();

    private string _folder = null!;
    private string _plainPath = null!;
    private string _linePath = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("velvetine-bench-linefile-").FullName;
        _plainPath = Path.Combine(_folder, "plain.jsonl");
        _linePath = Path.Combine(_folder, "analytics.jsonl");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Baseline = true)]
    public void PlainAppend()
    {
        if (File.Exists(_plainPath) && new FileInfo(_plainPath).Length > LineFile.DefaultMaxBytes)
        {
            File.Delete(_plainPath);
        }

        using var stream = new FileStream(_plainPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        stream.Write(EventLine);
        stream.Flush();
    }

    [Benchmark]
    public void LineFileAppend()
    {
        using var file = new LineFile(_linePath);
        file.Append(EventLine);
    }
}
