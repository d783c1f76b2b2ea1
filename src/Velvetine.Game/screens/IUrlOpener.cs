namespace Velvetine.Game.Screens;

/// <summary>The platform's handler of links, which the host supplies.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Hands <paramref name="url"/> to the platform's handler; false when no handler could be started. A handler that
    /// starts but then cannot open the link is the opener's to report.
    /// </summary>
    bool TryOpen(string url);
}
