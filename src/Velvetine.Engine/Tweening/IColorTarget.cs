using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening;

/// <summary>Something with a tint that colour and fade tweens can write: sprite renderers and interface graphics.</summary>
public interface IColorTarget
{
    /// <summary>The object the tint belongs to; its world runs the tweens.</summary>
    SceneObject SceneObject { get; }

    ColorRgba Color { get; set; }
}
