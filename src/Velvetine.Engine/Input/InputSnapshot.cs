using System.Numerics;

namespace Velvetine.Engine.Input;

/// <summary>
/// What a host read from its devices for one frame: the pointer in screen pixels (origin top left of the game's
/// picture), whether the primary button is down now, keys that went down and text typed since the last frame, the
/// modifier keys held with them, and the keys down now.
/// </summary>
public readonly record struct InputSnapshot(Vector2 Pointer, bool PrimaryPressed, IReadOnlyList<Key> KeysPressed, string TypedText)
{
    /// <summary>The modifier keys held as <see cref="KeysPressed"/> went down.</summary>
    public KeyModifiers Modifiers { get; init; }

    /// <summary>The keys down as the frame was sampled; empty when none (a key tapped and let go within the frame is only in <see cref="KeysPressed"/>).</summary>
    public IReadOnlyList<Key> KeysHeld { get; init; } = [];

    /// <summary>No button, key or text: the pointer resting at <paramref name="pointer"/>, screen pixels.</summary>
    public static InputSnapshot Idle(Vector2 pointer) => new(pointer, false, [], string.Empty);
}
