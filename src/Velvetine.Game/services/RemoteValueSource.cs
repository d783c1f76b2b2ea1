namespace Velvetine.Game.Services;

/// <summary>Where a remote value comes from: an activated fetch, the in-app defaults, or the built-in 0, false or empty text.</summary>
public enum RemoteValueSource
{
    StaticValue,
    DefaultValue,
    RemoteValue,
}
