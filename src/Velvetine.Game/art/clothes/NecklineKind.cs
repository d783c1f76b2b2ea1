namespace Velvetine.Game.Art.Clothes;

internal enum NecklineKind
{
    /// <summary>Round, with two rounded collar flaps.</summary>
    RoundCollar,

    /// <summary>A plain round neck with a ribbed band.</summary>
    Crew,

    VNeck,

    /// <summary>Wide and shallow, from shoulder to shoulder.</summary>
    Boat,

    /// <summary>A folded collar up the neck.</summary>
    Turtle,

    /// <summary>A shirt's pointed collar.</summary>
    ShirtCollar,

    /// <summary>A broad square collar with stripes at its edge and a knotted scarf.</summary>
    Sailor,

    /// <summary>A hood lying behind the neck, with drawstrings.</summary>
    Hood,

    /// <summary>Two fronts crossing over the chest.</summary>
    Wrap,
}
