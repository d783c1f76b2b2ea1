
namespace Velvetine.Game.Salon;

/// <summary>How the salon's components reach the salon controller: through the bootstrap, tested before use.</summary>
internal static class SalonVisit
{
    /// <summary>The salon controller, or null while the bootstrap or its controller is missing or destroyed.</summary>
    public static GameController? Controller =>
        ISalonBootstrap.Current is { } bootstrap && bootstrap.Salon is { } game && game ? game : null;

    /// <summary>The salon controller while a visit runs; null otherwise.</summary>
    public static GameController? Running => Controller is { _isStart: true } game ? game : null;
}
