using Velvetine.Engine.Scene;
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Audio;

namespace Velvetine.Game.Builders;

/// <summary>The audio object of the run: one entry per sound of the game, with the designer's volume, pitch and loop.</summary>
public static class AudioBuilder
{
    public const string ObjectName = "AudioManager";

    /// <summary>The music sits under the effects so clicks and voices stay clear over it.</summary>
    public const float MusicVolume = 0.55f;

    public const float EffectVolume = 1f;

    /// <summary>Creates the audio object as a root that survives scene loads; its sources are made as it is created.</summary>
    public static AudioManager Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var audioObject = world.CreateObject(ObjectName);
        audioObject.SurvivesSceneLoads = true;
        return audioObject.AddComponent<AudioManager>(audio =>
        {
            foreach (var name in SoundArt.Names)
            {
                audio.soundList.Add(new Sound
                {
                    name = name,
                    clip = SoundArt.Get(name),
                    volumn = name == AudioManager.MusicName ? MusicVolume : EffectVolume,
                    pitch = 1f,
                    loop = SoundArt.IsLoop(name),
                });
            }
        });
    }
}
