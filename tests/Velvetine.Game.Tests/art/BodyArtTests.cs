using System.Numerics;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Accessories;
using Velvetine.Game.Art.Characters;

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

    [Fact]
    public void Long_sleeves_worn_end_at_the_wrist_so_the_hands_show()
    {
        var clothes = _art.Accessory(AccessoryArt.Clothes, LongSleevedCharacter);
        Assert.Equal(255, SpritePixels.At(clothes, new Vector2(2.9f, -6f)).Alpha);
        Assert.Equal(0, SpritePixels.At(clothes, new Vector2(2.9f, -7.3f)).Alpha);
    }
}
