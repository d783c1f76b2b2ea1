namespace Velvetine.Engine.Diagnostics;

/// <summary>How serious a log line is; every sink gets it with the line.</summary>
public enum LogLevel
{
    Information,
    Warning,
    Error,
}
