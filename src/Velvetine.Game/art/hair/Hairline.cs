namespace Velvetine.Game.Art.Hair;

/// <summary>Where the forehead meets the hair.</summary>
internal enum Hairline
{
    /// <summary>A soft arch, highest in the middle.</summary>
    Round,

    /// <summary>A little point of hair in the middle of the forehead.</summary>
    Peak,

    /// <summary>Parted to one side: the arch dips where the parting is.</summary>
    SidePart,

    /// <summary>A straighter, higher line with squarer temples.</summary>
    Square,
}
