/*
 * Carries one overlap from physics step to physics step, so that merging two key-sorted lists
 * tells new, continuing and ended pairs apart.
 */
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Physics;

/// <summary>Two overlapping triggers, the earlier registered first; ordered by their registration ids.</summary>
internal struct TriggerPair : IComparable<TriggerPair>
{
    public long Key;
    public BoxTrigger First;
    public int FirstId;
    public SceneObject FirstOwner;
    public BoxTrigger Second;
    public int SecondId;
    public SceneObject SecondOwner;
    public bool IsNew;
    public bool Keep;

    public readonly bool IsLive => First.RegistrationId == FirstId && Second.RegistrationId == SecondId;

    /// <summary>
    /// The first id fills the high 32 bits, so keys sort by first id, then second: (1, 2) gives
    /// 4294967298.
    /// </summary>
    public static long KeyOf(int firstId, int secondId) => ((long)firstId << 32) | (uint)secondId;

    public readonly int CompareTo(TriggerPair other) => Key.CompareTo(other.Key);
}
