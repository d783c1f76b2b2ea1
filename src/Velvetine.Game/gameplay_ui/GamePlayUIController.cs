using Velvetine.Engine.Diagnostics;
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

    public void OnClickReplay()
    {
        AudioManager.Play(SoundArt.ButtonSound, 1f, false);
        ReplayFunc();
    }

    /// <summary>Leaves the salon for the home screen; the home screen's own start is not built yet.</summary>
    public void BackHomeFunc()
    {
        GameManager.instance?.uiController?.HomeUI?.Init();
        SceneObject.SetActive(false);
    }

    /// <summary>Takes the photo; the capture is not built yet, so the visit goes on.</summary>
    public void CaptureFunc() => Log.Warning("The photo capture is not available yet.");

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
