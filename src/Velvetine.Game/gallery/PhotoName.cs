using System.Globalization;

namespace Velvetine.Game.Gallery;

/// <summary>
/// What the gallery accepts as a photo's new name: a plain file name that is valid on Windows and on Linux, so the
/// renamed file always stays in the photo folder. The name is entered without its ".jpg".
/// </summary>
public static class PhotoName
{
    public const int MaxLength = 100;

    public const string BlankReason = "A photo needs a name.";
    public const string TooLongReason = "A name can be at most 100 characters long.";
    public const string SeparatorReason = "A name cannot contain / or \\.";
    public const string DotsReason = "A name cannot contain \"..\".";
    public const string TakenReason = "Another photo already has this name.";
    public const string NotRenamedReason = "The photo could not be renamed.";

    // Windows refuses these in any file name (with the separators and the control characters); Linux refuses only '/' and NUL.
    private const string WindowsInvalid = "<>:\"|?*";

    private static readonly HashSet<string> ReservedDevices = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9", "COM¹", "COM²", "COM³",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9", "LPT¹", "LPT²", "LPT³",
    };

    /// <summary>Null when <paramref name="name"/> can be a photo's name; otherwise why not, in words for the player.</summary>
    public static string? Check(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return BlankReason;
        }

        if (name.Length > MaxLength)
        {
            return TooLongReason;
        }

        if (name.Contains('/') || name.Contains('\\'))
        {
            return SeparatorReason;
        }

        if (name.Contains("..", StringComparison.Ordinal))
        {
            return DotsReason;
        }

        foreach (var character in name)
        {
            if (char.IsControl(character) || WindowsInvalid.Contains(character))
            {
                return InvalidCharacterReason(character);
            }
        }

        // Windows keeps these for devices whatever follows the first dot, and ignores spaces before it.
        var stem = name.Split('.')[0].TrimEnd(' ');
        if (ReservedDevices.Contains(stem))
        {
            return $"\"{stem}\" is a name Windows keeps for a device.";
        }

        return null;
    }

    private static string InvalidCharacterReason(char character) => char.IsControl(character)
        ? "A name cannot contain control characters."
        : string.Create(CultureInfo.InvariantCulture, $"A name cannot contain {character}.");
}
