namespace Velvetine.Game.Art.Sound;

/// <summary>
/// One moment of a voiced reaction: the pitch (as a multiple of the speaker's base pitch), the first three formants of
/// the vowel (for a speaker of formant scale 1), how strongly the vocal folds sound, how much breath noise there is,
/// and how nasal the sound is (a closed-mouth hum has wide, weak upper formants). The voice glides from key to key.
/// </summary>
internal readonly record struct VoiceKey(float Seconds, float Pitch, float F1, float F2, float F3, float Voicing, float Breath = 0.05f, float Nasal = 0f);
