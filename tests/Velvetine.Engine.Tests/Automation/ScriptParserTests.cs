/*
 * Pins how script text becomes commands and how bad text is refused. Good lines are parsed and
 * compared with a command built by hand, while bad ones must raise a ScriptException whose message
 * is checked for source name, line number, reason or quoted text. The text cases go through
 * ScriptParser.Parse, and the later ones through ParseFile, which also limits the size and kind of
 * file it reads. The methods share no state, and those that create files or folders remove them in
 * a finally block, so they can run in any order.
 */
using System.Numerics;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Input;

namespace Velvetine.Engine.Tests.Automation;

public class ScriptParserTests
{
    /// <summary>
    /// Rows pair a line with the whole command expected from it, so a property the row leaves unset
    /// must come back at its default. The first argument is the line number, 1 because the line is
    /// parsed alone, and the second is the line with its outer blanks trimmed: "  press 0,1920  "
    /// is kept as "press 0,1920". A # with a number after it picks among objects of one name, as in
    /// prfItemBgBag#3, whereas in Note#A it stays part of the name.
    /// </summary>
    public static TheoryData<string, ScriptCommand> GoodLines => new()
    {
        { "wait 1.5", new ScriptCommand(1, "wait 1.5", ScriptCommandKind.Wait) { Seconds = 1.5f } },
        { "wait 0", new ScriptCommand(1, "wait 0", ScriptCommandKind.Wait) },
        { "click 540,960", new ScriptCommand(1, "click 540,960", ScriptCommandKind.Click) { From = ScriptTarget.At(540, 960) } },
        { "  press 0,1920  ", new ScriptCommand(1, "press 0,1920", ScriptCommandKind.Press) { From = ScriptTarget.At(0, 1920) } },
        { "move 10.5,20.25", new ScriptCommand(1, "move 10.5,20.25", ScriptCommandKind.Move) { From = ScriptTarget.At(10.5f, 20.25f) } },
        { "click @BtnPlay", new ScriptCommand(1, "click @BtnPlay", ScriptCommandKind.Click) { From = ScriptTarget.Object("BtnPlay") } },
        { "click @Canvas/Home/Btn Play", new ScriptCommand(1, "click @Canvas/Home/Btn Play", ScriptCommandKind.Click) { From = ScriptTarget.Object("Canvas/Home/Btn Play") } },
        { "release", new ScriptCommand(1, "release", ScriptCommandKind.Release) },
        {
            "drag 100,200 @Hair 0.5",
            new ScriptCommand(1, "drag 100,200 @Hair 0.5", ScriptCommandKind.Drag) { From = ScriptTarget.At(100, 200), To = ScriptTarget.Object("Hair"), Seconds = 0.5f }
        },
        { "key Enter", new ScriptCommand(1, "key Enter", ScriptCommandKind.Key) { Key = Key.Enter } },
        { "key backspace", new ScriptCommand(1, "key backspace", ScriptCommandKind.Key) { Key = Key.Backspace } },
        { "key F11", new ScriptCommand(1, "key F11", ScriptCommandKind.Key) { Key = Key.F11 } },
        { "type Anna Lee", new ScriptCommand(1, "type Anna Lee", ScriptCommandKind.Type) { Argument = "Anna Lee" } },
        { "quit", new ScriptCommand(1, "quit", ScriptCommandKind.Quit) },
        { "wait 3600", new ScriptCommand(1, "wait 3600", ScriptCommandKind.Wait) { Seconds = 3600f } },
        { "click @prfItemBgBag#3", new ScriptCommand(1, "click @prfItemBgBag#3", ScriptCommandKind.Click) { From = ScriptTarget.Object("prfItemBgBag", 3) } },
        { "move @Canvas/Gallery/item#12", new ScriptCommand(1, "move @Canvas/Gallery/item#12", ScriptCommandKind.Move) { From = ScriptTarget.Object("Canvas/Gallery/item", 12) } },
        { "click @Note#A", new ScriptCommand(1, "click @Note#A", ScriptCommandKind.Click) { From = ScriptTarget.Object("Note#A") } },
        { "until @btnPlayEnd", new ScriptCommand(1, "until @btnPlayEnd", ScriptCommandKind.Until) { From = ScriptTarget.Object("btnPlayEnd"), Seconds = ScriptParser.DefaultUntilSeconds } },
        { "until @btnPlayEnd 2.5", new ScriptCommand(1, "until @btnPlayEnd 2.5", ScriptCommandKind.Until) { From = ScriptTarget.Object("btnPlayEnd"), Seconds = 2.5f } },
        { "until !@popupWarning", new ScriptCommand(1, "until !@popupWarning", ScriptCommandKind.Until) { From = ScriptTarget.Object("popupWarning"), Negated = true, Seconds = ScriptParser.DefaultUntilSeconds } },
        { "until ! @Btn Play#2 30", new ScriptCommand(1, "until ! @Btn Play#2 30", ScriptCommandKind.Until) { From = ScriptTarget.Object("Btn Play", 2), Negated = true, Seconds = 30f } },
        { "live", new ScriptCommand(1, "live", ScriptCommandKind.Live) },
        { "key Ctrl+Z", new ScriptCommand(1, "key Ctrl+Z", ScriptCommandKind.Key) { Key = Key.Z, Modifiers = KeyModifiers.Control } },
        { "key ctrl+shift+z", new ScriptCommand(1, "key ctrl+shift+z", ScriptCommandKind.Key) { Key = Key.Z, Modifiers = KeyModifiers.Control | KeyModifiers.Shift } },
        { "key Alt+Left", new ScriptCommand(1, "key Alt+Left", ScriptCommandKind.Key) { Key = Key.Left, Modifiers = KeyModifiers.Alt } },
        { "key Space", new ScriptCommand(1, "key Space", ScriptCommandKind.Key) { Key = Key.Space } },
        { "keydown b", new ScriptCommand(1, "keydown b", ScriptCommandKind.KeyDown) { Key = Key.B } },
        { "keyup B", new ScriptCommand(1, "keyup B", ScriptCommandKind.KeyUp) { Key = Key.B } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_line_becomes_its_command(string line, ScriptCommand expected)
    {
        // Single fails unless the line gives exactly one command, and hands that command on for
        // the comparison by value.
        var command = Assert.Single(ScriptParser.Parse(line));
        Assert.Equal(expected, command);
    }

    [Theory]
    [InlineData("shot out/frame.png", ".png")]
    [InlineData("dump state.JSON", ".JSON")]
    public void Shot_and_dump_files_are_taken_relative_to_the_working_directory(string line, string extension)
    {
        var command = Assert.Single(ScriptParser.Parse(line));
        Assert.True(Path.IsPathFullyQualified(command.Argument));
        // Both command words are four letters followed by a blank, so line[5..] is the file name
        // as it was typed.
        Assert.Equal(Path.GetFullPath(line[5..]), command.Argument);
        // The extension is matched without regard to case but kept as written, so .JSON is
        // accepted and stays in capitals.
        Assert.EndsWith(extension, command.Argument);
        Assert.True(command.IsInstant);
    }

    [Fact]
    public void Blank_lines_and_comments_are_skipped_and_lines_keep_their_numbers()
    {
        var commands = ScriptParser.Parse("# open the salon\n\n   \nwait 1\r\n  # tap play\nclick 540,960\n");

        Assert.Equal([4, 6], commands.Select(c => c.LineNumber));
        Assert.Equal([ScriptCommandKind.Wait, ScriptCommandKind.Click], commands.Select(c => c.Kind));
    }

    [Theory]
    [InlineData("clik 10,10", "unknown command 'clik'")]
    [InlineData("Wait 1", "unknown command 'Wait'")]
    [InlineData("wait", "seconds are missing")]
    [InlineData("wait soon", "'soon' is not a number of seconds")]
    [InlineData("wait -1", "'-1' is not a number of seconds")]
    [InlineData("wait 1,5", "'1,5' is not a number of seconds")]
    [InlineData("wait NaN", "'NaN' is not a number of seconds")]
    [InlineData("click", "the target is missing")]
    [InlineData("click 10", "'10' is not a target")]
    [InlineData("click 10;20", "'10;20' is not a target")]
    [InlineData("click 1081,20", "'1081,20' lies outside the 1080 x 1920 canvas")]
    [InlineData("press 10,-1", "'10,-1' lies outside")]
    [InlineData("move @", "'@' needs the name of a scene object")]
    [InlineData("release now", "release takes no argument")]
    [InlineData("quit 0", "quit takes no argument")]
    [InlineData("drag 1,1 2,2", "drag needs a start, an end and seconds")]
    [InlineData("drag 1,1 2,2 0.5 9", "drag needs a start, an end and seconds")]
    [InlineData("drag 1,1 2,2000 0.5", "'2,2000' lies outside")]
    [InlineData("drag 1,1 2,2 fast", "'fast' is not a number of seconds")]
    [InlineData("key PageUp", "unknown key 'PageUp' (keys: Enter, Backspace,")]
    [InlineData("keydown", "unknown key ''")]
    [InlineData("keyup Ctrl+B", "unknown key 'Ctrl+B'")]
    [InlineData("key", "unknown key ''")]
    [InlineData("type", "type needs the text to type")]
    [InlineData("shot", "shot needs a .png file")]
    [InlineData("shot frame.jpg", "shot needs a .png file")]
    [InlineData("shot .png", "shot needs a .png file")]
    [InlineData("dump state.txt", "dump needs a .json file")]
    [InlineData("wait 1e30", "1e30 seconds is more than 3600 (one game-hour)")]
    [InlineData("wait 3600.5", "3600.5 seconds is more than 3600")]
    [InlineData("drag 1,1 2,2 7200", "7200 seconds is more than 3600")]
    [InlineData("until @x 1e30", "1e30 seconds is more than 3600")]
    [InlineData("until @x -1", "'-1' is not a number of seconds")]
    [InlineData("until 10,10", "until needs a scene object")]
    [InlineData("until", "until needs a scene object")]
    [InlineData("until !", "until needs a scene object")]
    [InlineData("click @cell#0", "'@cell#0' counts its objects from 1")]
    [InlineData("click @#2", "'@' needs the name of a scene object")]
    [InlineData("live now", "live takes no argument")]
    [InlineData("key Hyper+Z", "unknown modifier 'Hyper' in 'Hyper+Z'")]
    [InlineData("key Ctrl+", "unknown key ''")]
    public void A_bad_line_is_reported_with_its_number_reason_and_text(string line, string reason)
    {
        // The bad line stands second between two good ones, so a correct number must be 2 and the
        // message must hold nothing about its neighbours.
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse($"wait 1\n{line}\nquit", "look.txt"));

        Assert.StartsWith($"look.txt line 2: {reason}", error.Message);
        Assert.EndsWith($"(\"{line}\")", error.Message);
    }

    [Theory]
    [InlineData("click 1,1")]
    [InlineData("press @Hair")]
    [InlineData("move 1,1")]
    [InlineData("release")]
    [InlineData("drag 1,1 2,2 1")]
    [InlineData("key Enter")]
    [InlineData("type Anna")]
    public void After_live_only_waiting_and_looking_may_follow(string line)
    {
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse($"wait 1\nlive\nwait 2\nuntil @x\nshot a.png\ndump a.json\n{line}\nquit", "s"));

        Assert.Equal($"s line 7: after 'live' on line 2 the mouse and keyboard drive the game; only wait, until, shot, dump and quit may follow (\"{line}\")", error.Message);
    }

    [Fact]
    public void A_line_over_the_length_cap_is_refused_quoting_only_its_start()
    {
        // The prefix "type " adds five characters to a text already as long as the cap, so the
        // line is over it by five.
        var line = "type " + new string('a', ScriptParser.MaxLineLength);

        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse($"wait 1\n{line}", "s"));

        Assert.StartsWith($"s line 2: the line is longer than {ScriptParser.MaxLineLength} characters (\"type aaa", error.Message);
        // The bound of 200 shows that the quoted line was cut. The second argument prints the
        // message if the check fails.
        Assert.True(error.Message.Length < 200, error.Message);
    }

    [Fact]
    public void A_script_of_many_bad_lines_names_the_first_ones_and_counts_the_rest()
    {
        // Parsing goes on after a bad line, so 500 of them would make a message of 500 lines
        // without a limit.
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse(string.Concat(Enumerable.Repeat("fly\n", 500)), "s"));

        var lines = error.Message.Split(Environment.NewLine);
        // The extra line is the closing count, which covers the 500 errors less those that were
        // listed.
        Assert.Equal(ScriptParser.MaxReportedErrors + 1, lines.Length);
        Assert.Equal($"s: {500 - ScriptParser.MaxReportedErrors} more bad lines", lines[^1]);
    }

    [Fact]
    public void Every_bad_line_of_a_script_is_reported_at_once()
    {
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse("wait x\nclick 1,1\nfly\n", "s"));

        var lines = error.Message.Split(Environment.NewLine);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("s line 1:", lines[0]);
        Assert.StartsWith("s line 3: unknown command 'fly'", lines[1]);
    }

    [Fact]
    public void A_missing_script_file_is_a_script_error_naming_the_file()
    {
        // The fresh GUID makes it practically certain that no such file exists, whatever earlier
        // runs left in the folder.
        var path = Path.Combine(Path.GetTempPath(), $"velvetine-missing-{Guid.NewGuid():N}.txt");

        var error = Assert.Throws<ScriptException>(() => ScriptParser.ParseFile(path));
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void A_script_file_is_parsed_with_its_path_in_messages()
    {
        var path = Path.Combine(Path.GetTempPath(), $"velvetine-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "wait 0.25\nkey Tab\nbogus\n");
        try
        {
            var error = Assert.Throws<ScriptException>(() => ScriptParser.ParseFile(path));
            Assert.StartsWith($"{path} line 3: unknown command 'bogus'", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The cases rely on /dev and the mkfifo command, which is why they are bound to Unix. The
    /// empty device matters because reading it ends at once with no text: without a check of the
    /// file kind it would look like an empty script instead of hanging or failing.
    /// </summary>
    [UnixTheory]
    [InlineData("device")]
    [InlineData("empty device")]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void Only_a_regular_file_is_read_as_a_script_and_nothing_else_is_opened(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("velvetine-not-a-file-");
        try
        {
            // The last arm serves the pipe, whose path does not exist until mkfifo creates it
            // below.
            var path = kind switch
            {
                "device" => "/dev/zero",
                "empty device" => "/dev/null",
                "folder" => folder.FullName,
                _ => Path.Combine(folder.FullName, "script.txt"),
            };
            if (kind == "pipe")
            {
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
                // The pipe has to exist before the parse starts, or the parser would report a file
                // that is not there instead of one of the wrong kind.
                mkfifo.WaitForExit();
            }

            // A pipe opened for reading waits for a writer that never comes; the parse must end on its own.
            var parse = Task.Run(() => ScriptParser.ParseFile(path));
            // WaitAny gives the index of the finished task, 0 here, or -1 on a timeout. Unlike
            // Wait it does not rethrow the task's exception, which is still to be inspected below.
            Assert.True(Task.WaitAny([parse], TimeSpan.FromSeconds(30)) == 0, "the script reader waited on the file");

            // A task wraps what it threw in an AggregateException, so the script error is the
            // inner one. If the parse succeeded, Exception is null and the type check fails.
            var error = Assert.IsType<ScriptException>(parse.Exception?.InnerException);
            Assert.Equal($"Cannot read the script '{path}': it is not a regular file (a folder, a device or a pipe)", error.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_script_file_over_the_size_cap_is_refused_and_one_with_a_byte_order_mark_is_read()
    {
        var folder = Directory.CreateTempSubdirectory("velvetine-script-");
        try
        {
            var large = Path.Combine(folder.FullName, "large.txt");
            // A # takes one byte in UTF-8 and WriteAllText adds no byte order mark, so the file is
            // exactly one byte over the cap.
            File.WriteAllText(large, new string('#', ScriptParser.MaxScriptBytes + 1));
            var marked = Path.Combine(folder.FullName, "marked.txt");
            // The three bytes before the text are the UTF-8 byte order mark. Left in the text,
            // they would stick to the first word, and "wait" would be an unknown command.
            File.WriteAllBytes(marked, [0xEF, 0xBB, 0xBF, .. "wait 1\n"u8.ToArray()]);

            var error = Assert.Throws<ScriptException>(() => ScriptParser.ParseFile(large));
            Assert.Equal($"Cannot read the script '{large}': it is larger than {ScriptParser.MaxScriptBytes} bytes", error.Message);
            Assert.Equal(ScriptCommandKind.Wait, Assert.Single(ScriptParser.ParseFile(marked)).Kind);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Targets_print_as_they_are_written()
    {
        Assert.Equal("12.5,30", ScriptTarget.At(12.5f, 30).ToString());
        Assert.Equal("@BtnHome", ScriptTarget.Object("BtnHome").ToString());
        Assert.Equal("@cell#2", ScriptTarget.Object("cell", 2).ToString());
        Assert.Equal(new Vector2(12.5f, 30), ScriptTarget.At(12.5f, 30).ReferencePoint);
    }
}
