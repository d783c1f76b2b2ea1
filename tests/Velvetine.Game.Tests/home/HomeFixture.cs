using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Devices;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Data;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;
using Velvetine.Game.Salon;
using Velvetine.Game.Scene;
using Velvetine.Game.Screens;
using Velvetine.Game.Tests.Data;
using Velvetine.Game.ZeltSDK;

namespace Velvetine.Game.Tests.Home;

/// <summary>
/// The home screen, the daily popups, the tutorial overlay and the selfie camera in a world of their own, with the
/// bootstrap, the catalog's faces and a salon controller, in a fresh data folder of its own. The screen is the 1080 ×
/// 1920 reference, so canvas pixels are screen pixels. Before the scene starts, <c>prepare</c> may store preferences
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

        Zelt_Services.Bind(World);
        _ = FirebaseManager.Instance;
        var managerObject = World.CreateObject(nameof(GameManager));
        Manager = managerObject.AddComponent<GameManager>();
        var cameraObject = World.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>(c => c.OrthographicSize = 10.8f);
        World.CreateObject(nameof(GameReference)).AddComponent<GameReference>(catalog =>
        {
            for (var type = 0; type < ArtLibrary.FaceTypeCount; type++)
            {
                catalog.faceList.Add(new faceType { type = (FACE_TYPE)type, faceSprList = [.. Enumerable.Range(0, ArtLibrary.CharacterCount).Select(id => Art.Face(type, id))] });
            }

            for (var kind = 0; kind < ArtLibrary.AccessoryKindCount; kind++)
            {
                var items = ArtLibrary.AccessoryCount(kind);
                catalog.accList.Add(new accessoriesType
                {
                    type = (ACCESSORIES_TYPE)kind,
                    accSprList = [.. Enumerable.Range(0, items).Select(id => Art.Accessory(kind, id))],
                    accInBoxSprList = [.. Enumerable.Range(0, items).Select(id => Art.AccessoryIcon(kind, id))],
                });
            }

            for (var id = 0; id < ArtLibrary.PhotoBackgroundCount; id++)
            {
                var icon = Art.PhotoBackgroundIcon(id);
                catalog.bgList.Add(new bgCapture { bgSprList = icon, bgIconSprList = icon });
            }
        });
        World.CreateObject(nameof(AudioManager)).AddComponent<AudioManager>();
        Salon = World.CreateObject(nameof(GameController)).AddComponent<GameController>(g => g.characterHolder = World.CreateObject("characterHolder"));
        Profile = new UserData(Clock);
        Profile.initDataStart();
        Manager.gameController = Salon;
        Manager.userData = Profile;
        Manager.dataManager = new DataManager(PreferenceStore.Default);

        var ui = UiBuilder.ForNewCanvas(World, "Canvas");
        var sprites = new HomeSprites(Art);
        var gameplay = ui.Rect("GamePlayUI", ui.Root, UiPlace.Fill()).SceneObject.AddComponent<GamePlayUIController>();
        gameplay.SceneObject.SetActive(false);
        Home = HomeBuilder.Build(ui, sprites);
        Selfie = CameraBuilder.Build(ui, sprites, Home);
        Tutorial = TutorialBuilder.Build(ui, sprites);
        (Daily, Reward) = DailyBuilder.Build(ui, sprites);
        var block = ui.Image("blockScreen", ui.Root, UiPlace.Fill(), null, ColorRgba.Transparent);
        block.SceneObject.SetActive(false);
        Screens = ui.Root.AddComponent<UIController>(s =>
        {
            s.HomeUI = Home;
            s.GamePlayUI = gameplay;
            s.tutorialController = Tutorial;
            s.popupDaily = Daily;
            s.popupRewardDaily = Reward;
            s.blockScreen = block;
        });
        Manager.uiController = Screens;
        StartUp = HomeBuilder.BuildStartUpCheck(World, Manager.dataManager, Daily, Home);
    }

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

    public StartUpCheck StartUp { get; }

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
