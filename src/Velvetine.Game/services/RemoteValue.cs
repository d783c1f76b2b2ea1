using System.Globalization;

namespace Velvetine.Game.Services;

/// <summary>
/// One remote value as text, as the remote configuration keeps every value, with the readers of its three types. A
/// value that is not of the type asked for says so rather than reading as 0 or false; a remote value that is none of a
/// number, a flag or a text (an object, a list, null) has no text and reads as no type at all.
/// </summary>
public readonly record struct RemoteValue(string? StringValue, RemoteValueSource Source)
{
    public static readonly RemoteValue Static = new(string.Empty, RemoteValueSource.StaticValue);

    /// <summary>A finite decimal number, or 0 from the built-in default.</summary>
    public bool TryGetNumber(out double number)
    {
        number = 0;
        return Source == RemoteValueSource.StaticValue
            || (double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && double.IsFinite(number));
    }

    /// <summary>"true" or "false" in any letter case, or false from the built-in default.</summary>
    public bool TryGetBoolean(out bool flag)
    {
        flag = Zelt_Utils.StringToBool(StringValue);
        return Source == RemoteValueSource.StaticValue || flag || string.Equals(StringValue, "false", StringComparison.OrdinalIgnoreCase);
    }
}
