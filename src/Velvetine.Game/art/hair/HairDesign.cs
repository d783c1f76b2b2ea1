namespace Velvetine.Game.Art.Hair;

/// <summary>A character's hair: the cut, its colour number, the family of its strands and the family of its fringe.</summary>
internal readonly record struct HairDesign(HairCut Cut, int Color, HairFamily Family, HairFamily Fringe);
