using System.Globalization;
using System.Text.Json;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Automation;

/// <summary>
/// Writes what a script's dump shows as one JSON object: frame, game time, clock, screen size, the path of every active
/// scene object in scene order, under "texts" what the active labels and input fields read (by the object's path, the
/// second and later objects of one path as path#2, path#3, …), the game's own state under "game", and the recent log
/// lines. With a frame record, the
/// longest wall-clock frame since the last dump goes next to the frame, and beside it the longest interval from one frame's
/// start to the next (the swap included); each dump starts the record afresh and leaves
/// its own writing out of it.
/// </summary>
public sealed class StateDump(World world, IGameApp app, RecentLogSink recentLog, LongestFrameRecord? frameTimes = null)
{
    /// <summary>Writes the dump to a file at <paramref name="path"/>, making its folder, and restarts the frame record. Main loop only.</summary>
    public void Write(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using (var stream = File.Create(path))
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            Write(writer);
        }

        frameTimes?.RestartFrame();
    }

    /// <summary>Writes the dump as one JSON object to a writer the caller owns; leaves the frame record as it is.</summary>
    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("frame", world.Time.FrameCount);
        writer.WriteNumber("time", Math.Round(world.Time.Time, 4));
        if (frameTimes is not null)
        {
            writer.WriteNumber("longestFrameMs", Math.Round(frameTimes.Take(), 2));
            writer.WriteNumber("longestFrameIntervalMs", Math.Round(frameTimes.TakeInterval(), 2));
        }

        writer.WriteString("clock", world.Clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
        writer.WriteStartObject("screen");
        writer.WriteNumber("width", world.Screen.Width);
        writer.WriteNumber("height", world.Screen.Height);
        writer.WriteEndObject();

        writer.WriteStartArray("scene");
        foreach (var root in world.Roots)
        {
            WritePaths(writer, root, string.Empty);
        }

        writer.WriteEndArray();

        writer.WriteStartObject("texts");
        var seenPaths = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var root in world.Roots)
        {
            WriteTexts(writer, root, string.Empty, seenPaths);
        }

        writer.WriteEndObject();

        writer.WriteStartObject("game");
        app.WriteState(writer);
        writer.WriteEndObject();

        writer.WriteStartArray("log");
        foreach (var (level, message) in recentLog.Lines)
        {
            writer.WriteStartObject();
            writer.WriteString("level", level.ToString());
            writer.WriteString("message", message);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>An input field reads as its text (its own label is left out); a label as its value.</summary>
    private static void WriteTexts(Utf8JsonWriter writer, SceneObject sceneObject, string parentPath, Dictionary<string, int> seenPaths)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        var path = parentPath.Length == 0 ? sceneObject.Name : parentPath + "/" + sceneObject.Name;
        var shown = sceneObject.GetComponent<InputField>() is { IsActiveAndEnabled: true } field ? field.Text
            : sceneObject.GetComponent<Text>() is { IsActiveAndEnabled: true, Editor: null } label ? label.Value
            : null;
        if (shown is not null)
        {
            var count = seenPaths[path] = seenPaths.GetValueOrDefault(path) + 1;
            writer.WriteString(count == 1 ? path : string.Create(CultureInfo.InvariantCulture, $"{path}#{count}"), shown);
        }

        foreach (var child in sceneObject.Children)
        {
            WriteTexts(writer, child, path, seenPaths);
        }
    }

    private static void WritePaths(Utf8JsonWriter writer, SceneObject sceneObject, string parentPath)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        var path = parentPath.Length == 0 ? sceneObject.Name : parentPath + "/" + sceneObject.Name;
        writer.WriteStringValue(path);
        foreach (var child in sceneObject.Children)
        {
            WritePaths(writer, child, path);
        }
    }
}
