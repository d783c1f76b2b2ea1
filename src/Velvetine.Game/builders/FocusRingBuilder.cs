using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Builders;

/// <summary>
/// The keyboard's focus ring, on a canvas of its own above every screen, popup and service card, kept through scene
/// loads: a dark band outside a white one, so it shows on light and dark backgrounds alike, and never takes a press.
/// </summary>
public static class FocusRingBuilder
{
    public const string RootName = "KeyboardFocus";
    public const string RingName = "focusRing";
    public const int SortOrder = ServiceScreenStyle.AdCardSortOrder + 1000;

    /// <summary>Canvas pixels of the ring's dark outer band and its white inner band.</summary>
    public const float OuterBand = 10f;
    public const float InnerBand = 8f;

    public static KeyboardFocus Build(World world)
    {
        var ui = UiBuilder.ForNewCanvas(world, RootName, SortOrder);
        ui.Root.SurvivesSceneLoads = true;
        var ring = ui.Rect(RingName, ui.Root, UiPlace.At(new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero));
        Band(ui, ring.SceneObject, "outer", 0f, OuterBand, ScreenKit.Ink);
        Band(ui, ring.SceneObject, "inner", OuterBand, InnerBand, ColorRgba.White);
        ring.SceneObject.SetActive(false);
        return ui.Root.AddComponent<KeyboardFocus>(focus => focus.focusRing = ring);
    }

    /// <summary>Four strips along the ring's edges, <paramref name="inset"/> in from them and <paramref name="width"/> wide.</summary>
    private static void Band(UiBuilder ui, SceneObject ring, string name, float inset, float width, ColorRgba color)
    {
        var length = -2f * inset;
        Strip(ui, ring, name + "Top", new UiPlace(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -inset), new Vector2(length, width)), color);
        Strip(ui, ring, name + "Bottom", new UiPlace(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, inset), new Vector2(length, width)), color);
        Strip(ui, ring, name + "Left", new UiPlace(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(inset, 0f), new Vector2(width, length)), color);
        Strip(ui, ring, name + "Right", new UiPlace(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(-inset, 0f), new Vector2(width, length)), color);
    }

    private static void Strip(UiBuilder ui, SceneObject ring, string name, UiPlace place, ColorRgba color) =>
        ui.Image(name, ring, place, null, color).RaycastTarget = false;
}
