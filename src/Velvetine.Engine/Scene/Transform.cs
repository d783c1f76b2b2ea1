using System.Numerics;

namespace Velvetine.Engine.Scene;

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale of a scene object relative to its parent.
/// World values are derived from the parent chain and cached until something in the chain changes.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    /// <summary>The object it belongs to.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent object's transform; null for a root.</summary>
    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Incremented whenever the world matrix may have changed; renderers and colliders cache on it.</summary>
    public int WorldVersion { get; private set; }

    /// <summary>Relative to the parent, in the parent's units (world units for a root).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Relative to the parent; one is the sprite's own size at its pixels per unit.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkWorldDirty();
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateRotationZ(_localRotation * MathF.PI / 180f)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
                _worldDirty = false;
            }

            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>World position; setting it changes the local position so that the object lands there under its present parent.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is { } parent ? Vector3.Transform(value, parent.WorldToLocal) : value;
    }

    /// <summary>World z rotation in degrees: the sum of the chain's rotations.</summary>
    public float Rotation
    {
        get => Parent is { } parent ? parent.Rotation + _localRotation : _localRotation;
        set => LocalRotation = Parent is { } parent ? value - parent.Rotation : value;
    }

    /// <summary>World scale as the product of the chain's scales (exact while no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * _localScale : _localScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    internal void MarkWorldDirty()
    {
        _worldDirty = true;
        WorldVersion++;
        var children = SceneObject.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.MarkWorldDirty();
        }
    }
}
