using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Screens;

/// <summary>
/// Asks for one to five stars. Submit stays disabled until a star is tapped; five stars open the game's page in the app
/// store and leave the popup open, fewer close it. The choice lives only while the popup is open.
/// </summary>
public sealed class PopupRating : Popup
{
    public const int MaxStars = 5;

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
        if (_numStarChoose == MaxStars)
        {
            StorePage.Open(Services);
        }
        else
        {
            OnHide();
        }
    }

    protected override void OnEnable()
    {
        OnShow();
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

        UIController.ApplyThemeRule(Services, gameObjectXmasList);
    }
}
