using Velvetine.Engine.Scene;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Palette;

/// <summary>What the palette sees of the gameplay screen: the tool screen, the tool panel, the background bag and the "no advert" notice.</summary>
public interface IPaletteScreen : IToolScreen
{
    /// <summary>The panel that holds the tool pages; the done button hides it.</summary>
    SceneObject? ToolPanel { get; }

    BGBagController? Backgrounds { get; }

    void ShowNoAdsNoti();
}
