namespace Velvetine.Game.Data;

/// <summary>Tuning constants. Lengths and positions are in world units.</summary>
public static class Define
{
    public const float maxLength = 1.5f;
    public const float minLength = 0.3f;
    public const float cutstep = 0.02f;
    public const float growthstep = 0.02f;
    public const int bubbleCount = 50;

    /// <summary>A towel drag distance divided by this is the drying progress it makes.</summary>
    public const float reduceDistance = 5f;

    /// <summary>Below this local height of the pointer follower a touch does not act on the character.</summary>
    public const float minPosY = -4.5f;

    public const int galleryShowWidth = 400;
    public const int galleryShowHeight = 637;

    /// <summary>Free storage in megabytes at or below which no photo is taken.</summary>
    public const int minDiskSpace = 250;

    public const int minScore = 50;
}
