using Velvetine.Engine.Audio;

namespace Velvetine.Game.Audio;

/// <summary>One named sound of the audio list: designer data, except the source made for it at start-up.</summary>
public sealed class Sound
{
    /// <summary>Compared exactly, case included.</summary>
    public string name = string.Empty;

    public AudioClip? clip;

    /// <summary>The source's volume at start-up; after that only a stored value, which <see cref="AudioManager.Play"/> writes.</summary>
    public float volumn = 1f;

    public float pitch = 1f;

    /// <summary>The source's loop setting at start-up; each play sets it again.</summary>
    public bool loop;

    public AudioSource? source;
}
