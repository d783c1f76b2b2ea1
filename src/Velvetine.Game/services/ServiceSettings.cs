using Velvetine.Engine.Platform;

namespace Velvetine.Game.Services;

/// <summary>
/// The service layer's settings, read from the host's settings (<see cref="HostServices.Setting"/>) on first use: where
/// the remote values come from, the ad mediation's app key and how long a remote fetch may take. The address and the
/// key may carry secrets, so the log only ever says whether they are set (the address by its kind and host). The
/// settings belong to a world (<see cref="Of"/>); <see cref="Current"/> is the current world's, so a test gives its own
/// scope its own.
/// </summary>
public sealed record ServiceSettings
{
    public const string RemoteConfigVariable = "VELVETINE_REMOTE_CONFIG";
    public const string AdAppKeyVariable = "VELVETINE_AD_APP_KEY";

    public static readonly TimeSpan DefaultFetchTimeout = TimeSpan.FromSeconds(3);

    private static readonly ScopedStatic<ServiceSettings?> CurrentSettings = new(null);

    /// <summary>An http(s) URL or a file path holding one JSON object of remote values; none when unset.</summary>
    public string? RemoteConfigSource { get; init; }

    /// <summary>The key the mediation service issued for the app; none when unset.</summary>
    public string? AdAppKey { get; init; }

    /// <summary>The longest the remote step may take: every fetch of a run shares one deadline this long from the start of the first.</summary>
    public TimeSpan FetchTimeout { get; init; } = DefaultFetchTimeout;

    /// <summary>The current world's settings (of the calling scope inside a <see cref="RunScope"/>), from its host's unless set.</summary>
    public static ServiceSettings Current
    {
        get => CurrentSettings.Value ??= FromEnvironment(HostServices.Current.Setting);
        set => CurrentSettings.Value = value;
    }

    /// <summary>The world's settings, from its host's unless set.</summary>
    public static ServiceSettings Of(WorldServices services)
    {
        if (services.Get(CurrentSettings) is not { } settings)
        {
            settings = FromEnvironment(services.Setting);
            services.Set(CurrentSettings, settings);
        }

        return settings;
    }

    /// <summary>Reads the settings through <paramref name="variable"/>, the host's settings by name; blank counts as unset.</summary>
    public static ServiceSettings FromEnvironment(Func<string, string?> variable) => new()
    {
        RemoteConfigSource = Trimmed(variable(RemoteConfigVariable)),
        AdAppKey = Trimmed(variable(AdAppKeyVariable)),
    };

    private static string? Trimmed(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();
}
