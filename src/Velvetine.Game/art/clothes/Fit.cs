namespace Velvetine.Game.Art.Clothes;

/// <summary>
/// Whether a garment is painted on the character (running on below the view, with the skirt of a
/// two-piece) or for its icon (the garment alone, hemmed just below the waist).
/// </summary>
internal sealed record Fit(bool OnBody)
{
    public static readonly Fit Worn = new(true);
    public static readonly Fit Icon = new(false);

    /// <summary>The hem of a top worn over a skirt.</summary>
    public float TopHem => OnBody ? Tailor.WaistY - 0.45f : -6.6f;

    /// <summary>The hem of a dress: below the view on the body, just below the hips in the icon.</summary>
    public float DressHem => OnBody ? Tailor.BodyBottom : -7.6f;

    /// <summary>How far a skirt flares out at the hem: a little on the body, past the hands resting at the hips, more in the icon.</summary>
    public float Flare => OnBody ? 0.25f : 0.35f;

    /// <summary>Where long sleeves end: at the wrist on the body, so the hand shows below the cuff.</summary>
    public float SleeveHem => OnBody ? ClothesFrame.WristY : -6.9f;
}
