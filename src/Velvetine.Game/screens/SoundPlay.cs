namespace Velvetine.Game.Screens;

/// <summary>One play of a named sound: the volume stored in its entry, whether its source was muted, whether it loops.</summary>
public readonly record struct SoundPlay(string Name, float Volumn, bool Muted, bool Loop);
