/*
 * Exercises shampoo bubbles from their making to their return to the pool. Some tests hold the
 * shampoo on the character and watch the bubble holder's children; others place a bubble directly
 * with the Bubble helper and apply a tool to it or start its timers. Bubbles are pooled objects,
 * so a bubble that is gone is an inactive object that a later take can hand out again.
 */
using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Salon;

public sealed class BubbleTests
{
    /// <summary>Inside the face and under several of character 0's strands.</summary>
    private static readonly Vector2 OnTheCrown = new(0.4f, 5.2f);

    [Fact]
    public void Shampoo_held_still_over_many_strands_makes_one_bubble_per_cool_down_not_one_per_strand()
    {
        using var visit = new VisitFixture();
        visit.Tool = ITEM_TYPE.shampoo;
        var under = visit.Character.hairList.Count(s => s.col!.WorldBox.Contains(OnTheCrown));
        // With fewer strands under the pointer, one bubble per strand could not be told from one
        // per cool-down.
        Assert.True(under >= 3, $"{under} strands under the pointer");

        visit.Press(OnTheCrown);
        // One second is 60 frames: a bubble every four frames makes 15 and every three makes 20,
        // and the range allows one more on either side.
        visit.Wait(1f);

        // 0.05 s rounded up to whole frames of 1/60 s: one bubble every three or four frames.
        Assert.InRange(visit.BubbleCount, 14, 21);
        var bubble = visit.Character.bubbleHolder!.Children[0];
        Assert.True(Vector2.Distance(OnTheCrown, new Vector2(bubble.Transform.Position.X, bubble.Transform.Position.Y)) < 1e-3f);
        Assert.Equal(new Vector3(GameController.BubbleGrownScale), bubble.Transform.LocalScale);
    }

    [Fact]
    public void Shampoo_worked_over_the_face_below_the_hair_puts_its_foam_on_the_strands()
    {
        using var visit = new VisitFixture();
        visit.Tool = ITEM_TYPE.shampoo;
        var strands = visit.Character.hairList;
        var face = visit.Face.SceneObject.GetComponent<BoxTrigger>()!.WorldBox;
        // This point lies four fifths of the way from the centre of the face to its lower edge;
        // the next line makes sure that no strand covers it.
        var chin = face.Center - (0.8f * face.HalfEdgeY);
        Assert.DoesNotContain(strands, s => s.col!.WorldBox.Contains(chin));

        visit.Press(chin);
        visit.Wait(0.5f);

        Assert.True(visit.BubbleCount > 3, $"{visit.BubbleCount} bubbles");
        Assert.All(visit.Character.bubbleHolder!.Children, bubble =>
        {
            var at = new Vector2(bubble.Transform.Position.X, bubble.Transform.Position.Y);
            Assert.Contains(strands, s => s.col!.WorldBox.Contains(at));
        });
    }

    [Fact]
    public void Never_more_than_fifty_one_bubbles_exist_and_the_cap_returns_the_oldest_first()
    {
        using var visit = new VisitFixture();
        visit.Tool = ITEM_TYPE.shampoo;
        var holder = visit.Character.bubbleHolder!;
        visit.Press(OnTheCrown);
        var most = 0;
        var capped = 0;
        // At a bubble every three or four frames, 300 frames make at least about 75, well past the
        // limit of 51, so the cap has to act over twenty times.
        for (var frame = 0; frame < 300; frame++)
        {
            var before = holder.Children.ToList();
            visit.Step();
            var after = holder.Children.ToList();
            most = Math.Max(most, after.Count);
            // A change while the holder is full means that one bubble went and one came. The 50
            // that remain must be the earlier ones without their first, in the same order, with
            // the new one last.
            if (before.Count == Define.bubbleCount + 1 && !after.SequenceEqual(before))
            {
                Assert.Equal(before.Skip(1), after.Take(Define.bubbleCount));
                capped++;
            }
        }

        Assert.Equal(Define.bubbleCount + 1, most);
        Assert.Equal(Define.bubbleCount + 1, visit.BubbleCount);
        Assert.True(capped > 10, $"the cap acted {capped} times");
    }

    /// <summary>
    /// Water reaches down in a narrow column, so a bubble one unit below pops but one as far above
    /// does not, nor one 0.12 to the side. Other tools go by distance: the scissors case at (0.3,
    /// -0.5) is about 0.58 away and pops, while the comb at 0.7 does not.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.water, 0.05f, -1f, true)]
    [InlineData(ITEM_TYPE.water, 0.05f, 1f, false)]
    [InlineData(ITEM_TYPE.water, 0.12f, -1f, false)]
    [InlineData(ITEM_TYPE.comb, 0.6f, 0f, true)]
    [InlineData(ITEM_TYPE.comb, 0.7f, 0f, false)]
    [InlineData(ITEM_TYPE.scissors, 0.3f, -0.5f, true)]
    [InlineData(ITEM_TYPE.pickup_item, 0f, 0.4f, true)]
    [InlineData(ITEM_TYPE.shampoo, 0f, 0f, false)]
    [InlineData(ITEM_TYPE.NULL, 0f, 0f, false)]
    public void A_bubble_pops_under_the_water_below_the_spray_and_under_other_tools_within_about_point_six_three(ITEM_TYPE tool, float right, float above, bool pops)
    {
        using var visit = new VisitFixture();
        var pointer = new Vector2(3f, -2f);
        var bubble = Bubble(visit, pointer + new Vector2(right, above));
        visit.Tool = tool;

        visit.Press(pointer);
        visit.Step(2);

        // The flag shows within two frames that the pop has begun; the object itself is only
        // checked after another 0.65 s, when the pop has run out.
        Assert.Equal(pops, bubble._isHide);
        visit.Release();
        visit.Wait(0.65f);
        Assert.Equal(!pops, bubble.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_dryer_blows_every_bubble_four_units_a_frame_straight_away_and_it_is_gone_two_seconds_after_the_first_touch()
    {
        using var visit = new VisitFixture();
        var bubble = Bubble(visit, new Vector2(-3f, -3f));
        var far = Bubble(visit, new Vector2(5f, 9f));
        visit.Tool = ITEM_TYPE.dryer;
        var pointer = new Vector2(0f, -1f);
        var start = bubble.Transform.Position;

        visit.Press(pointer);

        var moved = bubble.Transform.Position - start;
        Assert.Equal(4f, moved.Length(), 3);
        // The push starts from a point ten units in front of the scene, so the direction here is
        // (-3, -2, 10) and most of the four units go into depth.
        var away = Vector3.Normalize(start - new Vector3(pointer, -10f));
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), away) > 0.9999f);
        Assert.True(far.Transform.Position.Z > 0f, "a bubble far from the pointer is blown too");

        visit.Step(5);
        visit.Release();
        // Two seconds are 120 frames. The steps so far stop just short of that and the six below
        // pass it, which also shows that the timer runs on after the release.
        visit.Step(110);
        Assert.True(bubble.SceneObject.ActiveInHierarchy);
        visit.Step(6);
        Assert.False(bubble.SceneObject.ActiveInHierarchy);
        Assert.False(far.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_bubble_returned_early_keeps_no_pop_or_hide_timer_when_it_is_taken_again()
    {
        using var visit = new VisitFixture();
        var bubble = Bubble(visit, new Vector2(1f, 1f));
        bubble.HideBubble();
        bubble.TinyBubble();
        visit.Step(3);

        // The bubble goes back to the pool with both timers running, and the same object is then
        // taken again, so a leftover timer would shrink or hide the new bubble during the three
        // seconds.
        visit.World.Pool.Return(bubble.SceneObject);
        var again = Bubble(visit, new Vector2(1f, 1f));
        visit.Wait(3f);

        Assert.Same(bubble, again);
        Assert.True(again.SceneObject.ActiveInHierarchy);
        Assert.False(again._isHide);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
    }

    /// <summary>A bubble of kind 0 at a world point, taken as the shampoo takes it.</summary>
    private static BubbleController Bubble(VisitFixture visit, Vector2 at)
    {
        // The pool is given a position in the holder's own space, so the world point is first
        // multiplied by the holder's factor.
        var copy = visit.World.Pool.Take(visit.Game.bubblePrefabs!, visit.Character.bubbleHolder, new Vector3(at * GameController.BubbleHolderFactor, 0f));
        var bubble = copy.GetComponent<BubbleController>()!;
        bubble.Init(0);
        return bubble;
    }
}
