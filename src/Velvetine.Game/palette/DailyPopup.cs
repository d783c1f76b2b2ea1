using Velvetine.Engine.Platform;
using Velvetine.Engine.Diagnostics;

namespace Velvetine.Game.Palette;

/// <summary>The daily reward popup that a tap on a held-back item opens, filled as the home screen's daily button fills it.</summary>
public static class DailyPopup
{
    public const string NoPopupMessage = "Daily reward popup: there is none in this scene; the held-back item stays locked";

    public static void Show(WorldServices services)
    {
        if (IPaletteBootstrap.Of(services)?.DailyPopup is { } popup)
        {
            popup.Open();
            return;
        }

        Log.Info(NoPopupMessage);
    }
}
