using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Pooling;

/// <summary>One object of a pooled copy as the clone made it: where it hangs, its local values, tag, layer and components.</summary>
internal readonly record struct PooledNode(
    SceneObject Node,
    SceneObject? Parent,
    int SiblingIndex,
    Vector3 LocalPosition,
    float LocalRotation,
    Vector3 LocalScale,
    bool ActiveSelf,
    string Tag,
    int Layer,
    ComponentSnapshot[] Components);
