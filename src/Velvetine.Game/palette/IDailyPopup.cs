namespace Velvetine.Game.Palette;

/// <summary>The daily reward popup as the palette opens it, for an item that is held back for the daily reward.</summary>
public interface IDailyPopup
{
    void Open();
}
