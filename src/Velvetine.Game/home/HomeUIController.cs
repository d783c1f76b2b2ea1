using Velvetine.Engine.Scene;

namespace Velvetine.Game.Home;

/// <summary>
/// The home screen. Its character cards and buttons are not built yet, so it is only the screen object that the
/// switcher and the gallery show and hide, with the flag the gallery reads when it is left.
/// </summary>
public sealed class HomeUIController : Component
{
    /// <summary>The gallery starts afresh (its thumbnails returned to the pool) each time it is left for home.</summary>
    public bool firstTimeGallery = true;

    /// <summary>Shows the home screen; its buttons' entrance is not built yet.</summary>
    public void ShowHomeUI() => SceneObject.SetActive(true);

    /// <summary>Shows the snow on the character cards for the theme; the cards are not built yet.</summary>
    public void ShowSnowItemHome()
    {
    }

    /// <summary>Resets the home screen for a return from the salon; there is nothing to reset yet.</summary>
    public void Init() => SceneObject.SetActive(true);
}
