using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Automation;

/// <summary>Turns script targets into screen pixels of the world's current screen.</summary>
public static class TargetResolver
{
    /// <summary>
    /// Canvas points scale with the screen. Objects are looked up among the active ones when the command starts: an
    /// interface object is aimed at the centre of its rectangle on screen, any other through the main camera at its
    /// world position.
    /// </summary>
    public static bool TryResolve(World world, ScriptTarget target, out Vector2 screenPoint, out string error)
    {
        error = string.Empty;
        if (target.ObjectName is not { } name)
        {
            var scale = new Vector2((float)world.Screen.Width / ScreenInfo.ReferenceWidth, (float)world.Screen.Height / ScreenInfo.ReferenceHeight);
            screenPoint = target.ReferencePoint * scale;
            return true;
        }

        screenPoint = default;
        var sceneObject = FindActive(world, name);
        if (sceneObject is null)
        {
            error = $"there is no active scene object named '{name}'";
            return false;
        }

        if (sceneObject.GetComponent<RectTransform>() is { Canvas: not null } rect)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            rect.GetScreenCorners(corners);
            screenPoint = (corners[0] + corners[1] + corners[2] + corners[3]) * 0.25f;
            return true;
        }

        if (sceneObject.World.Rendering.MainCamera is not { } camera)
        {
            error = $"there is no main camera to place '{name}' on the screen";
            return false;
        }

        var pixel = camera.WorldToScreenPoint(sceneObject.Transform.Position);
        screenPoint = new Vector2(pixel.X, pixel.Y);
        return true;
    }

    /// <summary>The first active object with the name, or the object at a '/'-separated path of names from a root.</summary>
    public static SceneObject? FindActive(World world, string nameOrPath)
    {
        if (!nameOrPath.Contains('/'))
        {
            return world.Find(nameOrPath);
        }

        var names = nameOrPath.Split('/');
        SceneObject? current = null;
        foreach (var root in world.Roots)
        {
            if (root.ActiveInHierarchy && root.Name == names[0])
            {
                current = root;
                break;
            }
        }

        for (var i = 1; i < names.Length && current is not null; i++)
        {
            current = ActiveChild(current, names[i]);
        }

        return current;
    }

    private static SceneObject? ActiveChild(SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.ActiveInHierarchy && child.Name == name)
            {
                return child;
            }
        }

        return null;
    }
}
