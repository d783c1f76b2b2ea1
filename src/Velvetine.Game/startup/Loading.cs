using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;

namespace Velvetine.Game.Startup;

/// <summary>
/// The loading scene's starter. When it first becomes active it starts the loading bar; when consent was answered on
/// an earlier start it also starts the start-up gate (<see cref="StartupGate"/>). From the next frame on, once the
/// first frame has the processors to itself, it has the art library drawn off the main loop (and beside it the
/// serializer of looks made ready, <see cref="VisitLook.PrepareJson"/>), so the gate's seconds and
/// the art run side by side (on a first start the consent dialog
/// holds the bar, and it still comes once the game scene is in, from the bootstrap). Once the art is ready it loads
/// the game scene, which replaces the loading scene (the bar and the services survive the switch), and tells the bar
/// the game scene is in place. A run whose frames do not follow the wall clock (headless, tests) waits for the art on
/// the frame after its first one (which shows the loading screen), so it always loads the game scene on the same
/// frame. Art that cannot be drawn ends the run: one error line and the crash exit code, never a loading screen that
/// waits for ever.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>The loading screen (scene reference).</summary>
    public LoadingUI? loadingUI;

    /// <summary>Builds the game scene with the drawn art; set when the loading scene is built.</summary>
    public Action<World, ArtLibrary>? buildGameScene;

    /// <summary>Draws the art library, off the main loop.</summary>
    public Func<ArtLibrary> drawArt = ArtLibrary.Load;

    private Task<ArtLibrary>? _art;
    private bool _artStarted;
    private long _startFrame;

    protected override void OnFirstActive()
    {
        if (loadingUI)
        {
            loadingUI!.LoadingScreen();
            if (LocalConsent.StoredAnswer is not null)
            {
                StartupGate.Start(loadingUI);
                loadingUI.StartedTheGate = true;
            }
        }

        _startFrame = World.Time.FrameCount;
    }

    protected override void OnFrame()
    {
        if (World.Time.FrameCount == _startFrame)
        {
            return;
        }

        if (!_artStarted)
        {
            _artStarted = true;
            _art = Task.Run(drawArt);
            _ = Task.Run(VisitLook.PrepareJson);
        }

        if (_art is not { } art || (World.RunsInRealTime && !art.IsCompleted))
        {
            return;
        }

        if (!art.IsCompleted)
        {
            ((IAsyncResult)art).AsyncWaitHandle.WaitOne();
        }

        _art = null;
        if (!art.IsCompletedSuccessfully)
        {
            var reason = art.Exception?.GetBaseException() is { } e ? $"{e.GetType().Name}: {e.Message}" : "cancelled";
            Log.Error($"The game's art could not be drawn ({OneLine(reason)}), so the game cannot start.");
            World.RequestExit(ExitCodes.Crash);
            return;
        }

        var build = buildGameScene;
        var loadingScreen = loadingUI;
        World.LoadScene(world => build?.Invoke(world, art.Result));
        World.Rendering.PrepareUpload(art.Result.Atlases);
        Log.Info($"Game scene loaded at {World.Time.Time:0.00} s of game time.");
        if (loadingScreen)
        {
            loadingScreen!.IsGameSceneLoaded = true;
        }
    }

    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)).TrimEnd('.');
}
