using System.Text.Json;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Data;
using Velvetine.Game.Scene;
using Velvetine.Game.ZeltSDK;

namespace Velvetine.Game;

/// <summary>The salon game as the hosts start it.</summary>
public sealed class VelvetineApp : IGameApp
{
    public const int FrameRate = 60;

    private static readonly JsonSerializerOptions ProfileJson = new() { IncludeFields = true };

    private World? _world;
    private UserData? _profile;

    public string Title => "Velvetine";

    /// <summary>
    /// The services start first, so the remote values are fetched while the art is drawn; then the loading scene, which
    /// brings in the game scene (and with it the bootstrap) once the art is ready.
    /// </summary>
    public void Start(World world)
    {
        _world = world;
        world.TargetFrameRate = FrameRate;
        Zelt_Services.Start(world);
        LoadingBuilder.Build(world, BuildGameScene);
    }

    public void WriteState(Utf8JsonWriter writer)
    {
        writer.WriteString("scene", _profile is null ? "loading" : "showcase");
        if (FindCycler() is { } cycler)
        {
            writer.WriteStartObject("showcase");
            writer.WriteNumber("step", cycler.Step);
            writer.WriteNumber("character", cycler.CharacterId);
            writer.WriteNumber("face", cycler.FaceType);
            writer.WriteNumber("hairFamily", cycler.HairFamily);
            writer.WriteNumber("hairColor", cycler.HairColor);
            writer.WriteEndObject();
        }

        if (_profile is not null)
        {
            writer.WritePropertyName("profile");
            JsonSerializer.Serialize(writer, _profile, ProfileJson);
        }

        writer.WriteStartObject("preferences");
        foreach (var (key, value) in PreferenceStore.Default.Values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            JsonSerializer.Serialize(writer, value);
        }

        writer.WriteEndObject();
        WriteEvents(writer);
        StartupState.Write(writer);
    }

    private void BuildGameScene(World world, ArtLibrary art)
    {
        _profile = new UserData(world.Clock);
        _profile.initDataStart();
        ShowcaseScene.Build(world, art);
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

    private ShowcaseCycler? FindCycler()
    {
        if (_world is null)
        {
            return null;
        }

        foreach (var root in _world.Roots)
        {
            var cycler = root.GetComponentInChildren<ShowcaseCycler>();
            if (cycler is not null)
            {
                return cycler;
            }
        }

        return null;
    }
}
