namespace Velvetine.Game.Salon;

/// <summary>
/// What the salon and the palette tell the first-visit tutorial: a tool or an accessory was picked or used, a page
/// was turned, the hand may show or hide. The home screen's tutorial answers it.
/// </summary>
public interface ITutorialSteps
{
    /// <summary>Whether the tutorial runs in this visit.</summary>
    bool IsOn { get; }

    /// <summary>The item tutorial's step, 0 at its start.</summary>
    int ItemStep { get; }

    void InitItemTut(int currentPage);

    void PlayItemTut();

    void HideItemTut();

    void EndItemTut();

    void InitAccessoryTut(int currentPage);

    void PlayAccessoryTut();

    void HideAccessoryTut();

    void EndAccessoryTut();

    /// <summary>Shows the hand and plays the accessory tutorial again from its first step.</summary>
    void RestartAccessoryTut();

    void OnHand();

    void OffHand();
}
