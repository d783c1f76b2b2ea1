using Velvetine.Engine.Scene;

namespace Velvetine.Game.Services;

/// <summary>
/// The game's two event entry points: <see cref="AddTrackingEvent"/> for analytics and <see cref="PushAFEvent"/> for
/// attribution. Attribution has no queue: each event goes straight to its back end, appended to
/// <see cref="AttributionFileName"/> in the data folder. Starting the service also starts game analytics and the
/// attribution's ad-revenue module.
/// </summary>
public sealed class SDKManager : Zelt_Singleton<SDKManager>
{
    public const string AttributionFileName = "attribution.jsonl";

    /// <summary>The name of an ad-revenue line in the attribution log.</summary>
    public const string AdRevenueName = "ad_revenue";

    /// <summary>The event host of the local attribution back end; a setting, not a secret.</summary>
    public const string DefaultAttributionHostName = "events.attribution.local";

    /// <summary>The attribution back end's host name, given to it when the service wakes; the host prefix is empty.</summary>
    public string attributionHostName = DefaultAttributionHostName;

    private readonly LatestList<string> _sentAttributionEvents = new(FirebaseManager.SentEventCount);
    private JsonLinesEventLog? _attribution;

    /// <summary>The names of the latest attribution events sent, oldest first, as many as analytics keeps.</summary>
    public IReadOnlyList<string> SentAttributionEvents => _sentAttributionEvents;

    /// <summary>Sends an analytics event by name (queued until analytics is ready).</summary>
    public static void AddTrackingEvent(string log) => FirebaseManager.Instance?.LogEvent(log);

    /// <summary>Sends an analytics event by name through the world's analytics (queued until it is ready).</summary>
    public static void AddTrackingEvent(World world, string log) => FirebaseManager.In(world)?.LogEvent(log);

    /// <summary>Sends an attribution event by name, with no values, through the current world's attribution.</summary>
    public static void PushAFEvent(string eventName) => Send(Instance, eventName);

    /// <summary>Sends an attribution event by name, with no values, through the world's attribution.</summary>
    public static void PushAFEvent(World world, string eventName) => Send(In(world), eventName);

    private static void Send(SDKManager? attribution, string eventName)
    {
        attribution?.SendAttribution(eventName);
        Zelt_Utils.Log("af_sendEvent " + eventName);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _attribution = new JsonLinesEventLog(AttributionFileName, Services);
        Zelt_Utils.Log("Attribution host: " + attributionHostName);
    }

    protected override void OnFirstActive()
    {
        Zelt_Utils.Log("Game analytics started");
        Zelt_Utils.Log("Attribution ad revenue module started");
    }

    /// <summary>The ad-revenue module: one advert's revenue, written to the attribution log as "ad_revenue" (not an event of the table).</summary>
    public void LogAdRevenue(string monetizationNetwork, AdRevenueNetwork mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string> additionalParameters)
    {
        EventParameter[] parameters =
        [
            new("monetization_network", monetizationNetwork),
            new("mediation_network", mediationNetwork.ToString()),
            new("revenue", revenue),
            new("currency", currency),
            .. additionalParameters.Select(pair => new EventParameter(pair.Key, pair.Value)),
        ];
        _attribution?.Append(AdRevenueName, parameters);
    }

    private void SendAttribution(string eventName)
    {
        _sentAttributionEvents.Add(eventName);
        _attribution?.Append(eventName, []);
    }
}
