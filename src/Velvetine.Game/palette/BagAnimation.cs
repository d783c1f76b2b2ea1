using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Game.Palette;

/// <summary>The pop a bag opens and closes with: from nothing past full size and back, or the same the other way round.</summary>
public static class BagAnimation
{
    public const float HiddenScale = 0f;
    public const float PopScale = 1.2f;
    public const float ShownScale = 1f;
    public const float GrowSeconds = 0.25f;
    public const float SettleSeconds = 0.05f;

    /// <summary>Scale 0 at once, to 1.2 over 0.25 s, to 1 over 0.05 s.</summary>
    public static SequenceHandle Show(Transform bag) => bag.SceneObject.World.Tweens.Sequence()
        .Append(bag.Scale(HiddenScale, 0f))
        .Append(bag.Scale(PopScale, GrowSeconds))
        .Append(bag.Scale(ShownScale, SettleSeconds));

    /// <summary>Scale 1 at once, to 1.2 over 0.05 s, to 0 over 0.25 s.</summary>
    public static SequenceHandle Hide(Transform bag) => bag.SceneObject.World.Tweens.Sequence()
        .Append(bag.Scale(ShownScale, 0f))
        .Append(bag.Scale(PopScale, SettleSeconds))
        .Append(bag.Scale(HiddenScale, GrowSeconds));
}
