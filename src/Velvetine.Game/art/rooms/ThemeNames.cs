namespace Velvetine.Game.Art.Rooms;

/// <summary>The keys of the sprites that change with the decor theme: 0 the everyday salon, 1 Christmas.</summary>
internal static class ThemeNames
{
    public const int Count = 2;

    /// <summary>The Christmas theme.</summary>
    public const int Christmas = 1;

    public static string Backdrop(int theme) => Checked(theme) == 0 ? SalonArt.BackdropName : SalonArt.ChristmasBackdropName;

    public static string BackdropBlur(int theme) => Checked(theme) == 0 ? SalonArt.BlurredName : SalonArt.ChristmasBlurredName;

    public static string PhotoRoom(int theme) => Checked(theme) == 0 ? PhotoRoomArt.Name : PhotoRoomArt.ChristmasName;

    private static int Checked(int theme)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(theme);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(theme, Count);
        return theme;
    }
}
