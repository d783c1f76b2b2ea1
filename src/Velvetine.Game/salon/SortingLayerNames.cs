/*
 * Gives each sorting layer's name as a constant and repeats them in BackToFront, where position
 * carries the drawing order, so a new layer needs both.
 */
namespace Velvetine.Game.Salon;

/// <summary>The game's sorting layers, back to front.</summary>
public static class SortingLayerNames
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Character = "Character";
    public const string Hair = "Hair";
    /// <summary>
    /// The value's capital L differs from the constant's name, so use the constant.
    /// </summary>
    public const string Necklace = "NeckLace";
    public const string Earring = "Earring";
    public const string Glasses = "Glasses";
    public const string Hat = "Hat";
    public const string Effects = "Effects";
    public const string UI = "UI";

    public static readonly string[] BackToFront = [Background, Default, Character, Hair, Necklace, Earring, Glasses, Hat, Effects, UI];
}
