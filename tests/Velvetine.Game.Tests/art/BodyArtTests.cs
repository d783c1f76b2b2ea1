using System.Numerics;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Accessories;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Art.Clothes;

namespace Velvetine.Game.Tests.Art;

/// <summary>The shared body has arms that end in hands at the hips and a waist apart from them, not strips down to the frame's foot.</summary>
public class BodyArtTests
{
    private const int LongSleevedCharacter = 4;

    private readonly ArtLibrary _art = ArtLibrary.Load();

    [Fact]
    public void Every_body_has_hands_at_the_hips_and_air_below_them_and_beside_the_waist()
    {
        for (int id = 0; id < ArtLibrary.CharacterCount; id++)
        {
            var body = _art.Get(BodyArt.Name(id));
            foreach (int side in new[] { -1, 1 })
            {
                Assert.Equal(255, SpritePixels.At(body, new Vector2(side * 2.9f, -7.3f)).Alpha);
                Assert.Equal(0, SpritePixels.At(body, new Vector2(side * 2.9f, -9f)).Alpha);
                Assert.Equal(0, SpritePixels.At(body, new Vector2(side * 2.35f, -5.8f)).Alpha);
            }
        }
    }

    /// <summary>Points on the right hand resting at the hip: the back of the hand, the thumb along the hip, the inner fingers and a fingertip.</summary>
    private static readonly Vector2[] HandPoints = [new(2.88f, -7.3f), new(2.47f, -6.97f), new(2.62f, -7.45f), new(2.85f, -7.85f)];

    public static TheoryData<int> OutfitIds => new(Enumerable.Range(0, OutfitArt.Count));

    /// <summary>A skirt flaring past the hips, or a jumper's hem, leaves the hands bare, so they read in front of the outfit.</summary>
    [Theory]
    [MemberData(nameof(OutfitIds))]
    public void Every_outfit_worn_leaves_both_hands_showing(int id)
    {
        var clothes = _art.Accessory(AccessoryArt.Clothes, id);
        foreach (int side in new[] { -1, 1 })
        {
            Assert.All(HandPoints, p => Assert.Equal(0, SpritePixels.At(clothes, new Vector2(side * p.X, p.Y)).Alpha));
        }
    }

    [Fact]
    public void Long_sleeves_worn_end_at_the_wrist_so_the_hands_show()
    {
        var clothes = _art.Accessory(AccessoryArt.Clothes, LongSleevedCharacter);
        Assert.Equal(255, SpritePixels.At(clothes, new Vector2(2.9f, -6f)).Alpha);
        Assert.Equal(0, SpritePixels.At(clothes, new Vector2(2.9f, -7.3f)).Alpha);
    }
}
