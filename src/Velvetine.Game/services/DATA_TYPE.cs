namespace Velvetine.Game.Services;

/// <summary>How a remote value is read and stored in the preference store.</summary>
public enum DATA_TYPE
{
    /// <summary>A number, stored as an int truncated toward zero.</summary>
    NUMBER = 0,

    /// <summary>A flag, stored as an int: 1 for true, 0 for false.</summary>
    BOOLEAN = 1,

    /// <summary>A text, stored as a string.</summary>
    STRING = 2,
}
