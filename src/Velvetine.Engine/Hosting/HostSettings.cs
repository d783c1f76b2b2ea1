using System.Globalization;
using Velvetine.Engine.Platform;

namespace Velvetine.Engine.Hosting;

/// <summary>
/// How a host runs the game. Headless runs are deterministic by default: a clock set to <see cref="DefaultHeadlessClock"/>
/// that moves with game time and the random seed <see cref="DefaultSeed"/>; windowed runs use the system clock and a
/// random seed unless the environment sets them.
/// </summary>
public sealed record HostSettings
{
    /// <summary>The setting that fixes the random seed (a whole number).</summary>
    public const string SeedVariable = "VELVETINE_SEED";
    /// <summary>The setting that starts a moving <see cref="FixedClock"/> at a local date and time.</summary>
    public const string ClockVariable = "VELVETINE_CLOCK";
    /// <summary>The setting that names an automation script file.</summary>
    public const string ScriptVariable = "VELVETINE_SCRIPT";
    /// <summary>The seed of headless runs when none is set.</summary>
    public const int DefaultSeed = 1;
    /// <summary>The picture's size in pixels, headless and as the window opens: a 9:16 portrait half the reference canvas.</summary>
    public const int DefaultScreenWidth = 540;
    public const int DefaultScreenHeight = 960;

    /// <summary>Where a headless run's clock starts when none is set, local time.</summary>
    public static readonly DateTime DefaultHeadlessClock = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>No window: the CPU renderer, no devices, background work waited for at fixed frames.</summary>
    public bool Headless { get; init; }

    /// <summary>The world's clock. A <see cref="FixedClock"/> is moved on by each frame's game time.</summary>
    public ILocalClock Clock { get; init; } = new SystemClock();

    /// <summary>The seed of the world's <see cref="SeededRandom"/>.</summary>
    public int Seed { get; init; } = DefaultSeed;

    /// <summary>The automation script to run, or null.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>The picture's size headless; a window sets it from its letterboxed area.</summary>
    public int ScreenWidth { get; init; } = DefaultScreenWidth;

    public int ScreenHeight { get; init; } = DefaultScreenHeight;

    /// <summary>
    /// Reads VELVETINE_SEED (a whole number), VELVETINE_CLOCK (an ISO 8601 local date and time) and VELVETINE_SCRIPT
    /// (a file) through <paramref name="variable"/>, the host's settings (<see cref="HostServices.Setting"/>).
    /// </summary>
    public static HostSettings FromEnvironment(bool headless, Func<string, string?> variable)
    {
        var seedText = variable(SeedVariable);
        var clockText = variable(ClockVariable);
        var scriptPath = variable(ScriptVariable);

        var seed = headless ? DefaultSeed : Environment.TickCount;
        if (!string.IsNullOrWhiteSpace(seedText) && !int.TryParse(seedText.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out seed))
        {
            throw new SettingsException($"{SeedVariable}='{seedText}' is not a whole number.");
        }

        ILocalClock clock = headless ? new FixedClock(DefaultHeadlessClock) : new SystemClock();
        if (!string.IsNullOrWhiteSpace(clockText))
        {
            if (!DateTime.TryParse(clockText.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var start))
            {
                throw new SettingsException($"{ClockVariable}='{clockText}' is not a date and time such as 2026-06-01T12:00:00.");
            }

            clock = new FixedClock(start);
        }

        return new HostSettings
        {
            Headless = headless,
            Seed = seed,
            Clock = clock,
            ScriptPath = string.IsNullOrWhiteSpace(scriptPath) ? null : scriptPath,
        };
    }
}
