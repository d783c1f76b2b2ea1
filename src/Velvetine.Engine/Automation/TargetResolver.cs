using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Automation;

/// <summary>Turns script targets into screen pixels of the world's current screen.</summary>
public static class TargetResolver
{
    /// <summary>
    /// A canvas point lands where a canvas of the default scaling draws it on the world's screen (scaled by the screen
    /// height, from the top-left corner, whatever the screen's shape). Objects are looked up among the active ones when
    /// the command starts: an interface object is aimed at the centre of its rectangle as last laid out (what was drawn,
    /// and what the next hit test sees), any other through the main camera at its world position.
    /// </summary>
    public static bool TryResolve(World world, ScriptTarget target, out Vector2 screenPoint, out string error)
    {
        error = string.Empty;
        if (target.ObjectName is not { } name)
        {
            screenPoint = Canvas.CanvasToScreen(target.ReferencePoint, world.Screen.Width, world.Screen.Height);
            return true;
        }

        screenPoint = default;
        var sceneObject = FindActive(world, name);
        if (sceneObject is null)
        {
            error = $"there is no active scene object named '{name}'";
            return false;
        }

        if (sceneObject.GetComponent<RectTransform>() is not null && TryLaidOutCentre(world, sceneObject, out screenPoint))
        {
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

    private static bool TryLaidOutCentre(World world, SceneObject sceneObject, out Vector2 screenPoint)
    {
        world.Layout.EnsureCurrent();
        if (!CanvasNode.TryComputeLaidOut(sceneObject, out var node))
        {
            screenPoint = default;
            return false;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        node.GetScreenCorners(corners);
        screenPoint = (corners[0] + corners[1] + corners[2] + corners[3]) * 0.25f;
        return true;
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
