using Velvetine.Engine.Platform;

namespace Velvetine.Game.Salon;

/// <summary>How the salon's components reach the salon controller: through the bootstrap, tested before use.</summary>
internal static class SalonVisit
{
    /// <summary>The world's salon controller, or null while the bootstrap or its controller is missing or destroyed.</summary>
    public static GameController? Controller(WorldServices services) =>
        ISalonBootstrap.Of(services) is { } bootstrap && bootstrap.Salon is { } game && game ? game : null;

    /// <summary>The world's salon controller while a visit runs; null otherwise.</summary>
    public static GameController? Running(WorldServices services) => Controller(services) is { _isStart: true } game ? game : null;
}
