namespace Velvetine.Game.Salon;

/// <summary>
/// How one strand looks: its style and colour, its real length and the length on show, how far it is turned and
/// where it sorts among the others.
/// </summary>
public sealed record StrandLook(int Style, int Color, float Length, float ShownLength, float Rotation, int SortingOrder);
