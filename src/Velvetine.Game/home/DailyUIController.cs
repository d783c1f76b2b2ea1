using Velvetine.Game.Screens;

namespace Velvetine.Game.Home;

/// <summary>The daily-reward popup. Its seven days and claim are not built yet: it opens and closes as every popup does.</summary>
public sealed class DailyUIController : Popup
{
    /// <summary>Shows the popup's snow for the theme; the popup's decor is not built yet.</summary>
    public void ShowSnow()
    {
    }
}
