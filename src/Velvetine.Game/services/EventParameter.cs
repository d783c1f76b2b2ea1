namespace Velvetine.Game.Services;

/// <summary>One named value of an analytics event: a text or a number.</summary>
public readonly struct EventParameter
{
    public EventParameter(string name, string value)
    {
        Name = name;
        Text = value;
    }

    public EventParameter(string name, double value)
    {
        Name = name;
        Number = value;
    }

    public string Name { get; }

    /// <summary>The text value; none for a number.</summary>
    public string? Text { get; }

    public double Number { get; }

    public override string ToString() => Name + "=" + (Text ?? Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
