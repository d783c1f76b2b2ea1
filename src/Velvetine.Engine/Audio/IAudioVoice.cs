namespace Velvetine.Engine.Audio;

/// <summary>One clip playing on a device. Once stopped or finished it stays stopped; play the clip again for a new voice.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    /// <summary>0 to 1; a voice at 0 keeps playing silently.</summary>
    float Volume { get; set; }

    /// <summary>Playback-rate multiplier; 1 plays the clip as recorded.</summary>
    float Pitch { get; set; }

    bool Loop { get; set; }

    void Stop();
}
