using System.Text;
using System.Text.Json;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.Data;

/// <summary>
/// Integers and strings by key, kept in one JSON object in "preferences.json". Every assignment rewrites the file
/// at once, atomically; a failed write is logged (once while writes go on failing) and the value stays in memory for the rest of the run. A file that was
/// there but could not be read when the store opened is never written: the store runs empty in memory instead.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    // A few dozen keys take a few kilobytes; anything this large is not one of ours.
    private const long MaxFileBytes = 1 << 20;

    private const string Contents = "the preferences";

    private static readonly ScopedStatic<PreferenceStore?> DefaultStore = new(null);

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private HeldBackFile? _heldBack;

    /// <summary>
    /// Opens the store in <paramref name="folder"/>. A damaged file is moved aside under a name stamped by the wall clock
    /// <paramref name="wallClock"/> (the machine's unless a test sets it); one that cannot be read is tried again with
    /// pauses on <paramref name="delay"/>.
    /// </summary>
    public PreferenceStore(string folder, ILocalClock? wallClock = null, IDelay? delay = null)
    {
        FilePath = Path.Combine(folder, FileName);
        Load(wallClock ?? new SystemClock(), delay ?? new ThreadDelay());
    }

    /// <summary>The current world's store (a <see cref="RunScope"/>'s own inside one): <see cref="Of"/> the flow's services.</summary>
    public static PreferenceStore Default => DefaultStore.Value ??= new PreferenceStore(AppFolders.PersistentDataPath);

    /// <summary>The world's store, in its data folder as it is when first asked for.</summary>
    public static PreferenceStore Of(WorldServices services)
    {
        if (services.Get(DefaultStore) is not { } store)
        {
            store = new PreferenceStore(services.DataFolder);
            services.Set(DefaultStore, store);
        }

        return store;
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Every stored key with its integer or string, for the automation dump.</summary>
    public IReadOnlyDictionary<string, object> Values => _values;

    /// <summary>The integer stored under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it holds a string.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>The string stored under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or it holds an integer.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public void SetString(string key, string value) => Set(key, value);

    private void Set(string key, object value)
    {
        _values[key] = value;
        if (_heldBack is not null)
        {
            _heldBack.DropSave();
            return;
        }

        DataFile.TrySave(FilePath, Contents, Write);
    }

    private void Write(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in _values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (value is int number)
            {
                json.WriteNumber(key, number);
            }
            else
            {
                json.WriteString(key, (string)value);
            }
        }

        json.WriteEndObject();
    }

    private void Load(ILocalClock wallClock, IDelay delay)
    {
        DataFile.RemoveLeftoverTemp(FilePath);
        byte[]? bytes;
        try
        {
            bytes = DataFile.ReadAllBytes(FilePath, MaxFileBytes, delay);
        }
        catch (InvalidDataException e)
        {
            DataFile.SetAside(FilePath, e.Message, wallClock);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _heldBack = HeldBackFile.AfterFailedRead(FilePath, Contents, e);
            return;
        }

        if (bytes is null)
        {
            return;
        }

        string? problem;
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            problem = Read(document.RootElement);
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        catch (InvalidOperationException e)
        {
            // A key or a text that is not valid UTF-8, or escapes half a surrogate pair: the JSON is well formed, its text is not.
            problem = e.Message;
        }

        if (problem is not null)
        {
            _values.Clear();
            DataFile.SetAside(FilePath, problem, wallClock);
        }
    }

    // A UTF-8 byte-order mark, as some editors write one, is no part of the JSON.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsMemory(Encoding.UTF8.Preamble.Length) : bytes;

    private string? Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return $"a JSON {root.ValueKind} instead of an object";
        }

        foreach (var property in root.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.String)
            {
                _values[property.Name] = property.Value.GetString()!;
            }
            else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var number))
            {
                _values[property.Name] = number;
            }
            else
            {
                return $"\"{property.Name}\" is neither an integer nor a string";
            }
        }

        return null;
    }
}
