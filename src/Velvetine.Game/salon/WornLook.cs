using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>One accessory worn in its slot: its kind, its item id and where it sits in the slot.</summary>
public sealed record WornLook(ACCESSORIES_TYPE Kind, int Id, float X, float Y);
