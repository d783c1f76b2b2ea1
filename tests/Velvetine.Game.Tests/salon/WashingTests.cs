/*
 * Checks how water, comb, towel and dryer turn, stretch and reorder hair strands under a pressed
 * pointer. The tests hang straight strands with pivots at a height of 9 and keep the head still,
 * so offsets from pivot to pointer stay exact. A strand turned by 0 degrees hangs down. Its length
 * is the vertical scale, so length 0.5 over the 6 local units down to the tip reaches 3 world
 * units.
 */
using System.Numerics;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Salon;

public sealed class WashingTests
{
    /// <summary>
    /// The pointer must be above the pivot, and level with it is not enough (0 fails). Sideways,
    /// 0.2 still counts on either side and 0.26 does not, while a height of 2 is still near enough.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, true)]
    [InlineData(0.2f, 0.5f, true)]
    [InlineData(-0.2f, 2f, true)]
    [InlineData(0.26f, 0.5f, false)]
    [InlineData(0f, -0.5f, false)]
    [InlineData(0f, 0f, false)]
    public void The_water_straightens_only_strands_whose_pivot_lies_below_and_near_the_pointer(float right, float above, bool straightened)
    {
        using var visit = new VisitFixture(stillHead: true, layout: VisitFixture.WithStrands(VisitFixture.Lock(0f, 9f, rotation: 30f)));
        var strand = visit.Strand(0);
        // Shows the strand shorter than its real 0.5, so the test can tell a strand restored by
        // the water from one left alone.
        strand.ShowLength(0.35f);
        visit.Tool = ITEM_TYPE.water;

        visit.Press(visit.PivotOf(0) + new Vector2(right, above));

        Assert.Equal(straightened ? 0f : 30f, strand.root!.Transform.Rotation, 3);
        Assert.Equal(straightened ? 0.5f : 0.35f, strand._hairLengthTemp);
        Assert.Equal(new Vector3(1f, strand._hairLengthTemp, 1f), strand.Transform.LocalScale);
    }

    /// <summary>
    /// The pointer ends 1.5 below the pivot, which gives length 0.3. The order 8500 fits (10 − 1.5)
    /// × 1000, so a smaller distance means a larger number; the towel has the same number with the
    /// sign turned.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.comb, 8500)]
    [InlineData(ITEM_TYPE.towel, -8500)]
    public void The_comb_puts_nearer_strands_on_top_and_the_towel_puts_them_below(ITEM_TYPE tool, int order)
    {
        using var visit = new VisitFixture(stillHead: true, layout: VisitFixture.WithStrands(VisitFixture.Lock(0f, 9f)));
        visit.Tool = tool;

        visit.Press(new Vector2(0f, 7f));
        visit.Step(2);
        visit.Drag(new Vector2(0f, 7.5f), 2);
        visit.Step(2);

        var strand = visit.Strand(0);
        Assert.Equal(0.3f, strand._hairLengthTemp, 4);
        Assert.Equal(order, strand._hairSpr!.SortingOrder);
    }

    [Fact]
    public void A_towel_press_pulls_only_the_strands_it_has_touched_and_keeps_pulling_them_until_the_release()
    {
        using var visit = new VisitFixture(stillHead: true, layout: VisitFixture.WithStrands(VisitFixture.Lock(-3f, 9f), VisitFixture.Lock(3f, 9f)));
        var (left, right) = (visit.Strand(0), visit.Strand(1));
        visit.Tool = ITEM_TYPE.towel;

        // Starts between the two strands and above both pivots, so the press itself touches
        // neither.
        visit.Press(new Vector2(0f, 9.5f));
        visit.Step(3);
        Assert.False(left._isTowel || right._isTowel);

        // Crosses the left strand, which hangs from 9 down to 6 at x = −3, and then moves off to a
        // point above its pivot; the strand must keep following.
        visit.Drag(new Vector2(-3f, 7f), 6);
        visit.Step(2);
        visit.Drag(new Vector2(-1.5f, 9.5f), 6);

        Assert.True(left._isTowel);
        Assert.False(right._isTowel);
        // The pointer is (1.5, 0.5) from the pivot. The angle is taken from pointer to pivot,
        // about −161.6 degrees, and less 90 gives −251.6, which is the same turn as 108.4 and
        // points the tip at the pointer.
        Assert.Equal((MathF.Atan2(-0.5f, -1.5f) * 180f / MathF.PI) - 90f, left.root!.Transform.Rotation, 3);
        Assert.Equal(new Vector2(1.5f, 0.5f).Length() / Define.reduceDistance, left._hairLengthTemp, 4);
        Assert.Equal((0f, 0.5f), (right.root!.Transform.Rotation, right._hairLengthTemp));
    }

    /// <summary>
    /// The tip points away from the pointer: with the pointer on the left the strand turns 90
    /// degrees and points right, and with it straight above the strand hangs at 0.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f, 90f)]
    [InlineData(3f, 0f, 270f)]
    [InlineData(0f, -3f, 180f)]
    [InlineData(0f, 3f, 0f)]
    public void The_dryer_turns_every_strand_away_from_the_pointer_at_its_real_length_and_flutters_it(float right, float above, float rotation)
    {
        using var visit = new VisitFixture(stillHead: true, layout: VisitFixture.WithStrands(VisitFixture.Lock(0f, 9f, rotation: 20f)));
        var strand = visit.Strand(0);
        strand.ShowLength(0.35f);
        visit.Tool = ITEM_TYPE.dryer;

        var pointer = visit.PivotOf(0) + new Vector2(right, above);
        visit.Press(pointer);

        var pivot = visit.PivotOf(0);
        var tip = strand.Transform.TransformPoint(new Vector3(0f, -6f, 0f));
        // Adding 360 before the remainder brings a negative turn into range, so −90 compares as
        // 270.
        Assert.Equal(rotation, (strand.root!.Transform.Rotation + 360f) % 360f, 2);
        Assert.True(Vector2.Distance(new Vector2(tip.X, tip.Y), pointer) > Vector2.Distance(pivot, pointer));
        Assert.Equal(0.5f, strand._hairLengthTemp);
        Assert.True(strand.blowAnim!.IsPlaying);
        Assert.True(visit.Game._playerParticle!.IsPlaying);
        // The distance includes 10 units of depth. For 3 units aside it is √109 ≈ 10.440, so the
        // order is −440, and it sinks as the pointer moves away.
        var distance = new Vector3(right, above, -10f).Length();
        Assert.Equal(-(int)MathF.Floor((distance - 10f) * 1000f), strand._hairSpr!.SortingOrder);
    }
}
