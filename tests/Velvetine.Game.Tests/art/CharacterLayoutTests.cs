using System.Numerics;
using Velvetine.Game.Art;

namespace Velvetine.Game.Tests.Art;

public class CharacterLayoutTests
{
    private readonly ArtLibrary _art = ArtLibrary.Load();
    private readonly CharacterLayout _layout = ArtLibrary.Load().Character(0);

    [Fact]
    public void Every_part_names_a_drawn_sprite_and_draws_in_layer_order()
    {
        PartPlacement[] backToFront =
        [
            _layout.Body, _layout.Clothes, _layout.Head, _layout.LeftEyeSocket, _layout.LeftEyeBall, _layout.Face,
        ];
        Assert.All(backToFront, p => Assert.True(_art.TryGet(p.Sprite, out _), p.Sprite));
        Assert.Equal(backToFront.Select(p => p.SortingOrder).Order(), backToFront.Select(p => p.SortingOrder));
        Assert.Equal(backToFront.Length, backToFront.Select(p => p.SortingOrder).Distinct().Count());
        Assert.Equal((_layout.LeftEyeSocket.SortingOrder, _layout.LeftEyeBall.SortingOrder), (_layout.RightEyeSocket.SortingOrder, _layout.RightEyeBall.SortingOrder));
        Assert.All(_layout.Strands, s => Assert.True(s.SortingOrder > _layout.Face.SortingOrder));
    }

    [Fact]
    public void Strands_cover_the_head_with_valid_starting_sprites_and_lengths()
    {
        Assert.InRange(_layout.Strands.Count, 14, 20);
        Assert.Equal(_layout.Strands.Count, _layout.Strands.Select(s => s.SortingOrder).Distinct().Count());
        Assert.All(_layout.Strands, s =>
        {
            Assert.InRange(s.Style, 0, ArtLibrary.HairStyleCount - 1);
            Assert.InRange(s.Color, 0, ArtLibrary.HairColorCount - 1);
            Assert.InRange(s.Length, 0.3f, 1.5f);
            Assert.InRange(s.Root.X, -2.6f, 2.6f);
            Assert.InRange(s.Root.Y, 4f, 7f);
        });
        Assert.Contains(_layout.Strands, s => s.Root.X < -2f);
        Assert.Contains(_layout.Strands, s => s.Root.X > 2f);
        Assert.Contains(_layout.Strands, s => MathF.Abs(s.Root.X) < 0.3f);
    }

    [Fact]
    public void Accessory_slots_sit_inside_their_drop_zones()
    {
        (Vector2 Slot, float Bottom, float Top, float HalfWidth)[] zones =
        [
            (_layout.GlassesSlot, 2.2f, 5f, 2f),
            (_layout.NecklaceSlot, -2.4f, 0.3f, 2.5f),
            (_layout.HatSlot, 5f, 7f, 2.5f),
            (_layout.EarringSlot, 1.2f, 2.15f, 2f),
        ];
        Assert.All(zones, z =>
        {
            Assert.InRange(z.Slot.Y, z.Bottom, z.Top);
            Assert.InRange(z.Slot.X, -z.HalfWidth, z.HalfWidth);
        });
    }
}
