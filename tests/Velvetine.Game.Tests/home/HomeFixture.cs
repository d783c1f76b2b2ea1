using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Devices;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Gallery;
using Velvetine.Game.Home;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Home;

/// <summary>
/// The game scene as the game builds it (bootstrap, catalog, salon, interface with the home screen, the daily popups,
/// the tutorial overlay and the selfie camera) in a world of its own, with the services started and the consent
/// question answered, in a fresh data folder of its own. The screen is the 1080 × 1920 reference, so canvas pixels are
/// screen pixels. Before the scene starts, <c>prepare</c> may store preferences
/// and a profile as an earlier run would have left them. Frames run at 1/60 s on a clock that moves with them.
/// </summary>
internal sealed class HomeFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public static readonly DateTime FirstDay = new(2026, 6, 1, 12, 0, 0);

    private readonly TempDataFolder _folder;
    private Vector2 _pointer;
    private bool _pressed;

    public HomeFixture(DateTime? now = null, Action<PreferenceStore, UserData>? prepare = null, ICameraSource? cameras = null)
    {
        _folder = new TempDataFolder();
        ServiceSettings.Current = new ServiceSettings();
        PreferenceStore.Default.SetInt(LocalConsent.AnswerKey, 1);
        Clock = new FixedClock(now ?? FirstDay);
        if (prepare is not null)
        {
            var earlier = new UserData(Clock);
            prepare(PreferenceStore.Default, earlier);
            earlier.saveData();
        }

        Art = ArtLibrary.Load();
        World = new World(Clock, new SeededRandom(1));
        World.Screen.Width = ScreenInfo.ReferenceWidth;
        World.Screen.Height = ScreenInfo.ReferenceHeight;
        if (cameras is not null)
        {
            World.Cameras = cameras;
        }

        Zelt_Services.Start(World, new ServiceScreenBuilder());
        SalonScene.Build(World, Art);
        Manager = GameManager.instance!;
        Salon = Manager.gameController!;
        Screens = Manager.uiController!;
        Home = Screens.HomeUI!;
        Selfie = Home.camNode!;
        Tutorial = Screens.tutorialController!;
        Daily = Screens.popupDaily!;
        Reward = Screens.popupRewardDaily!;
        Profile = Manager.userData!;
    }

    public PageSwiper? Palette => PageSwiper.Instance;

    public World World { get; }

    public ArtLibrary Art { get; }

    public FixedClock Clock { get; }

    public GameManager Manager { get; }

    public GameController Salon { get; }

    public UIController Screens { get; }

    public HomeUIController Home { get; }

    public DailyUIController Daily { get; }

    public PopupRewardDaily Reward { get; }

    public TutorialController Tutorial { get; }

    public MobileCamera Selfie { get; }

    public UserData Profile { get; }

    public DataManager Flags => Manager.dataManager!;

    public string DataFolder => _folder.Root;

    public string[] Messages => _folder.Messages;

    /// <summary>Every analytics event logged so far, sent or still waiting for analytics to be ready.</summary>
    public string[] Events => FirebaseManager.Instance is { } analytics ? [.. analytics.SentEvents, .. analytics.QueuedEvents] : [];

    /// <summary>The profile as the save file holds it now.</summary>
    public UserData Saved()
    {
        var saved = new UserData(Clock);
        saved.loadDataStart();
        return saved;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(Frame, new InputSnapshot(_pointer, _pressed, [], string.Empty));
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            World.EndFrame();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>A tap: the button goes down on the object's centre for two frames and comes up.</summary>
    public void Tap(string name)
    {
        var target = World.Find(name) ?? throw new InvalidOperationException($"There is no active object named {name}.");
        TapAt(CentreOf(target));
    }

    public void TapAt(Vector2 pixel)
    {
        _pointer = pixel;
        _pressed = true;
        Step(2);
        _pressed = false;
        Step();
    }

    public void Press(Vector2 pixel)
    {
        _pointer = pixel;
        _pressed = true;
        Step();
    }

    public void Release()
    {
        _pressed = false;
        Step();
    }

    public Vector2 CentreOf(SceneObject target)
    {
        World.UpdateLayout();
        return target.GetComponent<RectTransform>()!.GetScreenRect().Center;
    }

    public SKBitmap Shot()
    {
        var list = new DrawList();
        World.Rendering.BuildScreen(list);
        using var renderer = new SkiaRenderer();
        return renderer.Render(list);
    }

    public void Dispose() => _folder.Dispose();
}
