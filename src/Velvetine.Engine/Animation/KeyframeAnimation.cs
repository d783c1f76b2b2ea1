using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimationClip"/> on its object in the per-frame steps. Play shows the first pose at once; the
/// clip then advances by the frame delta from the next frame on, like a tween. A clip that does not loop stops on its
/// last pose. Disabling the component stops it where it is. Reduced motion (<see cref="World.Motion"/>) holds a looping
/// clip on its first pose and hurries a single one.
/// </summary>
public sealed class KeyframeAnimation : Component
{
    private SceneObject?[] _targets = [];
    private long _startFrame;

    /// <summary>The clip <see cref="Play"/> starts; it is shared, never changed by the player.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Start the clip whenever the component becomes enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, the component is disabled, or a clip that does not loop reaches its end.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip of the pose shown.</summary>
    public float Time { get; private set; }

    /// <summary>Starts <see cref="Clip"/> over from its beginning.</summary>
    public void Play()
    {
        if (Clip is not { } clip)
        {
            throw new InvalidOperationException($"'{SceneObject.Name}' has no clip to play.");
        }

        Bind(clip);
        IsPlaying = true;
        Time = 0f;
        _startFrame = World.Time.FrameCount;
        Sample(clip);
    }

    /// <summary>Stops the clip and leaves the pose as it is.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && Clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || Clip is not { } clip || World.Time.FrameCount == _startFrame)
        {
            return;
        }

        if (World.Motion.IsReduced && clip.Loop)
        {
            Time = 0f;
        }
        else
        {
            Advance(clip);
        }

        Sample(clip);
    }

    protected internal override void OnDisable() => Stop();

    private void Advance(AnimationClip clip)
    {
        Time += World.Time.DeltaTime * Pace(clip);
        if (Time >= clip.Length)
        {
            if (clip.Loop && clip.Length > 0f)
            {
                Time %= clip.Length;
            }
            else
            {
                Time = clip.Length;
                IsPlaying = false;
            }
        }
    }

    /// <summary>How many times faster than its own pace the clip plays: reduced motion shows it within the longest move.</summary>
    private float Pace(AnimationClip clip)
    {
        var shown = World.Motion.Shown(clip.Length);
        return shown >= clip.Length ? 1f : shown > 0f ? clip.Length / shown : float.PositiveInfinity;
    }

    private void Bind(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (_targets.Length != tracks.Count)
        {
            _targets = new SceneObject?[tracks.Count];
        }

        for (var i = 0; i < tracks.Count; i++)
        {
            _targets[i] = Resolve(tracks[i].Path);
            if (_targets[i] is null)
            {
                Log.Warning($"Clip '{clip.Name}' on '{SceneObject.Name}': no object at '{tracks[i].Path}'.");
            }
        }
    }

    private SceneObject? Resolve(string path)
    {
        var found = SceneObject;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            found = found.FindChild(name);
            if (found is null)
            {
                return null;
            }
        }

        return found;
    }

    private void Sample(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (_targets[i] is { IsDestroyed: false } target)
            {
                tracks[i].Apply(target, Time);
            }
        }
    }
}
