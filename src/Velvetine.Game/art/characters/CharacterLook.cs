using Velvetine.Game.Art.Clothes;
using Velvetine.Game.Art.Faces;
using Velvetine.Game.Art.Hair;

namespace Velvetine.Game.Art.Characters;

/// <summary>Everything that makes one character look like themselves; the shared head, eye line and body frame stay the same.</summary>
internal sealed record CharacterLook(
    int Id,
    SkinTone Skin,
    IrisTone Iris,
    FaceShape Face,
    Hairline Hairline,
    BrowStyle Brows,
    LashStyle Lashes,
    LipStyle Lips,
    NoseStyle Nose,
    float Blush,
    HairDesign Hair,
    OutfitDesign Outfit,
    FaceMarks Marks = FaceMarks.None);
