using Velvetine.Engine.Scene;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Palette;

/// <summary>What the palette sees of the gameplay screen: the salon's view of it, the tool buttons and their panel, the background bag and the "no advert" notice.</summary>
public interface IPaletteScreen : IToolScreen
{
    /// <summary>Every tool button of the palette, in page order.</summary>
    ItemController[] ToolButtons { get; }

    /// <summary>The panel that holds the tool pages; the done button hides it.</summary>
    SceneObject? ToolPanel { get; }

    BGBagController? Backgrounds { get; }

    void ShowNoAdsNoti();

    /// <summary>Styling ends for the photo room: what only styling shows is put away until back returns to it.</summary>
    void LeaveStyling();
}
