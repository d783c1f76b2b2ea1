/*
 * Turns a command line and the machine's settings into one run of the game and an exit code. Run
 * parses the arguments, claims the data folder, starts the warm-up and attaches the file log, then
 * hands over to Launch. Launch checks the settings, script and web page before it picks the
 * headless host or RunWindowed. Expected failures are turned into their codes where they occur;
 * other exceptions thrown under Launch reach Run, which logs them and returns the crash code.
 */
using Velvetine.Engine.Automation;
using Velvetine.Engine.Devices;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Game;
using Velvetine.Game.Screens;

namespace Velvetine.Desktop;

/// <summary>Starts the game from the command line, in a window or headless, and turns every outcome into an exit code.</summary>
internal static class DesktopLauncher
{
    /// <summary>The game's web page, which a five-star rating opens.</summary>
    public const string WebPageVariable = "VELVETINE_WEB_PAGE";

    public static int Run(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var argumentError);
        if (options is null)
        {
            Console.Error.WriteLine(argumentError);
            return ExitCodes.ScriptError;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitCodes.Success;
        }

        var services = DesktopServices.FromMachine();
        // Held until Run returns, and released after the file log is disposed because it is
        // declared first. A second start on the same data folder ends here with the success code,
        // before it opens a log there.
        using var singleCopy = SingleCopyLock.TryTake(services.DataFolder);
        if (singleCopy is null)
        {
            Console.WriteLine($"Velvetine is already running with the data folder {services.DataFolder}.");
            return ExitCodes.Success;
        }

        var app = new VelvetineApp();
        // The task is not awaited, so neither its length nor its failure holds up the launch.
        StartWarmUp(app, services);
        HostServices.UseForProcess(services);
        using var fileLog = new FileLogSink(services.DataFolder, Console.Error);
        Log.Attach(fileLog);
        try
        {
            return Launch(options, services, app);
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped on an unexpected error: {e}");
            return ExitCodes.Crash;
        }
        finally
        {
            // Runs before the using declaration disposes the sink, so the log is never left
            // attached to a closed one.
            Log.Detach(fileLog);
        }
    }

    /// <summary>
    /// The first frame's own work that needs no window, done on a worker while the window opens: the game's first
    /// pictures and the first listing of the network interfaces, which the loading screen asks for.
    /// </summary>
    private static void StartWarmUp(IGameApp app, HostServices services) => Task.Run(() =>
    {
        try
        {
            // Both calls share one try, so a failure here also skips the network probe.
            app.WarmUp();
            services.NetworkProbe();
        }
        catch (Exception)
        {
            // The main loop asks for the same things and reports a failure where it happens.
        }
    });

    private static int Launch(LaunchOptions options, HostServices services, VelvetineApp app)
    {
        HostSettings settings;
        IReadOnlyList<ScriptCommand>? script;
        try
        {
            settings = HostSettings.FromEnvironment(options.Headless, services.Setting);
            // Parsed before a window or host exists, so a bad script ends the run with the script
            // error code; without a path the script stays null.
            script = settings.ScriptPath is { } path ? ScriptParser.ParseFile(path) : null;
        }
        catch (Exception e) when (e is SettingsException or ScriptException)
        {
            Log.Error(e.Message);
            return ExitCodes.ScriptError;
        }

        // An unset or empty variable leaves the page as it was; any other value must pass the
        // address check or the launch stops.
        if (services.Setting(WebPageVariable) is { Length: > 0 } webPage)
        {
            if (!StorePage.IsWebAddress(webPage))
            {
                Log.Error($"{WebPageVariable} must be an http or https address, not '{webPage}'.");
                return ExitCodes.ScriptError;
            }

            StorePage.WebPage = webPage;
        }

        StorePage.Opener = new ShellUrlOpener();
        var stillCamera = services.Setting(PictureCameraSource.Variable) is { Length: > 0 } picture ? new PictureCameraSource(picture) : null;
        if (options.Headless)
        {
            Log.Info($"{app.Title} runs headless; data folder {AppFolders.PersistentDataPath}, seed {settings.Seed}, clock {settings.Clock.Now:s}.");
            return HeadlessHost.Run(app, settings, script, stillCamera);
        }

        // Comes after the headless branch, so a headless run needs no display.
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Log.Error($"There is no display to open the game's window on ({problem}); run with --headless to play without a window.");
            return ExitCodes.NoDisplay;
        }

        return RunWindowed(app, settings, script, stillCamera);
    }

    private static int RunWindowed(VelvetineApp app, HostSettings settings, IReadOnlyList<ScriptCommand>? script, ICameraSource? cameras)
    {
        using var host = new GameHost(app, settings, script);
        VelvetineGame? game = null;
        Log.Info($"{app.Title} opens its window; data folder {AppFolders.PersistentDataPath}.");
        try
        {
            game = new VelvetineGame(host, cameras);
            game.Run();
        }
        catch (Exception e) when (game is not { HasGraphicsDevice: true })
        {
            Log.Error($"The game's window cannot open ({e.Message.TrimEnd('.')}); run with --headless to play without a window.");
            return ExitCodes.NoDisplay;
        }
        finally
        {
            // The game goes before the host it was built on, which is disposed only when the
            // method returns, after its exit code is read.
            game?.Dispose();
        }

        return host.ExitCode;
    }
}
