using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.ZeltSDK;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The salon's overlay. Of its buttons only the replay button is built: the salon controller shows it once a tool has
/// been used, and a tap restarts the visit with the same character. There is no warning popup yet, so the tap restarts
/// at once; the palette never slides yet, so <see cref="onBlock"/> stays false. A visit start hides the blurred
/// backdrop and the replay button and puts the chair and table out.
/// </summary>
public sealed class GamePlayUIController : Component
{
    public Button? btnReplay;
    public Palette.BGBagController? changeBgHolder;

    /// <summary>Set while the palette slides; accessory icons ignore presses while set.</summary>
    public bool onBlock;

    /// <summary>Resets the overlay for a new salon visit: the replay button waits for the first tool use.</summary>
    public void Init()
    {
        btnReplay?.SceneObject.SetActive(false);
        if (GameManager.instance?.gameController is { } salon)
        {
            salon.BGBlur?.SceneObject.SetActive(false);
            salon.chair?.SetActive(true);
            salon.table?.SetActive(true);
        }
    }

    /// <summary>The buttons' entrance at a visit start; the buttons are not built yet.</summary>
    public void ShowAnimStart()
    {
    }

    public void OnClickReplay()
    {
        AudioManager.Play(SoundArt.ButtonSound, 1f, false);
        ReplayFunc();
    }

    /// <summary>Starts the visit again with the same character: a fresh copy, a fresh usage record and score.</summary>
    public void ReplayFunc()
    {
        if (GameManager.instance?.gameController is not { charIDChoice: >= 0 } salon)
        {
            return;
        }

        SDKManager.AddTrackingEvent(EventNames.RestartClick);
        salon.RemoveCharacter();
        salon.Init(salon.charIDChoice, true);
        Init();
    }
}
