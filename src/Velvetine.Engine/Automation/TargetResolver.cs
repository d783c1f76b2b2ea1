using System.Globalization;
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
    /// and what the next hit test sees), any other through the main camera at its world position. An object whose
    /// centre lies off the screen (a card scrolled out of view) is refused: a player could not click it there.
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
        var sceneObject = Find(world, target, out error);
        if (sceneObject is null)
        {
            return false;
        }

        if (!(sceneObject.GetComponent<RectTransform>() is not null && TryLaidOutCentre(world, sceneObject, out screenPoint)))
        {
            if (sceneObject.World.Rendering.MainCamera is not { } camera)
            {
                error = $"there is no main camera to place '{name}' on the screen";
                return false;
            }

            var pixel = camera.WorldToScreenPoint(sceneObject.Transform.Position);
            screenPoint = new Vector2(pixel.X, pixel.Y);
        }

        if (!IsOnScreen(world, screenPoint))
        {
            var canvasPoint = screenPoint / Canvas.ComputeScaleFactor(world.Screen.Width, world.Screen.Height);
            error = string.Create(
                CultureInfo.InvariantCulture,
                $"'{target}' has its centre at {canvasPoint.X:0},{canvasPoint.Y:0}, off the {ScreenInfo.ReferenceWidth} x {ScreenInfo.ReferenceHeight} canvas (out of view: scroll or turn it into view first)");
            return false;
        }

        return true;
    }

    /// <summary>The target's active object (the first with the name, or the <see cref="ScriptTarget.Index"/>-th), or null with the reason.</summary>
    public static SceneObject? Find(World world, ScriptTarget target, out string error)
    {
        error = string.Empty;
        var name = target.ObjectName ?? throw new ArgumentException("The target is a point, not an object.", nameof(target));
        var wanted = Math.Max(1, target.Index);
        var count = 0;
        foreach (var match in FindAllActive(world, name))
        {
            if (++count == wanted)
            {
                return match;
            }
        }

        error = count == 0
            ? $"there is no active scene object named '{name}'"
            : $"there {(count == 1 ? "is 1 active scene object" : $"are {count} active scene objects")} named '{name}', not {wanted}";
        return null;
    }

    /// <summary>The first active object with the name, or the first at a '/'-separated path of names from a root.</summary>
    public static SceneObject? FindActive(World world, string nameOrPath) => FindAllActive(world, nameOrPath).FirstOrDefault();

    /// <summary>Every active object with the name, or at the '/'-separated path of names from a root, in scene order.</summary>
    public static IEnumerable<SceneObject> FindAllActive(World world, string nameOrPath)
    {
        var names = nameOrPath.Split('/');
        foreach (var root in world.Roots)
        {
            foreach (var match in Matches(root, names, 0))
            {
                yield return match;
            }
        }
    }

    /// <summary>
    /// A single name matches at any depth; a path's first name is a root's and each next one a child's of the last.
    /// </summary>
    private static IEnumerable<SceneObject> Matches(SceneObject sceneObject, string[] names, int depth)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            yield break;
        }

        var anyDepth = names.Length == 1;
        var isMatch = sceneObject.Name == names[anyDepth ? 0 : depth];
        if (isMatch && (anyDepth || depth == names.Length - 1))
        {
            yield return sceneObject;
        }

        if (!anyDepth && (!isMatch || depth == names.Length - 1))
        {
            yield break;
        }

        foreach (var child in sceneObject.Children)
        {
            foreach (var match in Matches(child, names, anyDepth ? 0 : depth + 1))
            {
                yield return match;
            }
        }
    }

    private static bool IsOnScreen(World world, Vector2 point) =>
        point.X >= 0f && point.Y >= 0f && point.X <= world.Screen.Width && point.Y <= world.Screen.Height;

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
}
