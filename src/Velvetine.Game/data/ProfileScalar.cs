using System.Formats.Nrbf;

namespace Velvetine.Game.Data;

/// <summary>
/// A Boolean or Int32 member. It loads as stored, except that a member whose stored 0 stands for the default (an id
/// written before it had one) loads a stored 0 as its fresh value.
/// </summary>
internal sealed class ProfileScalar<T>(
    string name,
    NrbfMemberType type,
    FieldRef<PlayerData, T> inRecord,
    FieldRef<UserData, T> inProfile,
    T fresh,
    bool zeroReadsAsFresh) : ProfileMember(name)
    where T : struct, IEquatable<T>
{
    public override NrbfMember ToNrbf(PlayerData record) => new(Name, type, inRecord(record));

    public override void Read(ClassRecord from, PlayerData into)
    {
        if (from.HasMember(Name) && from.GetRawValue(Name) is T value)
        {
            inRecord(into) = value;
        }
    }

    public override void CopyToRecord(UserData profile, PlayerData record) => inRecord(record) = inProfile(profile);

    public override void Load(PlayerData stored, UserData profile)
    {
        var value = inRecord(stored);
        inProfile(profile) = zeroReadsAsFresh && value.Equals(default) ? fresh : value;
    }

    public override void SetFresh(UserData profile) => inProfile(profile) = fresh;
}
