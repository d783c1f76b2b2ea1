/*
 * Copies a subtree in two passes that share one map from originals to copies. CopyNode walks
 * parents before children, building each object and its unattached component clones and recording
 * the pairs. Only then does Clone have the copied components remap their references, because a
 * field may refer to an object copied later in the walk.
 */
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Pooling;

/// <summary>Copies a scene object subtree into a new detached one (see <see cref="SceneObject.Clone"/>).</summary>
internal static class SceneObjectCloner
{
    public static SceneObject Clone(SceneObject original)
    {
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"'{original.Name}' has been destroyed and cannot be cloned.");
        }

        // Keys compare by identity, so a component type that overrides Equals cannot make two
        // originals share an entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var root = CopyNode(original, null, map, copies);
        try
        {
            foreach (var copy in copies)
            {
                copy.RemapReferences(map);
            }
        }
        catch
        {
            // A refused copy is never handed out; its objects must not linger half remapped.
            root.Destroy();
            throw;
        }

        return root;
    }

    private static SceneObject CopyNode(SceneObject original, SceneObject? parent, Dictionary<object, object> map, List<Component> copies)
    {
        var copy = original.World.CreateDetached(original.Name);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        copy.SetActive(original.ActiveSelf);
        var from = original.Transform;
        copy.Transform.LocalPosition = from.LocalPosition;
        copy.Transform.LocalRotation = from.LocalRotation;
        copy.Transform.LocalScale = from.LocalScale;
        if (parent is not null)
        {
            copy.SetParent(parent);
        }

        map[original] = copy;
        // Transforms get their own entry, since a field may hold one directly instead of its
        // object.
        map[from] = copy.Transform;
        foreach (var component in original.Components)
        {
            // A skipped component gets no map entry, so ReferenceRemapper leaves fields that refer
            // to it unchanged.
            if (component.IsDestroyed)
            {
                continue;
            }

            var clone = component.CloneUnattached();
            map[component] = clone;
            copies.Add(clone);
            copy.Attach(clone);
        }

        foreach (var child in original.Children)
        {
            CopyNode(child, copy, map, copies);
        }

        return copy;
    }
}
