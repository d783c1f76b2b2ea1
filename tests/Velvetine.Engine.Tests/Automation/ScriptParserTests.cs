/*
 * Checks that ScriptParser turns script text into commands and reports lines it cannot read.
 * Tables of good and bad lines cover the syntax: good ones are compared with a whole expected
 * ScriptCommand, bad ones with the start and end of the error message. Further tests cover line
 * numbering, several errors in one script, and ParseFile, which reads from disk and puts the path
 * in its messages. Nothing is run here; the parser's result is examined directly.
 */
using System.Numerics;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Input;

namespace Velvetine.Engine.Tests.Automation;

public class ScriptParserTests
{
    /// <summary>
    /// Each expected command holds the line number, the line's text with outer spaces trimmed, and
    /// the values read from it. Targets are canvas points or @ names, and a name may hold slashes
    /// and, as in "Btn Play", spaces. The far edge counts as inside the canvas, as 0,1920 shows.
    /// Key names match in any case, as "backspace" does.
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
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_line_becomes_its_command(string line, ScriptCommand expected)
    {
        // Single also fails when the line yields no command or more than one.
        var command = Assert.Single(ScriptParser.Parse(line));
        Assert.Equal(expected, command);
    }

    /// <summary>
    /// The file's extension is matched without regard to case, as .JSON shows, and keeps its
    /// spelling.
    /// </summary>
    [Theory]
    [InlineData("shot out/frame.png", ".png")]
    [InlineData("dump state.JSON", ".JSON")]
    public void Shot_and_dump_files_are_taken_relative_to_the_working_directory(string line, string extension)
    {
        var command = Assert.Single(ScriptParser.Parse(line));
        Assert.True(Path.IsPathFullyQualified(command.Argument));
        // Both "shot " and "dump " are five characters long, so the slice leaves just the file
        // name.
        Assert.Equal(Path.GetFullPath(line[5..]), command.Argument);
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

    /// <summary>
    /// Command names are case-sensitive, so "Wait" is unknown. Seconds use a dot for decimals and
    /// must be real numbers of zero or more. A point one unit past the canvas, such as 1081, is
    /// already outside. Some reasons here are just the beginning of the message, which suffices
    /// because the check compares its start.
    /// </summary>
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
    [InlineData("key Space", "unknown key 'Space' (keys: Enter, Backspace,")]
    [InlineData("key", "unknown key ''")]
    [InlineData("type", "type needs the text to type")]
    [InlineData("shot", "shot needs a .png file")]
    [InlineData("shot frame.jpg", "shot needs a .png file")]
    [InlineData("shot .png", "shot needs a .png file")]
    [InlineData("dump state.txt", "dump needs a .json file")]
    public void A_bad_line_is_reported_with_its_number_reason_and_text(string line, string reason)
    {
        // The bad line sits between two good ones, so the reported number must be 2 and not a
        // fixed first or last line.
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse($"wait 1\n{line}\nquit", "look.txt"));

        Assert.StartsWith($"look.txt line 2: {reason}", error.Message);
        Assert.EndsWith($"(\"{line}\")", error.Message);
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
        // A new GUID in the name makes it practically certain that no such file exists. The
        // failure must come as a ScriptException, so callers need to handle one kind of error.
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
            // The two good lines before "bogus" show that numbering follows the file, and the path
            // takes the place of the name given to Parse.
            Assert.StartsWith($"{path} line 3: unknown command 'bogus'", error.Message);
        }
        finally
        {
            // Deleted even when an assert fails, so no file is left in the temporary folder.
            File.Delete(path);
        }
    }

    /// <summary>
    /// ToString gives back script syntax, so a target in a message reads as it was typed.
    /// ReferencePoint stays in canvas units and is not scaled to a screen.
    /// </summary>
    [Fact]
    public void Targets_print_as_they_are_written()
    {
        Assert.Equal("12.5,30", ScriptTarget.At(12.5f, 30).ToString());
        Assert.Equal("@BtnHome", ScriptTarget.Object("BtnHome").ToString());
        Assert.Equal(new Vector2(12.5f, 30), ScriptTarget.At(12.5f, 30).ReferencePoint);
    }
}
