using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Animation;

/// <summary>Keys of one value kind, interpolated segment by segment and written with <paramref name="write"/>.</summary>
internal sealed class KeyframeTrack<T>(string path, Keyframe<T>[] keys, Action<SceneObject, T> write) : AnimationTrack(path)
    where T : struct
{
    public override float Length => keys[^1].Time;

    public override void Apply(SceneObject target, float time) => write(target, Evaluate(time));

    /// <summary>Before the first key its value holds, after the last key the last value holds.</summary>
    public T Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (time < next.Time)
            {
                var key = keys[i - 1];
                var progress = (time - key.Time) / (next.Time - key.Time);
                return TweenValues.Lerp(key.Value, next.Value, Easing.Evaluate(key.Ease, progress));
            }
        }

        return keys[^1].Value;
    }
}
