namespace Velvetine.Game.Data;

/// <summary>One member of a class record for <see cref="NrbfWriter"/>: its name, declared type and value (null for a null array).</summary>
internal readonly record struct NrbfMember(string Name, NrbfMemberType Type, object? Value)
{
    public static NrbfMember Boolean(string name, bool value) => new(name, NrbfMemberType.Boolean, value);

    public static NrbfMember Int32(string name, int value) => new(name, NrbfMemberType.Int32, value);

    public static NrbfMember Booleans(string name, bool[]? value) => new(name, NrbfMemberType.BooleanArray, value);

    public static NrbfMember Int32s(string name, int[]? value) => new(name, NrbfMemberType.Int32Array, value);
}
