using System.Text.Json;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Scene;
using Velvetine.Game.ZeltSDK;

namespace Velvetine.Game;

/// <summary>
/// The salon game as the hosts start it. The services start first, then the game scene, whose bootstrap creates and
/// loads the profile. Until the home screen exists the game opens straight into a visit with character 0.
/// </summary>
public sealed class VelvetineApp : IGameApp
{
    /// <summary>The character the game opens with.</summary>
    public const int FirstCharacterId = 0;

    private static readonly JsonSerializerOptions ProfileJson = new() { IncludeFields = true };

    public string Title => "Velvetine";

    public void Start(World world)
    {
        Zelt_Services.Start(world);
        SalonScene.Build(world, ArtLibrary.Load());
        var manager = GameManager.instance!;
        manager.gameController!.Init(FirstCharacterId, false);
        manager.uiController?.GamePlayUI?.Init();
    }

    public void WriteState(Utf8JsonWriter writer)
    {
        writer.WriteString("scene", "salon");
        if (GameManager.instance?.gameController is { } salon)
        {
            writer.WritePropertyName("visit");
            VisitState.Write(writer, salon);
        }

        if (UserData.Instance is { } profile)
        {
            writer.WritePropertyName("profile");
            JsonSerializer.Serialize(writer, profile, ProfileJson);
        }

        writer.WriteStartObject("preferences");
        foreach (var (key, value) in PreferenceStore.Default.Values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            JsonSerializer.Serialize(writer, value);
        }

        writer.WriteEndObject();
        WriteEvents(writer);
    }

    private static void WriteEvents(Utf8JsonWriter writer)
    {
        if (FirebaseManager.Exists() && FirebaseManager.Instance is { } analytics)
        {
            writer.WriteStartObject("analytics");
            WriteNames(writer, "sent", analytics.SentEvents);
            WriteNames(writer, "queued", analytics.QueuedEvents);
            writer.WriteEndObject();
        }

        if (SDKManager.Exists() && SDKManager.Instance is { } attribution)
        {
            WriteNames(writer, "attribution", attribution.SentAttributionEvents);
        }
    }

    private static void WriteNames(Utf8JsonWriter writer, string property, IReadOnlyList<string> names)
    {
        writer.WriteStartArray(property);
        foreach (var name in names)
        {
            writer.WriteStringValue(name);
        }

        writer.WriteEndArray();
    }
}
