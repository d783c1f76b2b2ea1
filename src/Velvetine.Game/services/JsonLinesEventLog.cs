using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.Services;

/// <summary>
/// A local event back end: one JSON object a line, <c>{"time": local ISO 8601, "name": …, "parameters": {…}}</c>,
/// appended to a file in the world's data folder (looked up on every write, so it follows the folder in use). The file
/// is a <see cref="LineFile"/>, rotated as the log is (at about 1 MB it becomes <c>name.1</c>), and each line goes out in
/// one append and is flushed; a line torn by a full disk or a kill is cut when the file is next opened, so every line a
/// reader finds is whole. A failed write is logged as a warning, once until writing works again, and the caller never
/// hears of it.
/// </summary>
public sealed class JsonLinesEventLog(string fileName, WorldServices services)
{
    public const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fff";

    private static readonly JsonWriterOptions LineOptions = new() { Indented = false };

    private bool _isFailing;

    public string FilePath => Path.Combine(services.DataFolder, fileName);

    /// <summary>True when the data folder exists or can be made, which is all a local back end needs.</summary>
    public static bool CanUseDataFolder(WorldServices services)
    {
        try
        {
            Directory.CreateDirectory(services.DataFolder);
            return true;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            return false;
        }
    }

    /// <summary>Appends one event; false when the line could not be written.</summary>
    public bool Append(string name, IReadOnlyList<EventParameter> parameters)
    {
        var path = FilePath;
        try
        {
            var line = Line(name, parameters);
            using (var file = new LineFile(path))
            {
                file.Append(line.WrittenSpan);
            }

            if (_isFailing)
            {
                _isFailing = false;
                Zelt_Utils.Log("Writing events to " + path + " again");
            }

            return true;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            if (!_isFailing)
            {
                _isFailing = true;
                Zelt_Utils.Log("Could not write event " + name + " to " + path + ": " + e.Message, Zelt_LogType.Warning);
            }

            return false;
        }
    }

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;

    private ArrayBufferWriter<byte> Line(string name, IReadOnlyList<EventParameter> parameters)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var writer = new Utf8JsonWriter(buffer, LineOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", services.Clock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture));
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                if (parameter.Text is { } text)
                {
                    writer.WriteString(parameter.Name, text);
                }
                else if (double.IsFinite(parameter.Number))
                {
                    writer.WriteNumber(parameter.Name, parameter.Number);
                }
                else
                {
                    writer.WriteNull(parameter.Name);
                }
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.Write("\n"u8);
        return buffer;
    }
}
