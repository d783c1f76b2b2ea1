using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Animation;

/// <summary>
/// Keyframed tracks of local position, local rotation (degrees, interpolated as written, not the shorter way), local
/// scale and tint, each on the animated object or on a descendant named by a path such as "Head/Eye". One clip can be
/// shared by many players; it is built once and not changed while played.
/// </summary>
public sealed class AnimationClip(string name)
{
    private readonly List<AnimationTrack> _tracks = [];

    /// <summary>Names the clip in log lines, such as a warning about a path with no object; need not be unique.</summary>
    public string Name { get; } = name;

    /// <summary>Whether a player starts over at the end instead of stopping.</summary>
    public bool Loop { get; init; }

    /// <summary>Seconds to the last key of any track.</summary>
    public float Length { get; private set; }

    internal IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>A local position track at <paramref name="path"/>; keys in increasing time order, at least one.</summary>
    public AnimationClip AddLocalPosition(string path, params Keyframe<Vector3>[] keys) =>
        Add(path, keys, static (target, value) => target.Transform.LocalPosition = value);

    /// <summary>A local rotation track (degrees) at <paramref name="path"/>; keys in increasing time order, at least one.</summary>
    public AnimationClip AddLocalRotation(string path, params Keyframe<float>[] keys) =>
        Add(path, keys, static (target, value) => target.Transform.LocalRotation = value);

    /// <summary>A local scale track at <paramref name="path"/>; keys in increasing time order, at least one.</summary>
    public AnimationClip AddLocalScale(string path, params Keyframe<Vector3>[] keys) =>
        Add(path, keys, static (target, value) => target.Transform.LocalScale = value);

    /// <summary>A tint track, written to the first colour target (sprite renderer, graphic) of the object.</summary>
    public AnimationClip AddColor(string path, params Keyframe<ColorRgba>[] keys) =>
        Add(path, keys, static (target, value) =>
        {
            if (target.GetComponent<IColorTarget>() is { } colorTarget)
            {
                colorTarget.Color = value;
            }
        });

    private AnimationClip Add<T>(string path, Keyframe<T>[] keys, Action<SceneObject, T> write)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(path);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time <= keys[i - 1].Time)
            {
                throw new ArgumentException("Keys must be in increasing time order.", nameof(keys));
            }
        }

        var track = new KeyframeTrack<T>(path, [.. keys], write);
        _tracks.Add(track);
        Length = MathF.Max(Length, track.Length);
        return this;
    }
}
