namespace Velvetine.Game.Services;

/// <summary>Why a consent request or form did not go through.</summary>
public sealed record ConsentError(string Message);
