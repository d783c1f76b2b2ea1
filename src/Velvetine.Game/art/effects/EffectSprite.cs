namespace Velvetine.Game.Art.Effects;

/// <summary>The particle and effect sprites of the salon, by what they show.</summary>
public enum EffectSprite
{
    /// <summary>The sparkle under the finger.</summary>
    TouchSparkle,

    /// <summary>A white mist droplet of the growth tonic and the sprays, tinted per spray.</summary>
    SprayDrop,

    /// <summary>The streak the scissors leave, white along its length.</summary>
    CutTrail,

    /// <summary>A water droplet of the shower.</summary>
    WaterDrop,

    /// <summary>The dryer's wind streaks, blowing towards +x.</summary>
    AirStream,

    /// <summary>A star of the accessory-change sparkles.</summary>
    ChangeStar,

    /// <summary>The beaming face shown with a photo score of the middle band.</summary>
    Emoji,

    /// <summary>The pleased smile shown with a photo score of the low band.</summary>
    EmojiPleased,

    /// <summary>The star-eyed face shown with a photo score of the high band.</summary>
    EmojiStarStruck,

    /// <summary>A soft white puff of a spray's mist, tinted per spray.</summary>
    SprayMist,

    /// <summary>A rising wisp of the hot tools' steam.</summary>
    Steam,

    /// <summary>A splash of the shower's water where it meets the hair.</summary>
    Splash,
}
