using System.Collections;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Screens;

/// <summary>
/// Asks for one to five stars. Submit stays disabled until a star is tapped; fewer than five close the popup. Five open
/// the game's web page (<see cref="StorePage"/>): the popup thanks the player and closes <see cref="ThanksSeconds"/>
/// later, or says that nothing could open the page and stays. The choice and the words live only while the popup is open.
/// </summary>
public sealed class PopupRating : Popup
{
    public const int MaxStars = 5;

    /// <summary>How long the thanks shows before the popup closes.</summary>
    public const float ThanksSeconds = 1.5f;

    public const string ThanksHeadline = "Thank you!";
    public const string ThanksPrompt = "Our page opens in your browser.";
    public const string NotOpenedHeadline = "The page did not open";
    public const string NotOpenedPrompt = "Nothing on this computer could open it.";

    private string _headline = string.Empty;
    private string _prompt = string.Empty;
    private bool _isThanking;

    public Text? txtContent1;
    public Text? txtContent2;
    public Image? imgGradient;
    public Button? _submitButton;

    /// <summary>The five stars, the first at index 0.</summary>
    public List<Image> lstStar = [];

    /// <summary>Stars chosen, 0 to 5.</summary>
    public int _numStarChoose;

    public List<SceneObject> gameObjectXmasList = [];

    /// <summary>Chooses <paramref name="indexStar"/> stars (1 to 5): that many show, counted from the first.</summary>
    public void OnClickChooseStar(int indexStar)
    {
        ScreenSounds.Button(Services);
        _numStarChoose = indexStar;
        for (var i = 0; i < lstStar.Count; i++)
        {
            lstStar[i].SceneObject.SetActive(i + 1 <= indexStar);
        }

        if (_submitButton is not null)
        {
            _submitButton.Interactable = true;
        }
    }

    public void OnClickRate()
    {
        ScreenSounds.Button(Services);
        if (_isThanking)
        {
            return;
        }

        if (_numStarChoose != MaxStars)
        {
            OnHide();
            return;
        }

        if (!StorePage.Open(Services))
        {
            Say(NotOpenedHeadline, NotOpenedPrompt);
            return;
        }

        Say(ThanksHeadline, ThanksPrompt);
        _isThanking = true;
        StartRoutine(CloseAfterThanks());
    }

    protected override void OnCreate()
    {
        _headline = txtContent1?.Value ?? string.Empty;
        _prompt = txtContent2?.Value ?? string.Empty;
    }

    protected override void OnEnable()
    {
        OnShow();
        _isThanking = false;
        Say(_headline, _prompt);
        _numStarChoose = 0;
        foreach (var star in lstStar)
        {
            star.SceneObject.SetActive(false);
        }

        if (_submitButton is not null)
        {
            _submitButton.Interactable = false;
        }

        if (gameObjectXmasList.Count == 0)
        {
            gameObjectXmasList = XmasDecor.FindActive(World);
        }

        XmasDecor.ApplyThemeRule(Services, gameObjectXmasList);
    }

    private IEnumerator CloseAfterThanks()
    {
        yield return Wait.Seconds(ThanksSeconds);
        OnHide();
    }

    private void Say(string headline, string prompt)
    {
        if (txtContent1 is not null)
        {
            txtContent1.Value = headline;
        }

        if (txtContent2 is not null)
        {
            txtContent2.Value = prompt;
        }
    }
}
