namespace Velvetine.Game.Services;

/// <summary>
/// What a consent request says about the player: whether they are tagged as under the age of consent, and, for test
/// builds, the debug geography of the European Economic Area and the hashed ids of the test devices.
/// </summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, bool IsDebugGeographyEea, IReadOnlyList<string> TestDeviceHashedIds);
