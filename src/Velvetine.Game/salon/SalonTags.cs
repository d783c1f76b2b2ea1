namespace Velvetine.Game.Salon;

/// <summary>The tags and physics layers of the salon scene.</summary>
public static class SalonTags
{
    /// <summary>The pointer object's tag, through which strands notice the tool in hand.</summary>
    public const string Player = "Player";

    public const string AccessoriesGlasses = "AccessoriesGlasses";
    public const string AccessoriesNecklace = "AccessoriesNecklace";
    public const string AccessoriesHat = "AccessoriesHat";
    public const string AccessoriesEarring = "AccessoriesEarring";

    /// <summary>Physics layer of the pointer object.</summary>
    public const string PointerLayer = "Pointer";

    /// <summary>Physics layer of the strands and the face: they overlap the pointer object only.</summary>
    public const string CharacterLayer = "Character";

    /// <summary>Physics layer of worn accessories, which the pick-up ray looks for.</summary>
    public const string AccessoriesLayer = "Accessories";
}
