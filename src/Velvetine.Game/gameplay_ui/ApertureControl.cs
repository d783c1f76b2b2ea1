using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Screens;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The photo room's aperture button: each tap opens the aperture one stop, so the depth of field narrows and the blur
/// behind the interface deepens, and from the widest stop it goes back to sharp. Its label shows the f-number. The
/// photo room opens sharp, and leaving it makes the scene sharp again.
/// </summary>
public sealed class ApertureControl : Component
{
    /// <summary>The f-numbers the button steps through, sharp first.</summary>
    public static readonly float[] Stops = [DepthOfField.ClearAperture, 16f, 8f, 2f];

    public GamePlayUIController? gamePlayUI;
    public Text? label;

    private int _stop;

    public float Aperture => Stops[_stop];

    public void OnClickAperture()
    {
        ScreenSounds.Button(Services);
        _stop = (_stop + 1) % Stops.Length;
        Apply();
    }

    protected override void OnEnable() => Reset();

    protected override void OnDisable() => Reset();

    private void Reset()
    {
        _stop = 0;
        Apply();
    }

    private void Apply()
    {
        gamePlayUI?.ChangeDepthOfField(Aperture);
        if (label is not null)
        {
            label.Value = $"f/{Aperture:0.#}";
        }
    }
}
