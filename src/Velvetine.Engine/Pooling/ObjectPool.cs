using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Pooling;

/// <summary>
/// Copies of template objects, kept for reuse. A template is any scene object, usually a detached one; the pool
/// clones it (see <see cref="SceneObject.Clone"/>) when no parked copy is free, and the clone is refused when the
/// template holds a reference it cannot copy. On return a copy's <see cref="IPoolable"/> components are told, the
/// children added under it are returned (pooled ones) or destroyed (others), the components added to it are
/// destroyed, its tweens are killed and its routines stop; then it is deactivated, parked outside the scene and reset
/// to the state the clone had: local transforms and layout rectangles, active flags, children in order, the enabled flags of its components
/// and the look of its drawing components (see <see cref="ComponentSnapshot"/>). Other component state is reset by
/// <see cref="IPoolable"/> components themselves. A copy that lost one of its own objects or components is dropped and
/// cloned afresh. The pool owns its copies: callers return them, they never destroy them one by one.
/// </summary>
public sealed class ObjectPool
{
    private readonly Dictionary<SceneObject, TemplateStock> _stocks = [];
    private readonly Dictionary<SceneObject, PooledCopy> _copies = [];
    private readonly Dictionary<SceneObject, PooledCopy> _nodeOwners = [];
    private SceneObject? _parking;

    internal ObjectPool(World world)
    {
        World = world;
    }

    /// <summary>The world whose objects it pools.</summary>
    public World World { get; }

    private SceneObject Parking => _parking ??= World.CreateDetached("Pool");

    /// <summary>A copy of <paramref name="template"/> as it was cloned, placed last under <paramref name="parent"/> (null: a scene root) at <paramref name="localPosition"/> and active, its <see cref="IPoolable"/> components told last.</summary>
    public SceneObject Take(SceneObject template, SceneObject? parent, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"The template '{template.Name}' has been destroyed.");
        }

        if (!_stocks.TryGetValue(template, out var stock))
        {
            stock = new TemplateStock();
            _stocks[template] = stock;
        }

        var copy = TakeFree(stock) ?? CreateCopy(template);
        var root = copy.Root;
        root.SetParent(parent);
        root.Transform.LocalPosition = localPosition;
        stock.AddTaken(copy);
        root.SetActive(true);
        NotifyTaken(copy);
        return root;
    }

    /// <summary>Parks a taken copy, reset to its template as cloned and with nothing of its use left; a parked or destroyed copy is ignored, an object the pool did not make is an error.</summary>
    public void Return(SceneObject copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (!_copies.TryGetValue(copy, out var record))
        {
            if (copy.IsDestroyed)
            {
                return;
            }

            throw new ArgumentException($"'{copy.Name}' was not taken from the pool.", nameof(copy));
        }

        if (!record.IsTaken)
        {
            return;
        }

        // Off the taken list first, so a return asked for again from the callbacks below does nothing.
        var stock = _stocks[record.Template];
        stock.RemoveTaken(record);
        if (copy.IsDestroyed)
        {
            Forget(record);
            return;
        }

        NotifyReturned(record);
        ReleaseForeignChildren(record);
        DestroyForeignComponents(record);
        KillTweens(record);
        copy.SetActive(false);

        // A copy that lost one of its own objects cannot be restored; it is dropped and the next take clones afresh.
        if (IsDamaged(record))
        {
            Forget(record);
            copy.Destroy();
            return;
        }

        copy.SetParent(Parking);
        Restore(record);
        stock.Free.Add(record);
    }

    /// <summary>Returns every taken copy of <paramref name="template"/> as <see cref="Return"/> does, and none of another template's.</summary>
    public void ReturnAll(SceneObject template)
    {
        if (!_stocks.TryGetValue(template, out var stock))
        {
            return;
        }

        while (stock.Taken.Count > 0)
        {
            Return(stock.Taken[^1].Root);
        }
    }

    /// <summary>True for a copy this pool made and still keeps, taken or parked.</summary>
    public bool IsPooled(SceneObject sceneObject) => _copies.ContainsKey(sceneObject) && !sceneObject.IsDestroyed;

    /// <summary>The template a pooled copy was made from; null for any other object.</summary>
    public SceneObject? TemplateOf(SceneObject sceneObject) =>
        IsPooled(sceneObject) ? _copies[sceneObject].Template : null;

    // A parked copy can only be gone if someone destroyed it behind the pool's back; it is dropped then.
    private PooledCopy? TakeFree(TemplateStock stock)
    {
        while (stock.Free.Count > 0)
        {
            var copy = stock.Free[^1];
            stock.Free.RemoveAt(stock.Free.Count - 1);
            if (!IsDamaged(copy))
            {
                return copy;
            }

            Forget(copy);
            copy.Root.Destroy();
        }

        return null;
    }

    private PooledCopy CreateCopy(SceneObject template)
    {
        var root = template.Clone();
        root.SetActive(false);
        var nodes = new List<PooledNode>();
        Record(root, null, 0, nodes);
        var copy = new PooledCopy(template, [.. nodes]);
        _copies[root] = copy;
        foreach (var node in copy.Nodes)
        {
            _nodeOwners[node.Node] = copy;
        }

        return copy;
    }

    private static void Record(SceneObject node, SceneObject? parent, int siblingIndex, List<PooledNode> nodes)
    {
        var transform = node.Transform;
        var components = new ComponentSnapshot[node.Components.Count];
        for (var i = 0; i < components.Length; i++)
        {
            components[i] = ComponentSnapshot.Of(node.Components[i]);
        }

        nodes.Add(new PooledNode(node, parent, siblingIndex, transform.LocalPosition, transform.LocalRotation, transform.LocalScale, node.ActiveSelf, node.Tag, node.Layer, components));
        for (var i = 0; i < node.Children.Count; i++)
        {
            Record(node.Children[i], node, i, nodes);
        }
    }

    private static void NotifyTaken(PooledCopy copy)
    {
        foreach (var node in copy.Nodes)
        {
            var components = node.Node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPoolable poolable && !components[i].IsDestroyed)
                {
                    poolable.OnTakenFromPool();
                }
            }
        }
    }

    private static void NotifyReturned(PooledCopy copy)
    {
        foreach (var node in copy.Nodes)
        {
            var components = node.Node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPoolable poolable && !components[i].IsDestroyed)
                {
                    poolable.OnReturnedToPool();
                }
            }
        }
    }

    // Children put under the copy while in use: accessories in a slot, labels, effects.
    private void ReleaseForeignChildren(PooledCopy copy)
    {
        foreach (var node in copy.Nodes)
        {
            var children = node.Node.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (i >= children.Count)
                {
                    continue;
                }

                var child = children[i];
                if (_nodeOwners.TryGetValue(child, out var owner) && owner == copy)
                {
                    continue;
                }

                if (_copies.TryGetValue(child, out var pooledChild))
                {
                    if (pooledChild.IsTaken)
                    {
                        Return(child);
                    }
                    else
                    {
                        child.SetParent(Parking);
                    }
                }
                else
                {
                    child.Destroy();
                }
            }
        }
    }

    // Components added to the copy while in use go, as foreign children do; they sit after the clone's own. A copy that
    // lost one of its own is dropped after this anyway.
    private static void DestroyForeignComponents(PooledCopy copy)
    {
        foreach (var node in copy.Nodes)
        {
            var components = node.Node.Components;
            for (var i = components.Count - 1; i >= node.Components.Length; i--)
            {
                if (i < components.Count)
                {
                    components[i].Destroy();
                }
            }
        }
    }

    // Killed without completion: a returned copy's callbacks must not run on it while it is parked or reused.
    private void KillTweens(PooledCopy copy)
    {
        foreach (var node in copy.Nodes)
        {
            World.Tweens.KillTweensOf(node.Node);
        }
    }

    private static bool IsDamaged(PooledCopy copy)
    {
        foreach (var node in copy.Nodes)
        {
            if (node.Node.IsDestroyed)
            {
                return true;
            }

            foreach (var snapshot in node.Components)
            {
                if (snapshot.Component.IsDestroyed)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // Parents come before their children in the record, so each object is back under its parent before it is placed.
    private static void Restore(PooledCopy copy)
    {
        var nodes = copy.Nodes;
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            var target = node.Node;
            if (i > 0 && target.Parent != node.Parent)
            {
                target.SetParent(node.Parent);
            }

            var transform = target.Transform;
            transform.LocalPosition = node.LocalPosition;
            transform.LocalRotation = node.LocalRotation;
            transform.LocalScale = node.LocalScale;
            target.Tag = node.Tag;
            target.Layer = node.Layer;
            if (i > 0)
            {
                target.SetActive(node.ActiveSelf);
            }

            foreach (var snapshot in node.Components)
            {
                snapshot.Restore();
            }
        }

        for (var i = 1; i < nodes.Length; i++)
        {
            if (nodes[i].Node.SiblingIndex != nodes[i].SiblingIndex)
            {
                nodes[i].Node.SetSiblingIndex(nodes[i].SiblingIndex);
            }
        }
    }

    private void Forget(PooledCopy copy)
    {
        _copies.Remove(copy.Root);
        foreach (var node in copy.Nodes)
        {
            if (_nodeOwners.TryGetValue(node.Node, out var owner) && owner == copy)
            {
                _nodeOwners.Remove(node.Node);
            }
        }
    }
}
