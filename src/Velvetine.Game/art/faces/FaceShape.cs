namespace Velvetine.Game.Art.Faces;

/// <summary>
/// How a character's lower face departs from the shared head: the cranium, the eye line and the ears never move, so
/// hats, glasses and earrings fit every head. Each value is a small offset in character units, 0 for the plain head.
/// </summary>
/// <param name="Cheek">Fuller (positive) or leaner cheeks below the eyes.</param>
/// <param name="Jaw">A wider (positive) or narrower jaw corner.</param>
/// <param name="Chin">A broader (positive) or pointier chin.</param>
/// <param name="ChinDrop">A longer (positive) or shorter face.</param>
internal readonly record struct FaceShape(float Cheek, float Jaw, float Chin, float ChinDrop);
