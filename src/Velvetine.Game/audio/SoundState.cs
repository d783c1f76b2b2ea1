using System.Text.Json;

namespace Velvetine.Game.Audio;

/// <summary>The sounds as the automation's dump shows them: the two switches, whether the music plays, and the latest names played.</summary>
public static class SoundState
{
    /// <summary>How many of the latest played names the dump lists.</summary>
    public const int RecentCount = 32;

    /// <summary>Writes an "audio" property into the open JSON object.</summary>
    public static void Write(Utf8JsonWriter writer, AudioManager audio)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(audio);
        writer.WriteStartObject("audio");
        writer.WriteBoolean(nameof(audio.isStopMusic), audio.isStopMusic);
        writer.WriteBoolean(nameof(audio.isStopSound), audio.isStopSound);
        writer.WriteBoolean("musicPlaying", audio.IsPlaying(AudioManager.MusicName));
        writer.WriteStartArray(nameof(audio.Played));
        var played = audio.Played;
        for (var i = Math.Max(0, played.Count - RecentCount); i < played.Count; i++)
        {
            writer.WriteStringValue(played[i]);
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
