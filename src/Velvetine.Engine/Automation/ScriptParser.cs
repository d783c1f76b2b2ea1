/*
 * Turns automation script text into ScriptCommand records, or into one ScriptException that
 * reports the bad lines together. ParseFile reads the file under a size cap and hands its text to
 * Parse, which walks the lines and gives each to ParseLine. That method picks a case by the first
 * word and leaves the arguments to small helpers for seconds, targets, keys and file names. A
 * helper fails by returning false or null with the reason in its error value, so a bad line never
 * stops the ones after it from being checked. The class keeps no state between calls.
 */
using System.Globalization;
using System.Text;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Automation;

/// <summary>
/// Reads an automation script: one command a line, blank lines and lines starting with '#' ignored. The whole script is
/// checked before anything runs; files of shot and dump are taken relative to the working directory. A script is a
/// regular file of at most <see cref="MaxScriptBytes"/> bytes and lines of at most <see cref="MaxLineLength"/>
/// characters; no wait, drag or until lasts more than <see cref="MaxSeconds"/> of game time.
/// </summary>
public static class ScriptParser
{
    /// <summary>One game-hour: longer than any run a script is for, short enough that a mistyped wait ends.</summary>
    public const float MaxSeconds = 3600f;

    /// <summary>How long an until waits when its line gives no time.</summary>
    public const float DefaultUntilSeconds = 10f;

    /// <summary>
    /// Counted in bytes before decoding, and only when a file is read: text passed straight to
    /// Parse is not measured.
    /// </summary>
    public const int MaxScriptBytes = 1024 * 1024;

    /// <summary>
    /// Measured after the line is trimmed, so indentation does not count; a line of exactly this
    /// length is still accepted.
    /// </summary>
    public const int MaxLineLength = 1000;

    /// <summary>Bad lines named one by one in the message; the rest are counted.</summary>
    public const int MaxReportedErrors = 20;

    /// <summary>
    /// Characters an error message keeps of a line that exceeds MaxLineLength. It must not be
    /// greater than that limit, or Quote could slice past the end of the line.
    /// </summary>
    private const int QuotedLength = 60;

    private static readonly char[] Blanks = [' ', '\t'];

    /// <summary>
    /// The UTF-8 byte order mark. Decoding would keep it as a character that Trim does not remove,
    /// and the first line would then start with neither '#' nor a known command.
    /// </summary>
    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    /// <summary>Reads and parses the file; throws <see cref="ScriptException"/> when it cannot be read or has bad lines.</summary>
    public static IReadOnlyList<ScriptCommand> ParseFile(string path)
    {
        string text;
        try
        {
            // ReadScript's own refusals are IOExceptions too, so they leave here as
            // ScriptException like any system error, with the path in front.
            text = ReadScript(path);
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
        var badLines = 0;
        // Empty entries are kept so that i + 1 is the line number an editor shows. The '\r' of a
        // Windows line ending goes with the Trim below.
        var lines = text.Split('\n');
        // The first valid live line. Its number is quoted when a later line tries to drive input.
        ScriptCommand? live = null;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            string error;
            ScriptCommand? command = null;
            if (line.Length > MaxLineLength)
            {
                error = $"the line is longer than {MaxLineLength} characters";
            }
            else
            {
                command = ParseLine(i + 1, line, out error);
            }

            if (command is not null && live is not null && DrivesInput(command.Kind))
            {
                error = $"after 'live' on line {live.LineNumber} the mouse and keyboard drive the game; only wait, until, shot, dump and quit may follow";
                command = null;
            }

            if (command is null)
            {
                // Counting goes on past the cap while the messages stop: 23 bad lines give 20
                // messages and a final "3 more bad lines".
                if (++badLines <= MaxReportedErrors)
                {
                    errors.Add($"{sourceName} line {i + 1}: {error} (\"{Quote(line)}\")");
                }

                continue;
            }

            live ??= command.Kind == ScriptCommandKind.Live ? command : null;
            commands.Add(command);
        }

        if (badLines > MaxReportedErrors)
        {
            errors.Add($"{sourceName}: {badLines - MaxReportedErrors} more bad lines");
        }

        // Nothing is returned when even one line is bad, so a caller never gets a partial script.
        if (errors.Count > 0)
        {
            throw new ScriptException(string.Join(Environment.NewLine, errors));
        }

        return commands;
    }

    /// <summary>The file's text: only a regular file is opened (a pipe would wait for a writer, a device never end), and only up to the size cap.</summary>
    private static string ReadScript(string path)
    {
        // A folder passes this test on purpose of the next one, which has the message that fits
        // it; only a path with nothing there is reported as missing.
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            throw new FileNotFoundException("there is no such file");
        }

        if (!RegularFile.Is(path))
        {
            throw new IOException("it is not a regular file (a folder, a device or a pipe)");
        }

        // The wide sharing lets the script be read while another program, such as an editor, has
        // it open for writing or renames it.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // The extra byte reveals a file over the cap without reading the rest: a 2 MiB file gets a
        // buffer of 1,048,577 bytes, fills it, and fails the length check below.
        var bytes = new byte[Math.Min(stream.Length, MaxScriptBytes) + 1];
        var length = 0;
        int read;
        // A single Read may return fewer bytes than asked for, so the loop goes on until the
        // buffer is full or Read returns 0 at the end of the file.
        while (length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0)
        {
            length += read;
        }

        if (length > MaxScriptBytes)
        {
            throw new IOException($"it is larger than {MaxScriptBytes} bytes");
        }

        var start = bytes.AsSpan(0, length).StartsWith(Utf8Mark) ? Utf8Mark.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, length - start);
    }

    /// <summary>
    /// The kinds that feed pointer or keyboard input, which Parse refuses after live. A new kind of
    /// that sort must be added here, or it will be accepted there.
    /// </summary>
    private static bool DrivesInput(ScriptCommandKind kind) =>
        kind is ScriptCommandKind.Click or ScriptCommandKind.Press or ScriptCommandKind.Move or ScriptCommandKind.Release
            or ScriptCommandKind.Drag or ScriptCommandKind.Key or ScriptCommandKind.KeyDown or ScriptCommandKind.KeyUp or ScriptCommandKind.Type;

    private static string Quote(string line) => line.Length <= MaxLineLength ? line : line[..QuotedLength] + "…";

    /// <summary>
    /// Returns null exactly when error holds a reason; otherwise error is empty. Command words are
    /// matched with their case, so "Click" is unknown.
    /// </summary>
    private static ScriptCommand? ParseLine(int number, string line, out string error)
    {
        // Only the first blank separates the command from its arguments: "type  two words" gives
        // the name "type" and, once trimmed, the rest "two words".
        var split = line.IndexOfAny(Blanks);
        var name = split < 0 ? line : line[..split];
        var rest = split < 0 ? string.Empty : line[(split + 1)..].Trim();
        // Carries the line number and text into each case; the default kind is only a placeholder
        // that each successful case replaces.
        var command = new ScriptCommand(number, line, default);
        error = string.Empty;
        switch (name)
        {
            case "wait":
                return TryParseSeconds(rest, out var seconds, out error) ? command with { Kind = ScriptCommandKind.Wait, Seconds = seconds } : null;
            case "until":
                return ParseUntil(command, rest, out error);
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
                return TryParseKeyPress(rest, out var key, out var modifiers, out error) ? command with { Kind = ScriptCommandKind.Key, Key = key, Modifiers = modifiers } : null;
            case "keydown":
            case "keyup":
                var held = name == "keydown" ? ScriptCommandKind.KeyDown : ScriptCommandKind.KeyUp;
                return TryParseKey(rest, out var heldKey, out error) ? command with { Kind = held, Key = heldKey } : null;
            case "type":
                // The text is taken as it stands, without quotes or escapes. Blanks inside it
                // survive, but those at either end were trimmed away.
                if (rest.Length == 0)
                {
                    error = "type needs the text to type";
                    return null;
                }

                return command with { Kind = ScriptCommandKind.Type, Argument = rest };
            case "shot":
                return TryParseFile(rest, ".png", name, out var shotPath, out error) ? command with { Kind = ScriptCommandKind.Shot, Argument = shotPath } : null;
            case "dump":
                return TryParseFile(rest, ".json", name, out var dumpPath, out error) ? command with { Kind = ScriptCommandKind.Dump, Argument = dumpPath } : null;
            case "live":
                return NoArguments(rest, name, out error) ? command with { Kind = ScriptCommandKind.Live } : null;
            case "quit":
                return NoArguments(rest, name, out error) ? command with { Kind = ScriptCommandKind.Quit } : null;
            default:
                error = $"unknown command '{name}' (commands: wait, until, click, press, move, release, drag, key, keydown, keyup, type, shot, dump, live, quit)";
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

        // The && chain stops at the first bad part, so error describes that part and is not
        // overwritten by a later success.
        if (TryParseTarget(parts[0], out var from, out error) && TryParseTarget(parts[1], out var to, out error) && TryParseSeconds(parts[2], out var seconds, out error))
        {
            return command with { Kind = ScriptCommandKind.Drag, From = from, To = to, Seconds = seconds };
        }

        return null;
    }

    /// <summary><c>until @name [S]</c> or <c>until !@name [S]</c>; a last word that is a number is the time.</summary>
    private static ScriptCommand? ParseUntil(ScriptCommand command, string rest, out string error)
    {
        var condition = rest;
        var seconds = DefaultUntilSeconds;
        var split = rest.LastIndexOfAny(Blanks);
        if (split > 0 && float.TryParse(rest.AsSpan(split + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            if (!TryParseSeconds(rest[(split + 1)..], out seconds, out error))
            {
                return null;
            }

            condition = rest[..split].TrimEnd();
        }

        var negated = condition.StartsWith('!');
        if (negated)
        {
            condition = condition[1..].TrimStart();
        }

        // TryParseTarget would also accept a point such as 100,200, which has no active state to
        // wait for, so it is ruled out first.
        if (!condition.StartsWith('@'))
        {
            error = "until needs a scene object: until @name [seconds] or until !@name [seconds]";
            return null;
        }

        return TryParseTarget(condition, out var target, out error)
            ? command with { Kind = ScriptCommandKind.Until, From = target, Negated = negated, Seconds = seconds }
            : null;
    }

    private static bool NoArguments(string rest, string name, out string error)
    {
        error = rest.Length == 0 ? string.Empty : $"{name} takes no argument";
        return rest.Length == 0;
    }

    /// <summary>
    /// Accepts 0 to MaxSeconds, both included, with '.' as the decimal sign whatever the system's
    /// culture. The out value may be set even on failure, so use it only when the result is true.
    /// </summary>
    private static bool TryParseSeconds(string text, out float seconds, out string error)
    {
        // The parser accepts "NaN" and "Infinity" as numbers, so the finite check has to turn them
        // away.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && float.IsFinite(seconds) && seconds >= 0f)
        {
            error = seconds <= MaxSeconds ? string.Empty : $"{text} seconds is more than {MaxSeconds} (one game-hour), the longest a script waits";
            return seconds <= MaxSeconds;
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
            var index = 0;
            var hash = objectName.LastIndexOf('#');
            if (hash >= 0 && hash + 1 < objectName.Length && !objectName.AsSpan(hash + 1).ContainsAnyExceptInRange('0', '9'))
            {
                // Refuses 0 and also digits too large for an int. Index 0 is kept for a target
                // written without a number.
                if (!int.TryParse(objectName.AsSpan(hash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out index) || index < 1)
                {
                    error = $"'{text}' counts its objects from 1 (@name#1 is the first)";
                    return false;
                }

                objectName = objectName[..hash].TrimEnd();
            }

            // Checked after the index is cut off, so "@#2" is caught as well as a bare "@".
            if (objectName.Length == 0)
            {
                error = "'@' needs the name of a scene object";
                return false;
            }

            target = ScriptTarget.Object(objectName, index);
            return true;
        }

        var comma = text.IndexOf(',');
        // The split is at the first comma, and this number style allows no group separators, so
        // "1,2,3" fails on its second half "2,3".
        if (comma < 0
            || !float.TryParse(text.AsSpan(0, comma), NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(text.AsSpan(comma + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
        {
            error = text.Length == 0 ? "the target is missing (x,y or @name)" : $"'{text}' is not a target (x,y in canvas pixels, or @name)";
            return false;
        }

        // Written as a negated range so that NaN, which fails each comparison, is refused too. The
        // canvas edges themselves are allowed.
        if (!(x >= 0f && x <= ScreenInfo.ReferenceWidth && y >= 0f && y <= ScreenInfo.ReferenceHeight))
        {
            error = $"'{text}' lies outside the {ScreenInfo.ReferenceWidth} x {ScreenInfo.ReferenceHeight} canvas";
            return false;
        }

        target = ScriptTarget.At(x, y);
        return true;
    }

    /// <summary>A key, after any modifiers joined to it with '+': <c>Z</c>, <c>Ctrl+Z</c>, <c>Ctrl+Shift+Z</c>.</summary>
    private static bool TryParseKeyPress(string text, out Key key, out KeyModifiers modifiers, out string error)
    {
        modifiers = KeyModifiers.None;
        // "Ctrl+Shift+Z" gives three parts: the loop combines the first two into Control and
        // Shift, and the last is the key. A plain "Z" skips the loop.
        var parts = text.Split('+');
        for (var i = 0; i < parts.Length - 1; i++)
        {
            var modifier = parts[i].Trim().ToLowerInvariant() switch
            {
                "ctrl" or "control" => KeyModifiers.Control,
                "shift" => KeyModifiers.Shift,
                "alt" => KeyModifiers.Alt,
                _ => KeyModifiers.None,
            };
            // None doubles as the sign of an unrecognised word, which includes the empty part in
            // front of "+Z".
            if (modifier == KeyModifiers.None)
            {
                key = default;
                error = $"unknown modifier '{parts[i].Trim()}' in '{text}' (modifiers: Ctrl, Shift, Alt, joined to the key with '+')";
                return false;
            }

            modifiers |= modifier;
        }

        return TryParseKey(parts[^1].Trim(), out key, out error);
    }

    /// <summary>
    /// Matches whole names, ignoring case. Enum.TryParse would also let through numbers and
    /// comma-separated lists. There is no '+' handling here, so keydown and keyup take a single key
    /// without modifiers.
    /// </summary>
    private static bool TryParseKey(string text, out Key key, out string error)
    {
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

    /// <summary>
    /// Checks the name only and does not touch the disk; a file that cannot be written shows up
    /// when the command runs. A bare ".png" or ".json" is refused for having no name.
    /// </summary>
    private static bool TryParseFile(string text, string extension, string name, out string path, out string error)
    {
        path = string.Empty;
        if (!text.EndsWith(extension, StringComparison.OrdinalIgnoreCase) || text.Length == extension.Length)
        {
            error = $"{name} needs a {extension} file";
            return false;
        }

        try
        {
            // Made absolute at parse time, so a later change of the working directory does not
            // move the output.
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
