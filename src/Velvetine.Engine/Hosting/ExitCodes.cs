namespace Velvetine.Engine.Hosting;

/// <summary>The process exit codes of the hosts.</summary>
public static class ExitCodes
{
    /// <summary>The run ended normally.</summary>
    public const int Success = 0;

    /// <summary>The game failed with an unexpected exception.</summary>
    public const int Crash = 1;

    /// <summary>A bad script, script step, command-line argument or environment setting.</summary>
    public const int ScriptError = 2;

    /// <summary>A window was asked for but there is no display to open it on.</summary>
    public const int NoDisplay = 3;
}
