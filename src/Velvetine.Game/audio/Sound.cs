using Velvetine.Engine.Audio;

namespace Velvetine.Game.Audio;

/// <summary>One named sound of the audio list: designer data, except the source made for it at start-up.</summary>
public sealed class Sound
{
    /// <summary>Compared exactly, case included.</summary>
    public string name = string.Empty;

    public AudioClip? clip;

    /// <summary>The volume of the latest play (1 at start-up), as its caller gave it; 0 for an effect played while effects are muted.</summary>
    public float volumn = 1f;

    /// <summary>The sound's place in the mix: the source plays at this level times the volume each caller passes.</summary>
    public float level = 1f;

    /// <summary>How long the sound takes to rise when it starts and to fall silent when it is stopped; 0 for at once.</summary>
    public float fadeSeconds;

    public float pitch = 1f;

    /// <summary>The source's loop setting at start-up; each play sets it again.</summary>
    public bool loop;

    public AudioSource? source;
}
