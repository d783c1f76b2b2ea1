using System.Formats.Nrbf;

namespace Velvetine.Game.Data;

/// <summary>
/// One member of the saved profile: its name and type in the file, its field in <see cref="PlayerData"/> and in
/// <see cref="UserData"/>, its fresh value and how a stored value is taken back. <see cref="ProfileMembers.All"/> holds
/// them in file order, and everything that goes over the members (writing, reading, copying, loading, the defaults)
/// goes over that list.
/// </summary>
internal abstract class ProfileMember(string name)
{
    /// <summary>The member's name in the file, which is also its field name in <see cref="PlayerData"/>.</summary>
    public string Name { get; } = name;

    /// <summary>The member as the writer lays it out.</summary>
    public abstract NrbfMember ToNrbf(PlayerData record);

    /// <summary>Takes the member from a decoded record; when the record lacks it or holds another type, <paramref name="into"/> keeps its value.</summary>
    public abstract void Read(ClassRecord from, PlayerData into);

    public abstract void CopyToRecord(UserData profile, PlayerData record);

    /// <summary>Sets the profile's field from a stored record, by the member's loading rule.</summary>
    public abstract void Load(PlayerData stored, UserData profile);

    /// <summary>Sets the profile's field to the fresh profile's value; arrays are the profile's own copies.</summary>
    public abstract void SetFresh(UserData profile);
}
