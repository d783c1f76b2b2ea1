using Velvetine.Engine.Diagnostics;

namespace Velvetine.Game.Services;

/// <summary>The service layer's log line and its small text and number conversions.</summary>
public static class Zelt_Utils
{
    public const string LogPrefix = "====> Zelt SDK: ";

    /// <summary>Writes the prefixed message: <see cref="Zelt_LogType.Plain"/> as information, a warning as a warning, any other type as an error.</summary>
    public static void Log(string message, Zelt_LogType type = Zelt_LogType.Plain)
    {
        var level = type switch
        {
            Zelt_LogType.Plain => LogLevel.Information,
            Zelt_LogType.Warning => LogLevel.Warning,
            _ => LogLevel.Error,
        };
        Engine.Diagnostics.Log.Write(level, LogPrefix + message);
    }

    /// <summary>True exactly when the lower-cased text is "true".</summary>
    public static bool StringToBool(string? input) => input?.ToLowerInvariant() == "true";

    public static bool IntToBool(int input) => input == 1;

    public static int BoolToInt(bool input) => input ? 1 : 0;
}
