namespace Velvetine.Game.Palette;

/// <summary>The names of the sounds the palette, its tool buttons and its bags play.</summary>
public static class PaletteSounds
{
    public const string Button = "Button";
    public const string LeftRight = "LeftRight";
    public const string ToolClick = "ToolClick";
    public const string SprayClick = "SprayClick";
    public const string Acc1 = "Acc1";
    public const string Acc2 = "Acc2";
}
