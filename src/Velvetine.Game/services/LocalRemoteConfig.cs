using System.Globalization;
using System.Net;
using System.Text.Json;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.Services;

/// <summary>
/// The remote configuration's local back end. A fetch reads one JSON object of key → value from the address in the
/// settings, an http(s) URL or a regular file, off the main loop, at most <see cref="MaxBytes"/> (after decompressing a
/// gzip, deflate or brotli answer). Every fetch of a run shares one deadline, the fetch timeout from the start of the
/// first: once it has passed, a fetch fails at once without asking. No address, no network (for a URL), an error status
/// or a redirect off http(s), a slow, oversized or malformed answer, or text that is not valid UTF-8 (or escapes half a
/// surrogate pair) is a failed fetch, named in one warning; a fetch never ends in an exception. Each value is kept as
/// text: a JSON text as it stands, a number or a flag as written; any other kind is kept as a value of no type, with a warning, so no reader takes it. Activation makes the values of the last successful fetch the
/// current ones and keeps them in <see cref="ActiveFileName"/>, so a later run that cannot fetch starts from them.
/// A key reads from the current values, else the in-app defaults, else the built-in 0, false or empty text.
/// Without an address the fetch fails at once, without leaving the main loop. Completions are delivered on the main loop through the owner's <see cref="MainLoopQueue"/>; the values are only
/// touched there. Values are data: nothing here treats one as a path, an address or code.
/// </summary>
public sealed class LocalRemoteConfig
{
    public const string ActiveFileName = "remote_config.json";

    /// <summary>The largest answer taken: a few dozen keys fit in a few kilobytes.</summary>
    public const int MaxBytes = 64 * 1024;

    private static readonly HttpClient Http = new(new SocketsHttpHandler { MaxAutomaticRedirections = 3, AutomaticDecompression = DecompressionMethods.All })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private static readonly JsonDocumentOptions JsonLimits = new() { MaxDepth = 4 };

    private readonly MainLoopQueue _queue;
    private readonly ServiceSettings _settings;
    private readonly WorldServices _services;
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string?> _active;
    private Dictionary<string, string?>? _fetched;
    private string? _lastFailure;
    private CancellationTokenSource? _deadline;

    public LocalRemoteConfig(MainLoopQueue queue, ServiceSettings settings, WorldServices services)
    {
        _queue = queue;
        _settings = settings;
        _services = services;
        _active = ReadActive();
        Zelt_Utils.Log("Remote values from " + Describe(settings.RemoteConfigSource));
    }

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Pending;

    public RemoteFetchFailure LastFetchFailureReason { get; private set; } = RemoteFetchFailure.Invalid;

    /// <summary>The local time of the last successful fetch; <see cref="DateTime.MinValue"/> before one.</summary>
    public DateTime FetchTime { get; private set; } = DateTime.MinValue;

    private string ActiveFilePath => Path.Combine(_services.DataFolder, ActiveFileName);

    /// <summary>Sets the values keys read while no activated fetch holds them; <paramref name="onComplete"/> runs on the main loop.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action? onComplete = null)
    {
        foreach (var (key, value) in defaults)
        {
            _defaults[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        }

        _queue.Post(() => onComplete?.Invoke());
    }

    /// <summary>Asks the source for its values; <paramref name="onComplete"/> runs on the main loop once the fetch has ended, whatever its outcome.</summary>
    public void Fetch(Action onComplete)
    {
        LastFetchStatus = RemoteFetchStatus.Pending;
        void Complete(FetchOutcome outcome)
        {
            Record(outcome);
            onComplete();
        }

        if (_settings.RemoteConfigSource is not { } source)
        {
            _queue.Post(() => Complete(FetchOutcome.Failed(ServiceSettings.RemoteConfigVariable + " is not set")));
            return;
        }

        var timeout = _settings.FetchTimeout;
        _deadline ??= new CancellationTokenSource(timeout);
        var deadline = _deadline.Token;
        if (deadline.IsCancellationRequested)
        {
            _queue.Post(() => Complete(FetchOutcome.Failed(OutOfTime(timeout))));
            return;
        }

        var isOnline = _services.NetworkProbe;
        _queue.When(Task.Run(() => DownloadAsync(source, isOnline, timeout, deadline)), done => Complete(OutcomeOf(done)));
    }

    /// <summary>
    /// Makes the values of the last successful fetch current and stores them for later runs; <paramref name="onComplete"/>
    /// hears on the main loop whether anything new was activated.
    /// </summary>
    public void Activate(Action<bool>? onComplete = null)
    {
        var fetched = _fetched;
        _fetched = null;
        if (fetched is not null)
        {
            _active = fetched;
            WriteActive(fetched);
        }

        _queue.Post(() => onComplete?.Invoke(fetched is not null));
    }

    public RemoteValue GetValue(string key)
    {
        if (_active.TryGetValue(key, out var remote))
        {
            return new RemoteValue(remote, RemoteValueSource.RemoteValue);
        }

        return _defaults.TryGetValue(key, out var fallback) ? new RemoteValue(fallback, RemoteValueSource.DefaultValue) : RemoteValue.Static;
    }

    /// <summary>How the log names a source without giving away what may be secret in it: a URL by its scheme and host, a file as a file.</summary>
    public static string Describe(string? source) => source switch
    {
        null => "nowhere: " + ServiceSettings.RemoteConfigVariable + " is not set",
        _ when AsUrl(source) is { } url => url.Scheme + "://" + url.Authority,
        _ => "a file",
    };

    private static Uri? AsUrl(string source) =>
        (source.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || source.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        && Uri.TryCreate(source, UriKind.Absolute, out var url) ? url : null;

    private static string OutOfTime(TimeSpan timeout) =>
        $"no complete answer within {timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s";

    /// <summary>A fetch that ended in any way but with an outcome of its own is a failed fetch.</summary>
    private static FetchOutcome OutcomeOf(Task<FetchOutcome> download) =>
        download.IsCompletedSuccessfully
            ? download.Result
            : FetchOutcome.Failed(download.Exception?.GetBaseException() is { } e ? $"{e.GetType().Name}: {e.Message}" : "the fetch was cancelled");

    private static async Task<FetchOutcome> DownloadAsync(string source, Func<bool> isOnline, TimeSpan timeout, CancellationToken deadline)
    {
        try
        {
            var body = AsUrl(source) is { } url ? await ReadUrlAsync(url, isOnline, deadline) : await ReadFileAsync(source, deadline);
            return body is null ? FetchOutcome.Failed("no network") : Parse(body);
        }
        catch (OperationCanceledException)
        {
            return FetchOutcome.Failed(OutOfTime(timeout));
        }
        catch (Exception e)
        {
            // Whatever an answer holds, or however the way to it breaks, the outcome is a failed fetch and start-up goes on.
            return FetchOutcome.Failed(e.Message);
        }
    }

    /// <summary>The body, or none when no network can be reached.</summary>
    private static async Task<byte[]?> ReadUrlAsync(Uri url, Func<bool> isOnline, CancellationToken token)
    {
        if (!isOnline())
        {
            return null;
        }

        using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, token);
        if (!response.IsSuccessStatusCode)
        {
            throw new InvalidDataException($"the answer was HTTP {(int)response.StatusCode}");
        }

        // What the client could decompress it has, and has taken the encoding off; anything still encoded is not readable.
        if (response.Content.Headers.ContentEncoding.Count > 0)
        {
            throw new InvalidDataException("the answer is encoded as " + string.Join(", ", response.Content.Headers.ContentEncoding));
        }

        if (response.Content.Headers.ContentLength > MaxBytes)
        {
            throw TooLarge();
        }

        await using var stream = await response.Content.ReadAsStreamAsync(token);
        return await ReadCappedAsync(stream, token);
    }

    private static async Task<byte[]?> ReadFileAsync(string path, CancellationToken token)
    {
        await using var stream = RegularFile.OpenRead(path);
        return await ReadCappedAsync(stream, token);
    }

    private static async Task<byte[]> ReadCappedAsync(Stream stream, CancellationToken token)
    {
        var buffer = new byte[MaxBytes + 1];
        var total = 0;
        while (total < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(total), token);
            if (read == 0)
            {
                return buffer[..total];
            }

            total += read;
        }

        throw TooLarge();
    }

    private static InvalidDataException TooLarge() => new($"the answer is larger than {MaxBytes / 1024} KB");

    private static FetchOutcome Parse(byte[] body)
    {
        try
        {
            return ParseValues(body);
        }
        catch (InvalidOperationException e)
        {
            throw new InvalidDataException("the answer's text is not valid UTF-8 or UTF-16 (" + e.Message + ")", e);
        }
    }

    private static FetchOutcome ParseValues(byte[] body)
    {
        using var document = JsonDocument.Parse(body, JsonLimits);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"the answer is a JSON {document.RootElement.ValueKind}, not an object of values");
        }

        var values = new Dictionary<string, string?>(StringComparer.Ordinal);
        var untyped = new List<string>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var text = AsText(property.Value);
            values[property.Name] = text;
            if (text is null)
            {
                untyped.Add(property.Name);
            }
        }

        return new FetchOutcome(values, null, untyped);
    }

    private static string? AsText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };

    private void Record(FetchOutcome outcome)
    {
        foreach (var key in outcome.Untyped)
        {
            Zelt_Utils.Log($"Remote value '{key}' is not a number, a flag or a text; no reader takes it", Zelt_LogType.Warning);
        }

        if (outcome.Values is { } values)
        {
            _fetched = values;
            _lastFailure = null;
            FetchTime = _services.Clock.Now;
            LastFetchStatus = RemoteFetchStatus.Success;
            LastFetchFailureReason = RemoteFetchFailure.Invalid;
            return;
        }

        LastFetchStatus = RemoteFetchStatus.Failure;
        LastFetchFailureReason = RemoteFetchFailure.Error;
        if (outcome.Failure != _lastFailure)
        {
            _lastFailure = outcome.Failure;
            Zelt_Utils.Log("Remote values could not be fetched: " + outcome.Failure, Zelt_LogType.Warning);
        }
    }

    private Dictionary<string, string?> ReadActive()
    {
        var values = new Dictionary<string, string?>(StringComparer.Ordinal);
        DataFile.RemoveLeftoverTemp(ActiveFilePath);
        try
        {
            var info = new FileInfo(ActiveFilePath);
            if (!info.Exists)
            {
                return values;
            }

            if (info.Length > MaxBytes)
            {
                throw TooLarge();
            }

            using var stream = RegularFile.OpenRead(info.FullName);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            using var document = JsonDocument.Parse(bytes, JsonLimits);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or JsonException or InvalidOperationException)
        {
            Zelt_Utils.Log("The remote values of an earlier run cannot be read (" + e.Message + "); starting from the defaults", Zelt_LogType.Warning);
            values.Clear();
        }

        return values;
    }

    private void WriteActive(Dictionary<string, string?> values)
    {
        try
        {
            DataFile.WriteAtomically(ActiveFilePath, stream =>
            {
                using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                json.WriteStartObject();
                foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                {
                    if (value is null)
                    {
                        json.WriteNull(key);
                    }
                    else
                    {
                        json.WriteString(key, value);
                    }
                }

                json.WriteEndObject();
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Zelt_Utils.Log("The remote values cannot be kept for the next run: " + e.Message, Zelt_LogType.Warning);
        }
    }

    private sealed record FetchOutcome(Dictionary<string, string?>? Values, string? Failure, IReadOnlyList<string> Untyped)
    {
        public static FetchOutcome Failed(string failure) => new(null, failure, []);
    }
}
