using System.Text.Json;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Audio;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;

namespace Velvetine.Game;

/// <summary>
/// The salon game as the hosts start it: the services, the loading scene, then the game scene, whose bootstrap creates
/// and loads the profile. The game opens on the home screen.
/// </summary>
public sealed class VelvetineApp : IGameApp
{
    private static readonly JsonSerializerOptions ProfileJson = new() { IncludeFields = true };

    private World? _world;
    private KeyboardFocus? _keyboardFocus;

    public string Title => "Velvetine";

    /// <summary>
    /// The services start first, so the remote values are fetched while the art is drawn; then the loading scene, which
    /// brings in the game scene (and with it the bootstrap) once the art is ready.
    /// </summary>
    public void Start(World world)
    {
        _world = world;
        ReducedMotion.Apply(world);
        Zelt_Services.Start(world, new ServiceScreenBuilder());
        LoadingBuilder.Build(world, BuildGameScene);
        _keyboardFocus = FocusRingBuilder.Build(world);
    }

    /// <summary>The loading screen's pictures, painted once per run, and with them the system font the screens set text in.</summary>
    public void WarmUp() => StartupArt.Load();

    public void WriteState(Utf8JsonWriter writer)
    {
        var world = _world ?? throw new InvalidOperationException("The game has not started.");
        var services = world.Services;
        writer.WriteString("scene", GameManager.Of(services) is null ? "loading" : "salon");
        writer.WriteString("focus", _keyboardFocus?.Focused?.Name);
        if (GameManager.Of(services)?.gameController is { } salon)
        {
            writer.WritePropertyName("visit");
            VisitState.Write(writer, salon);
        }

        if (PageSwiper.Of(services) is { } palette)
        {
            PaletteState.Write(writer, palette);
        }

        if (AudioManager.Of(services) is { } audio)
        {
            SoundState.Write(writer, audio);
        }

        if (GameManager.Of(services)?.uiController is { } screens)
        {
            ScreensState.Write(writer, screens);
            HomeState.Write(writer, screens);
            if (screens.GamePlayUI is { } gameplay)
            {
                GameplayScreenState.Write(writer, gameplay);
            }
        }

        if (UserData.Of(services) is { } profile)
        {
            writer.WritePropertyName("profile");
            JsonSerializer.Serialize(writer, profile, ProfileJson);
        }

        writer.WriteStartObject("settings");
        writer.WriteBoolean("reducedMotion", world.Motion.IsReduced);
        writer.WriteEndObject();

        writer.WriteStartObject("preferences");
        foreach (var (key, value) in PreferenceStore.Of(services).Values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            JsonSerializer.Serialize(writer, value);
        }

        writer.WriteEndObject();
        WriteEvents(writer, services);
        StartupState.Write(writer, services);
    }

    /// <summary>The game scene, once the art is drawn; it opens on the home screen.</summary>
    private static void BuildGameScene(World world, ArtLibrary art) => SalonScene.Build(world, art);

    private static void WriteEvents(Utf8JsonWriter writer, WorldServices services)
    {
        if (FirebaseManager.Existing(services) is { } analytics)
        {
            writer.WriteStartObject("analytics");
            WriteNames(writer, "sent", analytics.SentEvents);
            WriteNames(writer, "queued", analytics.QueuedEvents);
            writer.WriteEndObject();
        }

        if (SDKManager.Existing(services) is { } attribution)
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
