namespace Velvetine.Game.Art.Hair;

/// <summary>The cuts the character templates are made from: where the strands sit, how they fall and how long they are.</summary>
internal enum HairCut
{
    /// <summary>Chin length all round, with a full fringe.</summary>
    Bob,

    /// <summary>Long to the chest, parted in the middle, framing the face.</summary>
    Long,

    /// <summary>Long and sleek with a blunt fringe down to the brows.</summary>
    BluntLong,

    /// <summary>Shoulder length with a fringe swept to one side.</summary>
    Shoulder,

    /// <summary>A fringe and one long plait over each shoulder.</summary>
    Pigtails,

    /// <summary>A round cloud of hair well out from the head.</summary>
    Volume,

    /// <summary>Short all over, a longer fringe swept aside.</summary>
    Pixie,

    /// <summary>Short back and sides, parted, the fringe pushed up and over.</summary>
    Crop,

    /// <summary>Many slim locks hanging to the shoulders.</summary>
    Locks,
}
