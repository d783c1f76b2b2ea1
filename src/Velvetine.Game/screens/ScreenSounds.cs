using Velvetine.Engine.Platform;
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Audio;

namespace Velvetine.Game.Screens;

/// <summary>The sounds of the screens and popups, played through the audio object: every tap plays "Button" first.</summary>
internal static class ScreenSounds
{
    public static void Button(WorldServices services) => AudioManager.Play(services, SoundArt.ButtonSound, 1f, false);

    /// <summary>Restarts the music from its beginning, or stops it.</summary>
    public static void Music(WorldServices services, bool isOn) => AudioManager.Of(services)?.stopMusic(isOn ? AudioManager.On : AudioManager.Off);

    /// <summary>Unmutes or mutes every effect; the music plays on.</summary>
    public static void Effects(WorldServices services, bool isOn) => AudioManager.Of(services)?.stopSound(isOn ? AudioManager.On : AudioManager.Off);
}
