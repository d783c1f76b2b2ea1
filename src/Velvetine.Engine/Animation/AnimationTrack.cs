using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Animation;

/// <summary>One animated property of one object of a clip, found by its path below the animated object.</summary>
internal abstract class AnimationTrack(string path)
{
    /// <summary>Child names separated by '/', empty for the animated object itself.</summary>
    public string Path { get; } = path;

    /// <summary>The time of the last key.</summary>
    public abstract float Length { get; }

    public abstract void Apply(SceneObject target, float time);
}
