using Velvetine.Game.Art.Sound;

namespace Velvetine.Game.Screens;

/// <summary>The sounds of the screens and popups, played through the audio object: every tap plays "Button" first.</summary>
internal static class ScreenSounds
{
    public static void Button() => AudioManager.Play(SoundArt.ButtonSound, 1f, false);

    /// <summary>Restarts the music from its beginning, or stops it.</summary>
    public static void Music(bool isOn) => AudioManager.stopMusic(isOn ? 1 : AudioManager.StopValue);

    /// <summary>Unmutes or mutes every effect; the music plays on.</summary>
    public static void Effects(bool isOn) => AudioManager.stopSound(isOn ? 1 : AudioManager.StopValue);
}
