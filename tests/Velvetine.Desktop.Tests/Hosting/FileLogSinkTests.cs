/*
 * Exercises the log sink on real files: line format, appending across runs, rotation at a size
 * limit, and carrying on when the file cannot be written. The tests read back the log, its backup
 * or the echo writer, and a fixed time provider makes whole lines comparable where the format
 * matters.
 */
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Hosting;

namespace Velvetine.Desktop.Tests.Hosting;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-log-");

    [Fact]
    public void Lines_carry_time_and_level_and_go_to_the_file_and_the_echo()
    {
        var echo = new StringWriter();
        var time = new SetTime(new DateTimeOffset(2026, 6, 1, 9, 5, 7, 250, TimeSpan.Zero));
        // The folder "new" does not exist, so the sink must create it. Leaving the block disposes
        // the sink before the file is read.
        using (var sink = new FileLogSink(Path.Combine(_folder.FullName, "new"), echo, time))
        {
            sink.Write(LogLevel.Information, "Save not found!!");
            sink.Write(LogLevel.Warning, "====> Zelt SDK: offline");
            sink.Write(LogLevel.Error, "boom");
        }

        // Level names are padded to five characters, so the messages line up.
        string[] expected =
        [
            "2026-06-01 09:05:07.250 INFO  Save not found!!",
            "2026-06-01 09:05:07.250 WARN  ====> Zelt SDK: offline",
            "2026-06-01 09:05:07.250 ERROR boom",
        ];
        Assert.Equal(expected, File.ReadAllLines(Path.Combine(_folder.FullName, "new", FileLogSink.FileName)));
        Assert.Equal(expected, echo.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_new_run_appends_to_the_log()
    {
        using (var first = new FileLogSink(_folder.FullName))
        {
            first.Write(LogLevel.Information, "first run");
        }

        using (var second = new FileLogSink(_folder.FullName))
        {
            second.Write(LogLevel.Information, "second run");
        }

        var lines = File.ReadAllLines(Path.Combine(_folder.FullName, FileLogSink.FileName));
        Assert.EndsWith("first run", lines[0]);
        Assert.EndsWith("second run", lines[1]);
    }

    [Fact]
    public void A_full_log_moves_to_the_first_backup_replacing_the_older_one()
    {
        var message = new string('x', 60);
        using var sink = new FileLogSink(_folder.FullName, maxBytes: 1000);
        File.WriteAllText(sink.RotatedFilePath, "the oldest lines");
        for (var i = 0; i < 30; i++)
        {
            sink.Write(LogLevel.Information, $"{i:D2} {message}");
        }

        var current = File.ReadAllLines(sink.FilePath);
        var backup = File.ReadAllLines(sink.RotatedFilePath);
        Assert.True(new FileInfo(sink.FilePath).Length <= 1000);
        Assert.True(new FileInfo(sink.RotatedFilePath).Length <= 1000);
        Assert.Contains(" 29 ", current[^1]);
        Assert.Contains($" {29 - current.Length:D2} ", backup[^1]);
        Assert.DoesNotContain("the oldest lines", File.ReadAllText(sink.RotatedFilePath));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_leaves_the_echo_working()
    {
        // A plain file stands where the sink expects its folder, so the log cannot be created
        // inside it.
        var blocker = Path.Combine(_folder.FullName, "not-a-folder");
        File.WriteAllText(blocker, string.Empty);
        var echo = new StringWriter();
        using var sink = new FileLogSink(blocker, echo);

        sink.Write(LogLevel.Information, "one");
        sink.Write(LogLevel.Information, "two");

        var lines = echo.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Two messages and one notice: the failure is reported after the first write and not
        // repeated after the second.
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("one", lines[0]);
        Assert.Contains("cannot be written", lines[1]);
        Assert.EndsWith("two", lines[2]);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Using UTC as the local zone keeps the expected times independent of the machine's zone.
    /// </summary>
    private sealed class SetTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
