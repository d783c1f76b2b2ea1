namespace Velvetine.Engine.Audio;

/// <summary>Where the host plays sound. The world calls <see cref="Update"/> once a frame with the frame's game seconds.</summary>
public interface IAudioDevice
{
    /// <summary>Starts <paramref name="clip"/> from its beginning; the caller owns the voice and stops it when done with it.</summary>
    /// <param name="volume">0 (silent, still playing) to 1.</param>
    /// <param name="pitch">Playback-rate multiplier, <see cref="AudioSource.MinPitch"/> to <see cref="AudioSource.MaxPitch"/>.</param>
    IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Advances the device by <paramref name="deltaTime"/> seconds of game time.</summary>
    void Update(float deltaTime);
}
