using System.Numerics;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Devices;
using Velvetine.Engine.Input;

namespace Velvetine.Engine.Hosting;

/// <summary>Runs the game without a window: fixed frames of the world's frame rate, no device input, the CPU renderer for screenshots.</summary>
public static class HeadlessHost
{
    /// <summary>
    /// Runs the script to its end (one frame without a script) and returns the exit code: 0, or
    /// <see cref="ExitCodes.ScriptError"/> when a script step failed. Without <paramref name="cameras"/> there are none.
    /// </summary>
    public static int Run(IGameApp app, HostSettings settings, IReadOnlyList<ScriptCommand>? script = null, ICameraSource? cameras = null)
    {
        using var host = new GameHost(app, settings, script);
        using var backEnd = new CpuRenderBackEnd();
        if (cameras is not null)
        {
            host.World.Cameras = cameras;
        }

        var idle = InputSnapshot.Idle(Vector2.Zero);
        host.Start();
        do
        {
            host.Update(host.FrameDeltaTime, idle);
            host.Render(backEnd);
        }
        while (host.Script is { IsRunning: true } && !host.ExitRequested);

        return host.ExitCode;
    }
}
