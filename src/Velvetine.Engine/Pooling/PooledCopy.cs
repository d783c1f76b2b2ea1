using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Pooling;

/// <summary>A copy the pool made of a template, with the objects it was cloned with (the root first, parents before children).</summary>
internal sealed class PooledCopy(SceneObject template, PooledNode[] nodes)
{
    public SceneObject Template { get; } = template;

    public PooledNode[] Nodes { get; } = nodes;

    public SceneObject Root => Nodes[0].Node;

    public bool IsTaken { get; set; }

    /// <summary>Its place in its template's taken list while taken.</summary>
    public int TakenSlot { get; set; }
}
