namespace Velvetine.Game.Art.Sound;

/// <summary>What a sound is in the mix, which sets how loud it is made.</summary>
internal enum SoundKind
{
    /// <summary>A short sound of the interface or the photo room.</summary>
    Effect,

    /// <summary>A tool in use, looped while it is held.</summary>
    ToolLoop,

    /// <summary>A character's voiced reaction, which plays over a tool loop.</summary>
    Voice,

    /// <summary>The background tune, under everything.</summary>
    Music,
}
