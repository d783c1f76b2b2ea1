namespace Velvetine.Game.Art.Faces;

internal enum NoseStyle
{
    /// <summary>A small curve under a dot of shine.</summary>
    Button,

    /// <summary>Two soft nostril dots.</summary>
    Dots,

    /// <summary>A short line down one side and the curve of the tip.</summary>
    Bridge,
}
