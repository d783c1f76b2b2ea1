namespace Velvetine.Game.Services;

/// <summary>The engine log types by number, as the service layer passes them to <see cref="Zelt_Utils.Log"/>.</summary>
public enum Zelt_LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Plain = 3,
    Exception = 4,
}
