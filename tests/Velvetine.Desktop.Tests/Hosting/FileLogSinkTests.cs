/*
 * Checks the log file sink against real files: line format, appending, rotation by size, and what
 * happens when the file cannot be written. The echo writer stands beside the file as a second
 * output, which shows that messages still come through when the file fails. Two tests use a tiny
 * full disk and are skipped where none can be mounted. Each test works in its own temp folder,
 * deleted afterwards.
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
        // The folder "new" does not exist yet, so the sink has to create it. The sink is disposed
        // before the file is read.
        using (var sink = new FileLogSink(Path.Combine(_folder.FullName, "new"), echo, time))
        {
            sink.Write(LogLevel.Information, "Save not found!!");
            sink.Write(LogLevel.Warning, "====> Zelt SDK: offline");
            sink.Write(LogLevel.Error, "boom");
        }

        // Levels are padded to five characters, so messages start in the same column: INFO and
        // WARN are followed by two spaces, ERROR by one.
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
        // Planted after the sink has started, so the first rotation finds a backup in its way and
        // must replace it.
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
        // Each line is 94 bytes with its newline: 30 of time and level, 3 of number, 60 of
        // message. Ten fit in 1000, so the current file holds 20 to 29 and the backup ends at 29 -
        // 10 = 19; a gap here would mean a line lost in rotation.
        Assert.Contains($" {29 - current.Length:D2} ", backup[^1]);
        Assert.DoesNotContain("the oldest lines", File.ReadAllText(sink.RotatedFilePath));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_leaves_the_echo_working()
    {
        // An ordinary file sits where the log folder should be, so the folder cannot be created
        // and every write to the log file fails.
        var blocker = Path.Combine(_folder.FullName, "not-a-folder");
        File.WriteAllText(blocker, string.Empty);
        var echo = new StringWriter();
        using var sink = new FileLogSink(blocker, echo);

        sink.Write(LogLevel.Information, "one");
        sink.Write(LogLevel.Information, "two");

        var lines = echo.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The notice follows the first line that failed and is not repeated for the second, hence
        // three lines and not four.
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("one", lines[0]);
        Assert.Contains("cannot be written", lines[1]);
        Assert.EndsWith("two", lines[2]);
    }

    [FullDiskFact]
    public void On_a_full_disk_lines_are_dropped_and_counted_said_once_and_never_thrown()
    {
        using var disk = TinyDisk.Mount(roomBytes: 0);
        var echo = new StringWriter();
        using var sink = new FileLogSink(Path.Combine(disk.Root, "data"), echo);
        Directory.CreateDirectory(Path.Combine(disk.Root, "data"));

        for (var i = 0; i < 3; i++)
        {
            sink.Write(LogLevel.Information, $"line {i}");
        }

        Assert.Equal(3, sink.DroppedLines);
        Assert.Single(echo.ToString().Split(Environment.NewLine), line => line.Contains("cannot be written", StringComparison.Ordinal));
        // The file may be absent or empty; what must not remain is part of a line.
        Assert.Equal(0, File.Exists(sink.FilePath) ? new FileInfo(sink.FilePath).Length : 0);
    }

    [FullDiskFact]
    public void A_disk_that_fills_up_midway_keeps_whole_lines_only_and_takes_lines_again_once_there_is_room()
    {
        using var disk = TinyDisk.Mount(roomBytes: 4096);
        var message = new string('x', 90);
        using var sink = new FileLogSink(disk.Root, new StringWriter());

        // At 125 bytes a line, the 100 lines need 12,500 bytes and cannot fit in 4096, so some are
        // kept and some dropped.
        for (var i = 0; i < 100; i++)
        {
            sink.Write(LogLevel.Information, $"{i:D3} {message}");
        }

        var kept = File.ReadAllText(sink.FilePath);
        Assert.EndsWith("\n", kept);
        var lines = kept.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, line => Assert.EndsWith(message, line));
        // Kept and dropped lines must add up to 100, so no line disappears uncounted.
        Assert.Equal(100 - lines.Length, sink.DroppedLines);
        Assert.InRange(lines.Length, 1, 99);

        // Deleting the filler files frees room while the same sink stays open, so it has to
        // recover without being created again.
        foreach (var filler in Directory.GetFiles(disk.Root, ".filler-*"))
        {
            File.Delete(filler);
        }

        sink.Write(LogLevel.Information, "room again");
        var after = File.ReadAllLines(sink.FilePath);
        // The note about the gap is written just before the first line that fits again.
        // DroppedLines is read after that write, so the note must not reset the count.
        Assert.EndsWith($"WARN  {sink.DroppedLines} log lines before this one were dropped: the file could not take them.", after[^2]);
        Assert.EndsWith(" room again", after[^1]);
    }

    [Fact]
    public void A_torn_last_line_of_an_earlier_run_is_cut_so_the_next_run_starts_on_a_line_of_its_own()
    {
        var path = Path.Combine(_folder.FullName, FileLogSink.FileName);
        // The second line has no newline at its end, as when a run stops in the middle of a write.
        // Simply appending would join "to" and the next run's line.
        File.WriteAllText(path, "2026-06-01 09:05:07.250 INFO  whole\n2026-06-01 09:05:07.251 INFO  to");

        using (var sink = new FileLogSink(_folder.FullName))
        {
            sink.Write(LogLevel.Information, "next run");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" whole", lines[0]);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} INFO  next run$", lines[1]);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Fixes both the instant and the time zone, so the expected local timestamps do not depend on
    /// the machine's zone.
    /// </summary>
    private sealed class SetTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
