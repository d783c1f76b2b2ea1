/*
 * Grades log lines; the state dump writes the member names as text.
 */
namespace Velvetine.Engine.Diagnostics;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
