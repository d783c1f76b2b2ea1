using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Salon;

/// <summary>Hands its object's scale down to its first child when first active, leaving itself at scale one.</summary>
public sealed class ConvertScale : Component
{
    protected override void OnCreate()
    {
        if (SceneObject.Children.Count > 0)
        {
            SceneObject.Children[0].Transform.LocalScale = Transform.LocalScale;
        }

        Transform.LocalScale = Vector3.One;
    }
}
