namespace Velvetine.Game.Data;

/// <summary>The member types <see cref="NrbfWriter"/> can declare in a class record.</summary>
internal enum NrbfMemberType
{
    Boolean,
    Int32,
    BooleanArray,
    Int32Array,
}
