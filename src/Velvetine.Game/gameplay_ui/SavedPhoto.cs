namespace Velvetine.Game.GameplayUI;

/// <summary>A photo as saved: its file name, its JPEG bytes (empty when it could not be encoded) and whether the file was written.</summary>
public readonly record struct SavedPhoto(string FileName, byte[] Jpeg, bool IsWritten);
