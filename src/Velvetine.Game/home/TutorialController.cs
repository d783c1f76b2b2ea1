using Velvetine.Engine.Scene;

namespace Velvetine.Game.Home;

/// <summary>
/// The tutorial overlay. No tutorial is built yet, so none is ever running: <see cref="isTutOn"/> stays false and the
/// hand and step operations the salon calls do nothing.
/// </summary>
public sealed class TutorialController : Component
{
    /// <summary>A tutorial is on screen now; never, until tutorials exist.</summary>
    public bool isTutOn;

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

    /// <summary>Advances the accessory tutorial; there is none yet.</summary>
    public void PlayAccessoryTut()
    {
    }

    /// <summary>Completes the tool tutorial once a tool has been used; there is none yet.</summary>
    public void EndItemTut()
    {
    }
}
