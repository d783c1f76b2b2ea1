using Velvetine.Game.Salon;

namespace Velvetine.Game.GameplayUI;

/// <summary>The looks a photo's file keeps: the one it shows, and the one she came into the salon with, when it was noted.</summary>
public sealed record PhotoLooks(VisitLook After, VisitLook? Before);
