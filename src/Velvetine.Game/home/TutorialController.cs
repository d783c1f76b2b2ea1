using Velvetine.Engine.Scene;

namespace Velvetine.Game.Home;

/// <summary>
/// The tutorial overlay. No tutorial is built yet, so none is ever running: <see cref="isTutOn"/> stays false, the
/// steps stay at 0, and the hand and step operations the salon and the palette call change nothing.
/// </summary>
public sealed class TutorialController : Component
{
    /// <summary>A tutorial is on screen now; never, until tutorials exist.</summary>
    public bool isTutOn;

    /// <summary>Step of the item tutorial: 0 not started.</summary>
    public int stepItemTut;

    /// <summary>Step of the accessory tutorial: 0 is its restart point.</summary>
    public int stepAccessoryTut;

    /// <summary>Hides the tutorial's hand; there is no hand yet.</summary>
    public void OffHand()
    {
    }

    /// <summary>Shows the tutorial's hand; there is no hand yet.</summary>
    public void OnHand()
    {
    }

    /// <summary>Starts the item tutorial on a palette page; there is none yet.</summary>
    public void InitItemTut(int currentPage)
    {
    }

    /// <summary>Advances the item tutorial; there is none yet.</summary>
    public void PlayItemTut()
    {
    }

    /// <summary>Takes the item tutorial off screen; there is none yet.</summary>
    public void HideItemTut()
    {
    }

    /// <summary>Completes the tool tutorial once a tool has been used; there is none yet.</summary>
    public void EndItemTut()
    {
    }

    /// <summary>Starts the accessory tutorial on a palette page; there is none yet.</summary>
    public void InitAccessoryTut(int currentPage)
    {
    }

    /// <summary>Advances the accessory tutorial; there is none yet.</summary>
    public void PlayAccessoryTut()
    {
    }

    /// <summary>Takes the accessory tutorial off screen; there is none yet.</summary>
    public void HideAccessoryTut()
    {
    }

    /// <summary>Completes the accessory tutorial once an accessory is chosen; there is none yet.</summary>
    public void EndAccessoryTut()
    {
    }
}
