using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velvetine.EmptyWindow;

/// <summary>
/// The reference the game's window is measured against: a MonoGame window of the game's size and settings (540 × 960,
/// resizable, 24-bit depth with stencil, vertical sync, fixed 60 Hz steps) that clears and draws one sprite a frame. It
/// times its frames as the game's host does, from the start of one update to the start of the next, so the swap and the
/// wait for the next step are inside each interval; the first second is left out as the window settles.
/// </summary>
internal sealed class EmptyWindow : Game
{
    private const int Width = 540;
    private const int Height = 960;
    private const int FramesPerSecond = 60;
    private const int SpriteSize = 64;
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1);

    private readonly TimeSpan _runTime;
    private readonly string? _readyFile;
    private readonly Stopwatch _sinceFirstFrame = new();
    private SpriteBatch? _batch;
    private Texture2D? _sprite;
    private long _lastUpdateStart;
    private long _longestIntervalTicks;

    public EmptyWindow(TimeSpan runTime, string? readyFile)
    {
        _runTime = runTime;
        _readyFile = readyFile;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / FramesPerSecond);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Empty window";
    }

    /// <summary>Milliseconds from the process's start to the end of its first frame's drawing, as the game's host logs it.</summary>
    public double FirstFrameMs { get; private set; }

    public double LongestIntervalMs => _longestIntervalTicks * 1000d / Stopwatch.Frequency;

    /// <summary>Frames counted after the settling second.</summary>
    public int Frames { get; private set; }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _sprite = new Texture2D(GraphicsDevice, SpriteSize, SpriteSize);
        var pixels = new Color[SpriteSize * SpriteSize];
        Array.Fill(pixels, Color.HotPink);
        _sprite.SetData(pixels);
    }

    protected override void Update(GameTime gameTime)
    {
        var now = Stopwatch.GetTimestamp();
        if (_sinceFirstFrame.Elapsed >= SettleTime)
        {
            _longestIntervalTicks = Math.Max(_longestIntervalTicks, now - _lastUpdateStart);
            if (Frames++ == 0 && _readyFile is not null)
            {
                File.WriteAllText(_readyFile, string.Empty);
            }
        }

        _lastUpdateStart = now;
        if (_sinceFirstFrame.Elapsed >= SettleTime + _runTime)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, Color.Black, 1f, 0);
        _batch!.Begin();
        _batch.Draw(_sprite, new Vector2((Width - SpriteSize) / 2f, (Height - SpriteSize) / 2f), Color.White);
        _batch.End();
        if (!_sinceFirstFrame.IsRunning)
        {
            using var process = Process.GetCurrentProcess();
            FirstFrameMs = (DateTime.Now - process.StartTime).TotalMilliseconds;
            _sinceFirstFrame.Start();
        }

        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _sprite?.Dispose();
            _batch?.Dispose();
        }

        base.Dispose(disposing);
    }
}
