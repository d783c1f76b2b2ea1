/*
 * Checks ShellUrlOpener against real processes: each test gives it the path of a handler, either a
 * small shell script written by Handler or a path with nothing behind it. A true result from
 * TryOpen does not mean the handler succeeded, so its outcome is awaited through WaitFor, in a
 * file it writes or in the recorded log. The constructor opens a run scope on the temporary folder
 * and attaches the recording sink before any test body runs.
 */
using System.Runtime.Versioning;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;
using Velvetine.Game.Screens;

namespace Velvetine.Desktop.Tests;

[SupportedOSPlatform("linux")]
public sealed class ShellUrlOpenerTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-opener-");
    private readonly RunScope _scope;
    private readonly RecentLogSink _log = new();

    public ShellUrlOpenerTests()
    {
        _scope = RunScope.Begin(_folder.FullName);
        Log.Attach(_log);
    }

    private string ArgumentsFile => Path.Combine(_folder.FullName, "arguments.txt");

    [LinuxFact]
    public void The_store_link_reaches_the_handler_as_one_argument()
    {
        // The script writes its argument count and first argument without a newline, so a link
        // split in two would begin with "2|" instead of "1|".
        var handler = Handler($"printf '%s|%s' \"$#\" \"$1\" > '{ArgumentsFile}'");

        Assert.True(new ShellUrlOpener(handler).TryOpen(StorePage.DefaultWebPage));

        // The shell creates the file before printf writes to it, so existence alone could let the
        // test read an empty file.
        WaitFor(() => File.Exists(ArgumentsFile) && File.ReadAllText(ArgumentsFile).Length > 0);
        Assert.Equal("1|" + StorePage.DefaultWebPage, File.ReadAllText(ArgumentsFile));
    }

    [LinuxFact]
    public void A_handler_that_cannot_open_the_link_is_logged_with_what_it_said()
    {
        var handler = Handler("echo 'no method available for opening' >&2; exit 3");

        // The open still counts as true though the handler exits with 3; that failure shows only
        // in the later warning.
        Assert.True(new ShellUrlOpener(handler).TryOpen(StorePage.DefaultWebPage));

        WaitFor(() => _log.Lines.Any(line => line.Level == LogLevel.Warning));
        var warning = _log.Lines.Single(line => line.Level == LogLevel.Warning).Message;
        Assert.Contains(StorePage.DefaultWebPage, warning, StringComparison.Ordinal);
        Assert.Contains("code 3", warning, StringComparison.Ordinal);
        Assert.Contains("no method available", warning, StringComparison.Ordinal);
    }

    [LinuxFact]
    public void A_missing_handler_is_a_failed_open()
    {
        var opener = new ShellUrlOpener(Path.Combine(_folder.FullName, "no-such-handler"));

        Assert.False(opener.TryOpen(StorePage.DefaultWebPage));
        // No wait here: the warning must already be logged when TryOpen returns false.
        Assert.Contains(_log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains(StorePage.DefaultWebPage, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        _scope.Dispose();
        _folder.Delete(recursive: true);
    }

    private static void WaitFor(Func<bool> condition)
    {
        // At most 200 sleeps of 25 ms, about 5 seconds, before the assertion tries the condition
        // one last time.
        for (var tries = 0; tries < 200 && !condition(); tries++)
        {
            Thread.Sleep(25);
        }

        Assert.True(condition(), "The handler did not finish.");
    }

    private string Handler(string body)
    {
        var path = Path.Combine(_folder.FullName, "handler.sh");
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // The file has to be executable, or the opener could not start it as a program.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}
