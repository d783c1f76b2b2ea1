namespace Velvetine.Engine.Automation;

/// <summary>A script that cannot run: its message names every bad line with its number and text.</summary>
public sealed class ScriptException(string message) : Exception(message)
{
}
