using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velvetine.Engine.Devices;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Input;
using Velvetine.Engine.Rendering;
using Key = Velvetine.Engine.Input.Key;

namespace Velvetine.Desktop;

/// <summary>
/// The window: a portrait, resizable MonoGame window stepped at the world's fixed frame rate. The world runs in
/// <see cref="Update"/> and is drawn in <see cref="Draw"/> into the 9:16 picture, letterboxed with bars that show the screen softened; the
/// world's screen is that picture and the mouse is mapped into it. F11 toggles borderless full screen. The window opens
/// where it was last closed, at that size and full screen or not (<see cref="WindowPlaceFile"/>, kept within the
/// displays there are by <see cref="WindowPlaceRules"/>), and otherwise centred at its default size.
/// </summary>
internal sealed class VelvetineGame : Microsoft.Xna.Framework.Game
{
    private readonly GameHost _host;
    private readonly ICameraSource? _cameras;
    private readonly GraphicsDeviceManager _graphics;
    private readonly List<Key> _keysPressed = [];
    private readonly List<Key> _keysHeld = [];
    private readonly KeyTaps _keyTaps = new();
    private readonly PointerTracker _pointer = new();
    private readonly StringBuilder _typed = new();
    private WindowRenderBackEnd? _backEnd;
    private SdlPointerEvents? _pointerEvents;
    private PixelRect _picture;
    private WindowPlace? _opening;
    private WindowPlace? _windowed;
    private bool _firstFrameDrawn;
    private int _stepsBeforeFirstFrame;
    private int _heldSteps;

    public VelvetineGame(GameHost host, ICameraSource? cameras = null)
    {
        _host = host;
        _cameras = cameras;
        _host.World.RunsInRealTime = true;
        _opening = WindowPlaceRules.Fit(WindowPlaceFile.Read(DataFolder), SdlDisplays.Current());
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _opening?.Width ?? HostSettings.DefaultScreenWidth,
            PreferredBackBufferHeight = _opening?.Height ?? HostSettings.DefaultScreenHeight,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        FollowFrameRate();
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = host.App.Title;
        Window.TextInput += OnTextInput;
        Window.KeyDown += (_, e) => _keyTaps.OnKeyDown(e.Key);
        Window.KeyUp += (_, e) => _keyTaps.OnKeyUp(e.Key);
    }

    /// <summary>True once the graphics device exists: a failure before that means no window could open.</summary>
    public bool HasGraphicsDevice { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        HasGraphicsDevice = true;
        OpenWhereItWas();
        _host.World.Audio = MonoGameAudioDevice.OpenOrSilent();
        _host.World.Cameras = _cameras ?? new FlashCapCameraSource();
        _backEnd = new WindowRenderBackEnd(GraphicsDevice);
        _pointerEvents = new SdlPointerEvents(_pointer);
        _host.World.Rendering.PictureRenderer = _backEnd.Pictures;
        RefreshPicture();
        _host.Start();
        FollowFrameRate();
    }

    protected override void Update(GameTime gameTime)
    {
        NoteWindowedPlace();
        if (HoldsForFirstFrame())
        {
            _heldSteps++;
            base.Update(gameTime);
            return;
        }

        RefreshPicture();
        _keysPressed.Clear();
        _keyTaps.TakePressed(_keysPressed);
        _keysHeld.Clear();
        _keyTaps.TakeHeld(_keysHeld);
        var (pointer, buttonDown) = _pointer.Sample();
        var input = new InputSnapshot(Letterbox.ToPicture(_picture, (int)pointer.X, (int)pointer.Y), buttonDown, _keysPressed, _typed.ToString()) { Modifiers = _keyTaps.Modifiers, KeysHeld = _keysHeld };
        _typed.Clear();

        CatchUpHeldSteps(input);
        _host.Update(_host.FrameDeltaTime, input);
        FollowFrameRate();
        if (_host.LastInput.KeysPressed is { Count: > 0 } pressed && pressed.Contains(Key.F11))
        {
            ToggleFullScreen();
        }

        if (_host.ExitRequested)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Viewport = new Viewport(0, 0, GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        GraphicsDevice.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, Color.Black, 1f, 0);
        _backEnd!.Picture = _picture;
        _host.Render(_backEnd);
        _firstFrameDrawn = true;
        if (_host.ExitRequested)
        {
            Exit();
        }

        base.Draw(gameTime);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        _host.World.ReportFocus(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        _keyTaps.ReleaseAll();
        _host.World.ReportFocus(false);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            if (HasGraphicsDevice && _windowed is { } place)
            {
                WindowPlaceFile.Write(DataFolder, place with { FullScreen = _graphics.IsFullScreen });
            }

            _pointerEvents?.Dispose();
            _backEnd?.Dispose();
            (_host.World.Audio as IDisposable)?.Dispose();
        }

        base.Dispose(disposing);
    }

    private string DataFolder => _host.World.Services.DataFolder;

    private void OpenWhereItWas()
    {
        if (_opening is not { } place)
        {
            return;
        }

        Window.Position = new Point(place.X, place.Y);
        _windowed = place with { FullScreen = false };
        if (place.FullScreen)
        {
            ToggleFullScreen();
        }
    }

    /// <summary>The place and size the window has out of full screen, which the next start opens at.</summary>
    private void NoteWindowedPlace()
    {
        if (!_graphics.IsFullScreen)
        {
            var bounds = Window.ClientBounds;
            _windowed = new WindowPlace(bounds.X, bounds.Y, bounds.Width, bounds.Height, FullScreen: false);
        }
    }

    /// <summary>
    /// MonoGame makes up for the time a long first step took with more steps before it draws; until the first frame is
    /// on screen they would only put it off, so the world holds them until that frame is drawn (at most a second of
    /// steps, should no frame be drawn at all) and runs them then (<see cref="CatchUpHeldSteps"/>).
    /// </summary>
    private bool HoldsForFirstFrame()
    {
        if (_firstFrameDrawn || _stepsBeforeFirstFrame >= _host.World.TargetFrameRate)
        {
            return false;
        }

        return _stepsBeforeFirstFrame++ > 0;
    }

    /// <summary>The held steps, so the world's time keeps up with the wall clock; they see the pointer as it is and no key.</summary>
    private void CatchUpHeldSteps(in InputSnapshot input)
    {
        for (; _heldSteps > 0 && !_host.ExitRequested; _heldSteps--)
        {
            _host.Update(_host.FrameDeltaTime, input with { KeysPressed = [], TypedText = "" });
        }
    }

    /// <summary>The window's fixed step is the world's frame, which the game may change at any time.</summary>
    private void FollowFrameRate()
    {
        // Whole ticks, rounded down: 60 frames a second gives 10,000,000 / 60 = 166,666 ticks. The
        // rate must be at least 1.
        var step = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / _host.World.TargetFrameRate);
        if (TargetElapsedTime != step)
        {
            TargetElapsedTime = step;
        }
    }

    private void RefreshPicture()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        // For a 1600×900 back buffer the 9:16 picture is 506×900 at x = 547, so a mouse x of 600
        // becomes 53.
        _picture = Letterbox.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight);
        _host.SetScreenSize(_picture.Width, _picture.Height);
    }

    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowed?.Width ?? HostSettings.DefaultScreenWidth;
            _graphics.PreferredBackBufferHeight = _windowed?.Height ?? HostSettings.DefaultScreenHeight;
        }
        else
        {
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.IsFullScreen = true;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
        }

        _graphics.ApplyChanges();
        if (!_graphics.IsFullScreen && _windowed is { } place)
        {
            Window.Position = new Point(place.X, place.Y);
        }

        RefreshPicture();
    }

    /// <summary>Control characters arrive here too; keys such as Backspace and Enter reach the game as keys instead.</summary>
    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (!char.IsControl(e.Character))
        {
            _typed.Append(e.Character);
        }
    }
}
