namespace Velvetine.Game.Salon;

/// <summary>One shampoo bubble on the character: its kind and where it sits in the bubble holder.</summary>
public sealed record BubbleLook(int Kind, float X, float Y);
