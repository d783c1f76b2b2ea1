using Velvetine.Engine.Scene;

namespace Velvetine.Game.Screens;

/// <summary>The Christmas decor: objects tagged "Xmas", shown while the decor is offered and the theme is <see cref="ThemeOn"/>.</summary>
public static class XmasDecor
{
    public const string Tag = "Xmas";
    public const int ThemeOff = 0;
    public const int ThemeOn = 1;

    /// <summary>
    /// Every active object tagged "Xmas" in <paramref name="world"/>, in scene order. An object counts as active when it
    /// and all its ancestors are set active, so a popup collecting during its own activation finds its decor, whose
    /// activity in the hierarchy is only brought up to date after the popup's own components.
    /// </summary>
    public static List<SceneObject> FindActive(World world)
    {
        var found = new List<SceneObject>();
        foreach (var root in world.Roots)
        {
            Collect(root, found);
        }

        return found;
    }

    private static void Collect(SceneObject sceneObject, List<SceneObject> found)
    {
        if (!sceneObject.ActiveSelf)
        {
            return;
        }

        if (sceneObject.Tag == Tag)
        {
            found.Add(sceneObject);
        }

        foreach (var child in sceneObject.Children)
        {
            Collect(child, found);
        }
    }
}
