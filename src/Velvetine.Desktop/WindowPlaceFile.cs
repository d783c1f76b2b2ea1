using System.Text.Json;
using Velvetine.Engine.Diagnostics;

namespace Velvetine.Desktop;

/// <summary>
/// <c>window.json</c> in the data folder: the window's place, written atomically (a temporary file, flushed, then
/// renamed over the old one) as the game closes. A file that is missing, damaged or not ours reads as no place.
/// </summary>
internal static class WindowPlaceFile
{
    public const string FileName = "window.json";

    // Five numbers and a flag; anything this large is not ours.
    private const long MaxFileBytes = 4096;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static WindowPlace? Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return null;
            }

            if (file.Length > MaxFileBytes)
            {
                throw new InvalidDataException($"{file.Length} bytes");
            }

            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"The window's place in {path} cannot be read ({e.Message.TrimEnd('.')}); the window opens centred.");
            return null;
        }
    }

    /// <summary>Writes <paramref name="place"/>; a folder that cannot take it is logged and the next start opens centred.</summary>
    public static void Write(string dataFolder, WindowPlace place)
    {
        var path = Path.Combine(dataFolder, FileName);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(dataFolder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, place, Json);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place cannot be saved in {path} ({e.Message.TrimEnd('.')}).");
            TryDelete(temporary);
        }
    }

    /// <summary>The place in <paramref name="bytes"/>; every field must be there, as the kind it is.</summary>
    public static WindowPlace Parse(ReadOnlySpan<byte> bytes)
    {
        using var document = JsonDocument.Parse(bytes.ToArray());
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"a JSON {root.ValueKind} instead of an object");
        }

        return new WindowPlace(Whole(root, "x"), Whole(root, "y"), Whole(root, "width"), Whole(root, "height"), Flag(root, "fullScreen"));
    }

    private static int Whole(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new JsonException($"\"{name}\" is not a whole number");

    private static bool Flag(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : throw new JsonException($"\"{name}\" is not true or false");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save writes over it.
        }
    }
}
