/*
 * Turns script text into the list of commands that ScriptRunner plays. ParseFile reads the file
 * and hands its text to Parse, which trims each line, skips blanks and comments, and passes the
 * others to ParseLine. That splits off the command name and leaves the arguments to small helpers,
 * each reporting success or an error text through out parameters. Parse collects the errors of all
 * lines and throws them together, so a caller gets either a complete command list or a
 * ScriptException. No state is kept between calls.
 */
using System.Globalization;
using Velvetine.Engine.Input;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Automation;

/// <summary>
/// Reads an automation script: one command a line, blank lines and lines starting with '#' ignored. The whole script is
/// checked before anything runs; files of shot and dump are taken relative to the working directory.
/// </summary>
public static class ScriptParser
{
    private static readonly char[] Blanks = [' ', '\t'];

    /// <summary>Reads and parses the file; throws <see cref="ScriptException"/> when it cannot be read or has bad lines.</summary>
    public static IReadOnlyList<ScriptCommand> ParseFile(string path)
    {
        string text;
        try
        {
            // Only the failures filtered below become a ScriptException; other exceptions pass
            // through unchanged.
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptException($"Cannot read the script '{path}': {e.Message}");
        }

        return Parse(text, path);
    }

    /// <summary>Parses every line; throws <see cref="ScriptException"/> naming each bad line when there is one.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text, string sourceName = "script")
    {
        var commands = new List<ScriptCommand>();
        var errors = new List<string>();
        // Splitting at '\n' leaves a '\r' at the end of lines from Windows files; the Trim below
        // removes it.
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            // The number counts from 1 and includes skipped lines, so it matches what a text
            // editor shows.
            var command = ParseLine(i + 1, line, out var error);
            if (command is null)
            {
                errors.Add($"{sourceName} line {i + 1}: {error} (\"{line}\")");
            }
            else
            {
                commands.Add(command);
            }
        }

        // One bad line discards the good commands too, so a script never starts half valid.
        if (errors.Count > 0)
        {
            throw new ScriptException(string.Join(Environment.NewLine, errors));
        }

        return commands;
    }

    /// <summary>
    /// Returns null exactly when the line is bad, with the reason in error. Command names are
    /// case-sensitive: "Click" is unknown.
    /// </summary>
    private static ScriptCommand? ParseLine(int number, string line, out string error)
    {
        // Cuts at the first blank only: "drag 10,20 30,40 1.5" gives the name "drag" and the rest
        // "10,20 30,40 1.5".
        var split = line.IndexOfAny(Blanks);
        var name = split < 0 ? line : line[..split];
        var rest = split < 0 ? string.Empty : line[(split + 1)..].Trim();
        // The default kind equals Wait, the first enum member, so each case must set Kind itself.
        var command = new ScriptCommand(number, line, default);
        error = string.Empty;
        switch (name)
        {
            case "wait":
                return TryParseSeconds(rest, out var seconds, out error) ? command with { Kind = ScriptCommandKind.Wait, Seconds = seconds } : null;
            case "click":
            case "press":
            case "move":
                var kind = name == "click" ? ScriptCommandKind.Click : name == "press" ? ScriptCommandKind.Press : ScriptCommandKind.Move;
                return TryParseTarget(rest, out var target, out error) ? command with { Kind = kind, From = target } : null;
            case "release":
                return NoArguments(rest, name, out error) ? command with { Kind = ScriptCommandKind.Release } : null;
            case "drag":
                return ParseDrag(command, rest, out error);
            case "key":
                return TryParseKey(rest, out var key, out error) ? command with { Kind = ScriptCommandKind.Key, Key = key } : null;
            case "type":
                if (rest.Length == 0)
                {
                    error = "type needs the text to type";
                    return null;
                }

                // Blanks inside the text are kept, but those around it are already trimmed away.
                return command with { Kind = ScriptCommandKind.Type, Argument = rest };
            case "shot":
                return TryParseFile(rest, ".png", name, out var shotPath, out error) ? command with { Kind = ScriptCommandKind.Shot, Argument = shotPath } : null;
            case "dump":
                return TryParseFile(rest, ".json", name, out var dumpPath, out error) ? command with { Kind = ScriptCommandKind.Dump, Argument = dumpPath } : null;
            case "quit":
                return NoArguments(rest, name, out error) ? command with { Kind = ScriptCommandKind.Quit } : null;
            default:
                error = $"unknown command '{name}' (commands: wait, click, press, move, release, drag, key, type, shot, dump, quit)";
                return null;
        }
    }

    private static ScriptCommand? ParseDrag(ScriptCommand command, string rest, out string error)
    {
        var parts = rest.Split(Blanks, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3)
        {
            error = "drag needs a start, an end and seconds: drag X,Y X,Y S";
            return null;
        }

        // Evaluation stops at the first part that fails, so error describes that part.
        if (TryParseTarget(parts[0], out var from, out error) && TryParseTarget(parts[1], out var to, out error) && TryParseSeconds(parts[2], out var seconds, out error))
        {
            return command with { Kind = ScriptCommandKind.Drag, From = from, To = to, Seconds = seconds };
        }

        return null;
    }

    private static bool NoArguments(string rest, string name, out string error)
    {
        error = rest.Length == 0 ? string.Empty : $"{name} takes no argument";
        return rest.Length == 0;
    }

    private static bool TryParseSeconds(string text, out float seconds, out string error)
    {
        // TryParse also accepts "NaN" and "Infinity", which IsFinite rejects. The invariant
        // culture makes "1.5" read the same on every machine.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && float.IsFinite(seconds) && seconds >= 0f)
        {
            error = string.Empty;
            return true;
        }

        error = text.Length == 0 ? "seconds are missing" : $"'{text}' is not a number of seconds (0 or more, '.' for decimals)";
        return false;
    }

    private static bool TryParseTarget(string text, out ScriptTarget target, out string error)
    {
        target = default;
        error = string.Empty;
        if (text.StartsWith('@'))
        {
            var objectName = text[1..].Trim();
            if (objectName.Length == 0)
            {
                error = "'@' needs the name of a scene object";
                return false;
            }

            // The name is not looked up here; ScriptRunner resolves it when the command begins, so
            // the object may appear while the script runs.
            target = ScriptTarget.Object(objectName);
            return true;
        }

        // Splits at the first comma. "1,2,3" leaves "2,3" for y, which fails because this number
        // style allows no thousands separators.
        var comma = text.IndexOf(',');
        if (comma < 0
            || !float.TryParse(text.AsSpan(0, comma), NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(text.AsSpan(comma + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
        {
            error = text.Length == 0 ? "the target is missing (x,y or @name)" : $"'{text}' is not a target (x,y in canvas pixels, or @name)";
            return false;
        }

        // Both canvas edges are allowed. The negated form also rejects NaN, for which every
        // comparison is false.
        if (!(x >= 0f && x <= ScreenInfo.ReferenceWidth && y >= 0f && y <= ScreenInfo.ReferenceHeight))
        {
            error = $"'{text}' lies outside the {ScreenInfo.ReferenceWidth} x {ScreenInfo.ReferenceHeight} canvas";
            return false;
        }

        target = ScriptTarget.At(x, y);
        return true;
    }

    private static bool TryParseKey(string text, out Key key, out string error)
    {
        // Matching against the names, ignoring case, keeps out numeric values, which Enum.TryParse
        // would accept.
        foreach (var candidate in Enum.GetValues<Key>())
        {
            if (string.Equals(candidate.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                key = candidate;
                error = string.Empty;
                return true;
            }
        }

        key = default;
        error = $"unknown key '{text}' (keys: {string.Join(", ", Enum.GetNames<Key>())})";
        return false;
    }

    private static bool TryParseFile(string text, string extension, string name, out string path, out string error)
    {
        path = string.Empty;
        // The length check rejects a bare extension such as ".png".
        if (!text.EndsWith(extension, StringComparison.OrdinalIgnoreCase) || text.Length == extension.Length)
        {
            error = $"{name} needs a {extension} file";
            return false;
        }

        try
        {
            // Fixes the path against the working directory at parse time. Whether the file can be
            // written only shows when the command runs.
            path = Path.GetFullPath(text);
            error = string.Empty;
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"'{text}' is not a usable file name: {e.Message}";
            return false;
        }
    }
}
