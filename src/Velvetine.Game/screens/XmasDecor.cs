using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;

namespace Velvetine.Game.Screens;

/// <summary>The Christmas decor: objects tagged "Xmas", shown while the decor is offered and the theme is <see cref="ThemeOn"/>, by the theme-decor rule every screen and popup applies to its own decor.</summary>
public static class XmasDecor
{
    public const string Tag = "Xmas";
    public const int ThemeOff = 0;
    public const int ThemeOn = 1;

    /// <summary>Sets the world's profile's theme to <paramref name="id"/> and shows the objects exactly when <paramref name="isOn"/>; the tag is not used.</summary>
    public static void SetTheme(WorldServices services, int id, bool isOn, string themeTag, IEnumerable<SceneObject> listObject)
    {
        if (UserData.Of(services) is { } profile)
        {
            profile.themeId = id;
        }

        foreach (var decor in listObject)
        {
            if (decor)
            {
                decor.SetActive(isOn);
            }
        }
    }

    /// <summary>
    /// The theme-decor rule every screen and popup applies to its own decor: not offered, the decor hides and the theme
    /// becomes 0; offered, theme 1 shows it and theme 0 hides it; any other theme changes nothing.
    /// </summary>
    public static void ApplyThemeRule(WorldServices services, IEnumerable<SceneObject> listObject)
    {
        if (UserData.Of(services) is not { } profile)
        {
            return;
        }

        if (!profile.isShowThemeXmas)
        {
            SetTheme(services, ThemeOff, false, Tag, listObject);
        }
        else if (profile.themeId == ThemeOn)
        {
            SetTheme(services, ThemeOn, true, Tag, listObject);
        }
        else if (profile.themeId == ThemeOff)
        {
            SetTheme(services, ThemeOff, false, Tag, listObject);
        }
    }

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
