using Velvetine.Engine.Diagnostics;

namespace Velvetine.Game.Palette;

/// <summary>
/// The daily reward popup that a tap on a held-back item opens. The popup comes with the home screen; until then the
/// tap is only logged, and the item stays locked.
/// </summary>
public static class DailyPopup
{
    public const string NotBuiltMessage = "Daily reward popup: not built yet; the held-back item stays locked";

    public static void Show() => Log.Info(NotBuiltMessage);
}
