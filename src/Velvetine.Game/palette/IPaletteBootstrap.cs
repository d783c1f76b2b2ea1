using Velvetine.Engine.Platform;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Palette;

/// <summary>What the palette reaches through the game scene's bootstrap: the salon's view of it and the daily reward popup.</summary>
public interface IPaletteBootstrap : ISalonBootstrap
{
    /// <summary>The bootstrap, or null while none is registered, it was destroyed or it is not the palette's kind.</summary>
    static new IPaletteBootstrap? Current => Bootstrap.Current as IPaletteBootstrap;

    /// <summary>The world's bootstrap, or null while none is registered there, it was destroyed or it is not this kind.</summary>
    static new IPaletteBootstrap? Of(WorldServices services) => Bootstrap.Of(services) as IPaletteBootstrap;

    IDailyPopup? DailyPopup { get; }
}
