using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The depth-of-field blur of the scene behind the interface. The renderers have no post-processing, so on the desktop
/// the blur is a veil over the scene and under the buttons: the smaller the aperture, the stronger the veil; at
/// <see cref="ClearAperture"/> and above none shows. (The salon's blurred backdrop behind the home screen is a sprite of
/// its own.) The veil lets the pointer through.
/// </summary>
public sealed class DepthOfField : Component
{
    /// <summary>The aperture at which the scene is sharp.</summary>
    public const float ClearAperture = 32f;

    /// <summary>The veil's opacity at the widest aperture.</summary>
    public const float MaxVeil = 0.45f;

    private const float WidestAperture = 1f;

    public Image? veil;

    private float _aperture = ClearAperture;

    public float aperture
    {
        get => _aperture;
        set
        {
            _aperture = value;
            Apply();
        }
    }

    /// <summary>The veil's opacity for <paramref name="value"/>: none at the clear aperture, <see cref="MaxVeil"/> at 1 and below.</summary>
    public static float VeilOf(float value) =>
        MaxVeil * Math.Clamp((ClearAperture - value) / (ClearAperture - WidestAperture), 0f, 1f);

    protected override void OnCreate() => Apply();

    private void Apply()
    {
        if (veil is null)
        {
            return;
        }

        veil.Color = veil.Color.WithAlpha(VeilOf(_aperture));
    }
}
