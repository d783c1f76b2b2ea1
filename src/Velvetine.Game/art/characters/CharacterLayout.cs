using System.Numerics;
using Velvetine.Game.Art.Clothes;

namespace Velvetine.Game.Art.Characters;

/// <summary>
/// Where the parts of a character template go. Every position is in character units with the character's root at
/// (0, 0) and y up; parts that the scene hangs under the head or a socket take their local position by subtracting
/// the parent's. All parts share one sorting layer: back hair, body, clothes, head, sockets, eyeballs, face, then the
/// strands in front; a strand a tool gives an order below the face's draws behind the head instead. Accessories bring their own sorting layers and sit at their slots. Every character has the same
/// head size, eye line and slots, and wears its clothes on the one body described by <see cref="ClothesFrame"/>, so
/// any accessory or clothes sprite fits any character.
/// </summary>
public sealed class CharacterLayout
{
    public required int Id { get; init; }

    /// <summary>
    /// The hair behind the head and shoulders; it hangs under the head and tilts with it. Its sprite is painted in
    /// light greys for its renderer's colour to tint: <see cref="ArtLibrary.HairColors"/> of <see cref="HairColor"/>
    /// at the start, and of a strand's new colour number if a scene wants it to follow the sprays.
    /// </summary>
    public required PartPlacement BackHair { get; init; }

    /// <summary>The colour number the strands start with, and so the back hair's tint.</summary>
    public required int HairColor { get; init; }

    public required PartPlacement Body { get; init; }

    public required PartPlacement Clothes { get; init; }

    public required PartPlacement Head { get; init; }

    public required PartPlacement Face { get; init; }

    public required PartPlacement LeftEyeSocket { get; init; }

    public required PartPlacement RightEyeSocket { get; init; }

    /// <summary>At rest: its socket's position plus the eyeball's default local position (0, -0.24).</summary>
    public required PartPlacement LeftEyeBall { get; init; }

    public required PartPlacement RightEyeBall { get; init; }

    public required Vector2 GlassesSlot { get; init; }

    public required Vector2 NecklaceSlot { get; init; }

    public required Vector2 HatSlot { get; init; }

    /// <summary>The pair of earrings hangs from one slot on the centre line; each earring sits about 2 units to the side.</summary>
    public required Vector2 EarringSlot { get; init; }

    /// <summary>The strands in the order the character lists them.</summary>
    public required IReadOnlyList<StrandPlacement> Strands { get; init; }
}
