namespace Velvetine.Game.Data;

/// <summary>One field of <paramref name="owner"/>, to read or assign in place.</summary>
internal delegate ref TValue FieldRef<in TOwner, TValue>(TOwner owner);
