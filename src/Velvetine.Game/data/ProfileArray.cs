using System.Formats.Nrbf;

namespace Velvetine.Game.Data;

/// <summary>
/// A Boolean or Int32 array member, null in a record when the file held none. It loads merged with its fresh value by
/// <see cref="UserData.SetDataNew"/>, so it always has the fresh value's length.
/// </summary>
internal sealed class ProfileArray<T>(
    string name,
    NrbfMemberType type,
    FieldRef<PlayerData, T[]?> inRecord,
    FieldRef<UserData, T[]> inProfile,
    T[] fresh) : ProfileMember(name)
    where T : struct
{
    public override NrbfMember ToNrbf(PlayerData record) => new(Name, type, inRecord(record));

    public override void Read(ClassRecord from, PlayerData into)
    {
        if (!from.HasMember(Name))
        {
            return;
        }

        switch (from.GetRawValue(Name))
        {
            case null:
                inRecord(into) = null;
                break;
            case SZArrayRecord<T> array:
                inRecord(into) = array.GetArray();
                break;
        }
    }

    public override void CopyToRecord(UserData profile, PlayerData record) => inRecord(record) = inProfile(profile);

    // Flags and daily ids of the wrong length only come from a damaged file; fitting them keeps every later index valid.
    public override void Load(PlayerData stored, UserData profile) =>
        profile.SetDataNew(ref inProfile(profile), inRecord(stored), fresh);

    public override void SetFresh(UserData profile) => inProfile(profile) = [.. fresh];
}
