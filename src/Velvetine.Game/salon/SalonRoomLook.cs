namespace Velvetine.Game.Salon;

/// <summary>
/// The salon room as a photo taken straight from the salon shows it behind her, where no photo background was shown:
/// its theme (null in a record that names none, which shows today's theme) and where the room's centre stood across,
/// in world units from the character's holder (the palette's page turns slide it).
/// </summary>
public sealed record SalonRoomLook(int? Theme, float X);
