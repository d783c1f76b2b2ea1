namespace Velvetine.Game.Services;

/// <summary>A family of event names: a prefix, then a number from <see cref="First"/> to <see cref="Last"/> in plain decimal digits, then a suffix.</summary>
public readonly record struct NumberedEventName(string Prefix, int First, int Last, string Suffix = "")
{
    public bool Matches(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Suffix, StringComparison.Ordinal))
        {
            return false;
        }

        var digits = name.AsSpan(Prefix.Length, Math.Max(0, name.Length - Prefix.Length - Suffix.Length));
        if (digits.Length == 0 || digits[0] == '0' || !AllDigits(digits))
        {
            return false;
        }

        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)
            && number >= First && number <= Last;
    }

    private static bool AllDigits(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return true;
    }
}
