namespace Velvetine.Game.Services;

/// <summary>
/// One remote key: its name (also the preference-store key its value is copied to), its type, and the value read while
/// the preference store holds nothing for it: "true" in any letter case for a true flag, a decimal integer for a number.
/// </summary>
public sealed record RemoteConfigData(string VariableName, DATA_TYPE Type, string DefaultValue);
