using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Home;
using Velvetine.Game.Palette;

namespace Velvetine.Game.Builders;

/// <summary>
/// Builds the tutorial overlay over the whole canvas: the highlight rings <c>@_highlight</c> and <c>@_highlight2</c> and
/// the pointing hand <c>@_tutHandTransform</c>, whose fingertip is its pivot, all hidden. The overlay lets every touch
/// through, so the player presses what the hand points at. Build it after the screens it points into, so it draws in
/// front of them, and give it the palette's buttons with <see cref="LinkPalette"/>.
/// </summary>
public static class TutorialBuilder
{
    public const string OverlayName = "tutorialController";
    public const string HandName = "_tutHandTransform";

    public static readonly Vector2 HandSize = new(200f, 220f);
    public static readonly Vector2 HighlightSize = new(300f, 300f);

    public static TutorialController Build(UiBuilder ui, HomeSprites sprites)
    {
        var root = ui.Rect(OverlayName, ui.Root, UiPlace.Fill()).SceneObject;
        var highlight = Ring(ui, sprites, root, "_highlight");
        var highlight2 = Ring(ui, sprites, root, "_highlight2");
        var handSprite = sprites.Find(UiSprites.HintHand);
        var hand = ui.Rect(HandName, root, new UiPlace(UiAnchor.Center, UiAnchor.Center, handSprite?.Pivot ?? UiAnchor.Top, Vector2.Zero, HandSize));
        hand.SceneObject.AddComponent<Image>(image =>
        {
            image.Sprite = handSprite;
            image.RaycastTarget = false;
        });
        hand.SceneObject.SetActive(false);
        return root.AddComponent<TutorialController>(t =>
        {
            t._tutHandTransform = hand;
            t._highlight = highlight;
            t._highlight2 = highlight2;
        });
    }

    /// <summary>
    /// Points the item tutorial at the first tool button of each tool page and the accessory restart at the first
    /// accessory page's list; the palette then reaches the tutorial through its own field.
    /// </summary>
    public static void LinkPalette(TutorialController tutorial, PageSwiper palette)
    {
        tutorial._listItemTransform.Clear();
        for (var page = 0; page < PageSwiper.FirstAccessoryPage - 1 && page < palette.pageList.Length; page++)
        {
            if (palette.pageList[page].GetComponentInChildren<ItemController>(includeInactive: true)?.SceneObject.GetComponent<RectTransform>() is { } tool)
            {
                tutorial._listItemTransform.Add(tool);
            }
        }

        if (PageSwiper.FirstAccessoryPage - 1 < palette.pageList.Length)
        {
            tutorial._accessoryTransform = palette.pageList[PageSwiper.FirstAccessoryPage - 1].GetComponent<RectTransform>();
        }

        palette.tutorial = tutorial;
    }

    private static RectTransform Ring(UiBuilder ui, HomeSprites sprites, SceneObject root, string name)
    {
        var ring = ui.Rect(name, root, UiPlace.Center(Vector2.Zero, HighlightSize));
        ring.SceneObject.AddComponent<Image>(image =>
        {
            image.Sprite = sprites.Find(UiSprites.HighlightRing);
            image.RaycastTarget = false;
        });
        ring.SceneObject.SetActive(false);
        return ring;
    }
}
