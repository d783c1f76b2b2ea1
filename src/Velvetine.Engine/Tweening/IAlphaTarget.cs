using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening;

/// <summary>Something with one opacity 0..1 that fade tweens can write, such as a canvas group.</summary>
public interface IAlphaTarget
{
    /// <summary>The object the opacity belongs to; its world runs the tweens.</summary>
    SceneObject SceneObject { get; }

    float Alpha { get; set; }
}
