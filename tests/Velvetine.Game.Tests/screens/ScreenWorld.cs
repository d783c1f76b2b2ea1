using System.Numerics;
using Velvetine.Engine.Audio;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Audio;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Screens;

/// <summary>
/// The screens as the game builds them, in a fresh data folder of their own: the bootstrap, the profile, the button
/// sound, the analytics service, a gameplay screen, and the switcher with the gallery and the popups. Stepped at 1/60 s
/// frames on the reference screen; taps land on an object's centre as a player's would.
/// </summary>
internal sealed class ScreenWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    // The salon's main camera: 10.8 units up from the centre, at depth -10.
    private const float CameraSize = 10.8f;
    private const float CameraDepth = -10f;
    public static readonly DateTime StartClock = new(2026, 6, 1, 12, 0, 0);

    private readonly TempDataFolder _folder = new();

    /// <summary>The screens; <paramref name="remoteValues"/> (a JSON object) is what the remote configuration answers, when given.</summary>
    public ScreenWorld(Action<UserData>? setUp = null, bool withHome = false, string? remoteValues = null)
    {
        if (remoteValues is not null)
        {
            var source = Path.Combine(_folder.Root, "remote.json");
            File.WriteAllText(source, remoteValues);
            // A file answers at once; the long deadline only keeps a loaded machine from turning it into a failed fetch.
            ServiceSettings.Current = ServiceSettings.Current with { RemoteConfigSource = source, FetchTimeout = TimeSpan.FromSeconds(10) };
        }

        // A player who answered the consent question before: no consent dialog covers the screens.
        PreferenceStore.Default.SetInt(LocalConsent.AnswerKey, 1);
        World = new World(Clock, new SeededRandom(3));
        Zelt_Services.Start(World, new ServiceScreenBuilder());
        CreateMainCamera();
        World.CreateObject("AudioManager").AddComponent<AudioManager>(audio =>
            audio.soundList =
            [
                new Sound { name = SoundArt.MusicSound, clip = SoundArt.Get(SoundArt.MusicSound), loop = true },
                new Sound { name = SoundArt.ButtonSound, clip = SoundArt.Get(SoundArt.ButtonSound) },
            ]);
        var ui = UiBuilder.ForNewCanvas(World, "Canvas");
        var gameplay = ui.Rect("GamePlayUI", ui.Root, UiPlace.Fill()).SceneObject.AddComponent<GamePlayUIController>();
        var home = withHome ? ui.Rect("HomeUI", ui.Root, UiPlace.Fill()).SceneObject.AddComponent<HomeUIController>() : null;
        Screens = ScreenSwitcherBuilder.Build(ui, ArtLibrary.Load(), gameplay, homeUI: home);
        World.CreateObject("GameManager").AddComponent<GameManager>(game => game.uiController = Screens);
        if (UserData.Instance is null)
        {
            new UserData(Clock).initDataStart();
        }

        setUp?.Invoke(Profile);
        Step();

        // The remote values are copied into the preference store once their fetch is over; tests set theirs after.
        for (var frames = 0; !FirebaseManager.IsDoneRemote; frames++)
        {
            Assert.True(frames < 600, "The remote values were never applied.");
            Step();
        }
    }

    public FixedClock Clock { get; } = new(StartClock);

    public World World { get; }

    public UIController Screens { get; }

    public UserData Profile => UserData.Instance!;

    public GalleryUIController Gallery => Screens.GalleryUI!;

    public string Root => _folder.Root;

    public string[] Warnings => _folder.Warnings;

    public string[] Errors => _folder.Errors;

    public string[] Messages => _folder.Messages;

    public bool MusicStopped => AudioManager.inst!.isStopMusic;

    public bool EffectsMuted => AudioManager.inst!.isStopSound;

    public bool IsPlaying(string sound) => Source(sound)?.IsPlaying ?? false;

    /// <summary>The source the audio object plays <paramref name="sound"/> on, once it has played it.</summary>
    public AudioSource? Source(string sound) =>
        AudioManager.inst!.SceneObject.Components.OfType<AudioSource>().FirstOrDefault(source => source.Clip?.Name == sound);

    public IReadOnlyList<string> Events => [.. FirebaseManager.Instance!.SentEvents, .. FirebaseManager.Instance!.QueuedEvents];

    /// <summary>The profile as the save file holds it now.</summary>
    public UserData Saved
    {
        get
        {
            var copy = new UserData(Clock);
            copy.loadDataStart();
            return copy;
        }
    }

    public void Step(int frames = 1) => Run(frames, pointer: Vector2.Zero, pressed: false);

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Presses and releases on the centre of the active object at <paramref name="nameOrPath"/>.</summary>
    public void Click(string nameOrPath)
    {
        var target = ScriptTarget.Object(nameOrPath);
        Assert.True(TargetResolver.TryResolve(World, target, out var point, out var error), error);
        Run(1, point, pressed: true);
        Run(1, point, pressed: false);
    }

    /// <summary>Presses and releases on the centre of <paramref name="sceneObject"/>'s rectangle as it is drawn now.</summary>
    public void Click(SceneObject sceneObject)
    {
        World.UpdateLayout();
        var rect = sceneObject.GetComponent<RectTransform>()!.GetScreenRect();
        var point = rect.Min + (rect.Size * 0.5f);
        Run(1, point, pressed: true);
        Run(1, point, pressed: false);
    }

    /// <summary>Opens the gallery as the salon does: shown, reset, listed, its buttons zooming in.</summary>
    public void OpenGallery()
    {
        Gallery.SceneObject.SetActive(true);
        Gallery.Init();
        Gallery.ShowImage();
        Gallery.ShowAnimButton1();
    }

    /// <summary>Steps until every listed photo has its thumbnail; gives the frames it took.</summary>
    public int StepUntilSpawned()
    {
        var frames = 0;
        while (Gallery.itemGalleryControllerList.Count < Gallery.itemGallerynameList.Count)
        {
            Assert.True(frames < 600, "The thumbnails did not all appear.");
            Step();
            frames++;
        }

        return frames;
    }

    /// <summary>Types <paramref name="text"/> into the focused field, then presses Enter.</summary>
    public void TypeAndEnter(string text)
    {
        Frame(new InputSnapshot(Vector2.Zero, false, [], text));
        Frame(new InputSnapshot(Vector2.Zero, false, [Key.Enter], string.Empty));
    }

    public bool IsActive(string nameOrPath) => TargetResolver.FindActive(World, nameOrPath) is not null;

    public void Dispose() => _folder.Dispose();

    private void CreateMainCamera()
    {
        var cameraObject = World.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, CameraDepth);
        cameraObject.AddComponent<Camera>(camera => camera.OrthographicSize = CameraSize);
    }

    private void Run(int frames, Vector2 pointer, bool pressed)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(new InputSnapshot(pointer, pressed, [], string.Empty));
        }
    }

    private void Frame(InputSnapshot input)
    {
        World.RunFrame(FrameSeconds, input);
        World.EndFrame();
        Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
    }
}
