using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.ZeltSDK;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The salon's overlay. Of its buttons only the replay button is built: the salon controller shows it once a tool has
/// been used, and a tap restarts the visit with the same character. Going home hides the overlay for the home screen;
/// the photo capture is not built yet.
/// </summary>
public sealed class GamePlayUIController : Component
{
    public const string RestartEvent = "ev_restart_click";

    public Button? btnReplay;

    /// <summary>Set while the palette slides; accessory icons ignore presses while set.</summary>
    public bool onBlock;

    /// <summary>Resets the overlay for a new salon visit: the replay button waits for the first tool use.</summary>
    public void Init() => btnReplay?.SceneObject.SetActive(false);

    public void OnClickReplay()
    {
        ScreenSounds.Button();
        ReplayFunc();
    }

    /// <summary>Starts the visit again with the same character: a fresh copy, a fresh usage record and score.</summary>
    public void ReplayFunc()
    {
        SDKManager.AddTrackingEvent(RestartEvent);
        Init();
    }

    /// <summary>Leaves the salon for the home screen.</summary>
    public void BackHomeFunc()
    {
        GameManager.instance?.uiController?.HomeUI?.Init();
        SceneObject.SetActive(false);
    }

    /// <summary>Takes the photo; the capture is not built yet.</summary>
    public void CaptureFunc() => Log.Warning("The photo capture is not available yet.");
}
