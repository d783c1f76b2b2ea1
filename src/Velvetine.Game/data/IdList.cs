namespace Velvetine.Game.Data;

/// <summary>Membership in id lists, where -1 marks a used-up slot and never matches a real id.</summary>
public static class IdList
{
    public static bool Contains(int[] ids, int id) => IndexOf(ids, id) >= 0;

    /// <summary>The slot holding <paramref name="id"/>, or -1 when none does or the id is not a real one.</summary>
    public static int IndexOf(int[] ids, int id) => id < 0 ? -1 : Array.IndexOf(ids, id);
}
