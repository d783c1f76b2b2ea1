using Velvetine.Engine.Audio;

namespace Velvetine.Game.Screens;

/// <summary>One named sound of the audio list: its clip and settings, and the source made for it at start-up.</summary>
public sealed class Sound
{
    public string name = string.Empty;
    public AudioClip? clip;

    /// <summary>The volume given to the source at start-up; afterwards only the value the latest play asked for.</summary>
    public float volumn = 1f;

    public float pitch = 1f;
    public bool loop;
    public AudioSource? source;
}
