namespace Velvetine.Engine.Hosting;

/// <summary>An environment setting the host cannot use; the message names the variable and the value.</summary>
public sealed class SettingsException(string message) : Exception(message)
{
}
