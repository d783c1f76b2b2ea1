using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Home;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Salon;

/// <summary>
/// The real game, started by the headless host in a data folder and run scope of its own, driven frame by frame
/// (1/60 s) as a player drives it: pointer points given in world units, the primary button, keys. The consent question
/// counts as answered before and no remote values are set, and the player is a returning one (the daily reward decided,
/// off, and both tutorials done), so the session starts once the loading screen has gone, on the home screen, and opens
/// a visit with character 0 as its card does; <paramref name="mannequin"/> puts the plain <see cref="Mannequin"/> in every chair instead
/// of the drawn characters, for tests of the salon controller and the accessories alone. <paramref name="cameraSize"/>
/// 15 makes one world unit exactly 32 pixels of the 540 × 960 screen, so a point such as y = −4.5 is hit exactly, and
/// still above the palette's tray.
/// <paramref name="beforeStart"/> sees the world before the game starts on it, as what a loading scene leaves behind.
/// Without <paramref name="openVisit"/> the session stays on the home screen the loading screen left.
/// </summary>
internal sealed class SalonSession : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The character of the visit the session opens.</summary>
    public const int FirstCharacterId = 0;

    /// <summary>Loading ends 3 s after consent (answered before) and the remote values (none) are done; this is far longer.</summary>
    private const int MaxLoadingFrames = 15 * 60;

    /// <summary>With this camera size a world unit is 32 screen pixels.</summary>
    public const float ExactCameraSize = 15f;

    private readonly TempDataFolder _folder;
    private readonly GameHost _host;
    private readonly VelvetineApp _app = new();
    private readonly CpuRenderBackEnd _backEnd = new();
    private readonly List<Key> _keys = [];
    private readonly List<Key> _held = [];
    private Vector2 _pointer;
    private bool _pressed;
    private KeyModifiers _modifiers;

    public SalonSession(bool mannequin = true, float? cameraSize = null, Action<World>? beforeStart = null, bool openVisit = true)
    {
        _folder = new TempDataFolder();
        ServiceSettings.Current = new ServiceSettings();
        PreferenceStore.Default.SetInt(LocalConsent.AnswerKey, 1);
        var returning = new DataManager(PreferenceStore.Default) { CheckFirstTimeUpdate116 = 1, IsDoneItemTut = 1, IsDoneAccessoryTut = 1 };
        Assert.Equal(0, returning.IsTurnOnDaily);
        var settings = new HostSettings { Headless = true, Clock = new FixedClock(HostSettings.DefaultHeadlessClock) };
        _host = new GameHost(_app, settings);
        beforeStart?.Invoke(_host.World);
        _host.Start();
        StepUntilLoaded();
        if (!openVisit)
        {
            return;
        }

        var screens = GameManager.instance!.uiController!;
        HomeItemController.StartVisit(Salon, screens, FirstCharacterId);
        screens.HomeUI!.SceneObject.SetActive(false);
        if (mannequin)
        {
            var catalog = GameReference.instance!;
            var template = Mannequin.Build(World);
            for (var id = 0; id < catalog.characterList.Count; id++)
            {
                catalog.characterList[id] = template;
            }

            Salon.RemoveCharacter();
            Salon.Init(FirstCharacterId, false);
        }

        if (cameraSize is { } size)
        {
            Camera.OrthographicSize = size;
        }

        Step();
    }

    public TempDataFolder Folder => _folder;

    public World World => _host.World;

    public GameController Salon => GameManager.instance!.gameController!;

    public Camera Camera => GameManager.instance!.mainCam!;

    public CharController Character => Salon.character!;

    public IReadOnlyList<string> SentEvents => FirebaseManager.Instance!.SentEvents;

    public SceneObject Pointer => Salon._mouseObject!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Update(Frame, new InputSnapshot(_pointer, _pressed, [.. _keys], string.Empty) { Modifiers = _modifiers, KeysHeld = [.. _held] });
            _keys.Clear();
            _modifiers = KeyModifiers.None;
            _host.Render(_backEnd);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>What a script's dump tells under "game", as JSON.</summary>
    public string GameState()
    {
        using var buffer = new MemoryStream();
        using (var writer = new System.Text.Json.Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            _app.WriteState(writer);
            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The frame drawn last, as the screen shows it.</summary>
    public SKBitmap Screenshot()
    {
        var path = Path.Combine(_folder.Root, "screenshot.png");
        _backEnd.SaveScreenshot(path);
        return SKBitmap.Decode(path);
    }

    /// <summary>Runs the start-up: the loading screen until the game scene is in and the screen has gone.</summary>
    private void StepUntilLoaded()
    {
        for (var frame = 0; GameManager.instance is null || LoadingUI.Instance is not null; frame++)
        {
            if (frame > MaxLoadingFrames)
            {
                throw new InvalidOperationException("The loading screen did not end.");
            }

            Step();
        }
    }

    /// <summary>Presses the primary button at a world point; the frame runs.</summary>
    public void Press(float x, float y) => PressAt(ScreenOf(x, y));

    /// <summary>Presses on the centre of an interface object; the frame runs.</summary>
    public void PressOn(string name) => PressAt(ScreenCentreOf(name));

    /// <summary>Moves the pointer to a world point, button as it is; the frame runs.</summary>
    public void MoveTo(float x, float y)
    {
        _pointer = ScreenOf(x, y);
        Step();
    }

    /// <summary>Lets the button go where the pointer is; the frame runs.</summary>
    public void Release()
    {
        _pressed = false;
        Step();
    }

    /// <summary>A press and a release at a world point, a frame apart.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>A press and a release on an interface object.</summary>
    public void Click(string name)
    {
        PressOn(name);
        Release();
    }

    /// <summary>A press and a release on the centre of an interface object found some other way than by its name.</summary>
    public void Click(SceneObject target)
    {
        World.UpdateLayout();
        PressAt(target.GetComponent<RectTransform>()!.GetScreenRect().Center);
        Release();
    }

    /// <summary>Presses a key, with <paramref name="modifiers"/> held; the frame runs.</summary>
    public void Key(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        _keys.Add(key);
        _modifiers = modifiers;
        Step();
    }

    /// <summary>Puts a key down and keeps it held until <see cref="KeyUp"/>; the frame runs.</summary>
    public void KeyDown(Key key)
    {
        _keys.Add(key);
        _held.Add(key);
        Step();
    }

    /// <summary>Lets a held key go; the frame runs.</summary>
    public void KeyUp(Key key)
    {
        _held.Remove(key);
        Step();
    }

    /// <summary>An interface object, shown or hidden, found by name under the scene's roots.</summary>
    public SceneObject Find(string name)
    {
        foreach (var root in World.Roots)
        {
            if (root.Name == name)
            {
                return root;
            }

            if (root.FindDescendant(name) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"No object named '{name}'.");
    }

    /// <summary>Carries an accessory from its icon to a world point and lets it go there.</summary>
    public void DragIconTo(string icon, float x, float y)
    {
        PressOn(icon);
        MoveTo(x, y);
        MoveTo(x, y);
        Release();
    }

    public void Dispose()
    {
        _backEnd.Dispose();
        _host.Dispose();
        _folder.Dispose();
    }

    private void PressAt(Vector2 screen)
    {
        _pointer = screen;
        _pressed = true;
        Step();
    }

    private Vector2 ScreenOf(float x, float y)
    {
        var pixel = Camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        return new Vector2(pixel.X, pixel.Y);
    }

    private Vector2 ScreenCentreOf(string name)
    {
        World.UpdateLayout();
        return Find(name).GetComponent<RectTransform>()!.GetScreenRect().Center;
    }
}
