using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;

namespace Velvetine.Game.Screens;

/// <summary>
/// Asks before leaving the salon, taking the photo or restarting the visit. Each question has a do-not-ask-again box:
/// ticking it turns the profile's switch for that question off at once (and saves), so the gameplay screen never asks it
/// again; unticking turns it back on.
/// </summary>
public sealed class PopupWarning : Popup
{
    public string _textBackHome = "Do you want to quit? All current progress will be lost.";
    public string _textCamera = "Taking a photo will end play session.\nAre you sure?";
    public string _textReplay = "Do you want to reset? All current progress will be lost.";
    public WARNING_TYPE warningType;

    /// <summary>The do-not-ask-again box of the back-home question.</summary>
    public Toggle? _checkBox1;

    /// <summary>The do-not-ask-again box of the camera question.</summary>
    public Toggle? _checkBox2;

    /// <summary>The do-not-ask-again box of the replay question.</summary>
    public Toggle? _checkBox3;

    /// <summary>A fourth box the popup never wires.</summary>
    public Toggle? _checkBox4;

    public Text? _textDes;

    /// <summary>The containers of the boxes, by <see cref="WARNING_TYPE"/>.</summary>
    public List<SceneObject> _checkBoxList = [];

    public List<SceneObject> gameObjectXmasList = [];

    /// <summary>Asks the question of <paramref name="type"/>, with its own box.</summary>
    public void Init(WARNING_TYPE type)
    {
        foreach (var container in _checkBoxList)
        {
            container.SetActive(false);
        }

        warningType = type;
        var text = type switch
        {
            WARNING_TYPE.replay => _textReplay,
            WARNING_TYPE.camera => _textCamera,
            _ => _textBackHome,
        };
        if (_textDes is not null)
        {
            _textDes.Value = text;
        }

        var box = (int)type;
        if (box >= 0 && box < _checkBoxList.Count)
        {
            _checkBoxList[box].SetActive(true);
        }

        XmasDecor.ApplyThemeRule(Services, gameObjectXmasList);
    }

    /// <summary>Runs the confirmed action on the gameplay screen, then closes.</summary>
    public void OnClickConfirm()
    {
        ScreenSounds.Button(Services);
        if (IScreensBootstrap.Of(Services)?.WarningAnswers is { } gameplay)
        {
            switch (warningType)
            {
                case WARNING_TYPE.replay:
                    gameplay.ReplayFunc();
                    break;
                case WARNING_TYPE.camera:
                    gameplay.CaptureFunc();
                    break;
                case WARNING_TYPE.backHome:
                    gameplay.BackHomeFunc();
                    break;
            }
        }

        OnHide();
    }

    protected override void OnCreate()
    {
        gameObjectXmasList = XmasDecor.FindActive(World);
        XmasDecor.ApplyThemeRule(Services, gameObjectXmasList);
        Wire(_checkBox1, (profile, ask) => profile.isShowBackWarning = ask);
        Wire(_checkBox2, (profile, ask) => profile.isShowCameraWarning = ask);
        Wire(_checkBox3, (profile, ask) => profile.isShowReplayWarning = ask);
    }

    private void Wire(Toggle? box, Action<UserData, bool> setAsk)
    {
        if (box is null)
        {
            return;
        }

        box.OnValueChanged += isOn =>
        {
            if (UserData.Of(Services) is { } profile)
            {
                setAsk(profile, !isOn);
                profile.saveData();
            }
        };
    }
}
