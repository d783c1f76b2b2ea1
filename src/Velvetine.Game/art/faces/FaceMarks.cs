namespace Velvetine.Game.Art.Faces;

/// <summary>Small marks that make a face someone's own.</summary>
[Flags]
internal enum FaceMarks
{
    None = 0,
    Freckles = 1,
    BeautyMark = 2,
}
