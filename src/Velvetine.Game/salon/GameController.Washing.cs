using System.Numerics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>The washing, drying and cutting effects the salon controller drives while a press is held.</summary>
public sealed partial class GameController
{
    /// <summary>Seconds without a strand being left after which the falling hair stops looping (<see cref="timeExit"/>).</summary>
    public const float HairDropCountdown = 0.3f;

    /// <summary>The water straightens strands whose pivot lies within this many units of the pointer sideways.</summary>
    public const float WaterReach = 0.2f;

    /// <summary>Maps the pointer's world point into the bubble holder, which the character template scales by its inverse.</summary>
    public const float BubbleHolderFactor = 0.833f;

    /// <summary>Seconds between two bubbles, however many strands the shampoo covers.</summary>
    public const float BubbleCooldown = 0.05f;

    public const float BubbleStartScale = 0.2f;
    public const float BubbleGrownScale = 1.2f;
    public const float BubbleGrowSeconds = 0.3f;

    private const float DegreesPerRadian = 180f / MathF.PI;

    /// <summary>How far about the pointer the bubbles of one stroke scatter, so the foam heaps up rather than lining up.</summary>
    public const float FoamSpread = 0.45f;

    /// <summary>A bubble pulled onto a strand sits this far inside the strand's edge.</summary>
    public const float FoamInset = 0.15f;

    /// <summary>
    /// The share of a strand's box, from its pivot end, that takes foam: the lather sits on the head, not on the tips
    /// of a fringe that hang over the eyes.
    /// </summary>
    public const float FoamShare = 0.55f;

    /// <summary>The scatter repeats after this many bubbles.</summary>
    private const int FoamRing = 9;

    /// <summary>The golden angle, in radians: neighbouring bubbles of the scatter never stack.</summary>
    private const float FoamTurn = 2.3999632f;

    /// <summary>The water on every frame of a held press: strands right below the pointer hang straight at their real length.</summary>
    public void CreateWater()
    {
        var strands = character!.hairList;
        var pointer = mousePos;
        for (var i = 0; i < strands.Count; i++)
        {
            var strand = strands[i];
            var pivot = strand.root!.Transform.Position;
            if (MathF.Abs(pointer.X - pivot.X) <= WaterReach && pivot.Y < pointer.Y)
            {
                strand.root.Transform.Rotation = 0f;
                strand.ShowLength(strand._hairLength);
            }
        }
    }

    /// <summary>The towel on every frame of a held press: every strand it has touched is pulled towards the pointer.</summary>
    public void ItemTowel()
    {
        var strands = character!.hairList;
        var pointer = mousePos;
        for (var i = 0; i < strands.Count; i++)
        {
            var strand = strands[i];
            if (!strand._isTowel)
            {
                continue;
            }

            var distance = strand.PlaneDistanceTo(pointer);
            var length = distance / Define.reduceDistance;
            if (length < Define.minLength)
            {
                length = Define.minLength;
            }
            else if (length > strand._hairLength)
            {
                length = strand._hairLength;
            }

            strand.ShowLength(length);

            // Unlike the comb, nearer strands go below farther ones.
            strand._hairSpr!.SortingOrder = -HairController.NearerOnTop(distance);
            strand.TurnTowards(pointer);
        }
    }

    /// <summary>The dryer on every frame of a held press: the air stream at the pointer, every strand blown away from it.</summary>
    public void BlowHair()
    {
        var stream = _playerParticle!;
        stream.SceneObject.SetActive(true);
        if (!stream.IsPlaying)
        {
            stream.Play();
        }

        var streamTransform = stream.Transform;
        streamTransform.Position = _mouseObject!.Transform.Position;
        var holder = character!.hairHolder!.Transform.Position;
        var streamAt = streamTransform.Position;
        streamTransform.Rotation = MathF.Atan2(streamAt.Y - holder.Y, streamAt.X - holder.X) * DegreesPerRadian;

        var strands = character.hairList;
        var pointer = mousePos;
        for (var i = 0; i < strands.Count; i++)
        {
            var strand = strands[i];
            strand.TurnAway(pointer);
            strand._hairSpr!.SortingOrder = HairController.NearerOnTop(Vector3.Distance(strand.root!.Transform.Position, pointer));
            strand.ShowLength(strand._hairLength);
            if (strand.blowAnim is { IsPlaying: false } blow)
            {
                blow.Play();
            }
        }
    }

    public void StopWater()
    {
        if (_effectleHolder?.waterParticleHandle is { IsPlaying: true } water)
        {
            water.Stop();
        }
    }

    /// <summary>A new bubble grows from a small one.</summary>
    public void BubbelAnim(SceneObject target)
    {
        target.Transform.LocalScale = new Vector3(BubbleStartScale);
        target.Transform.Scale(BubbleGrownScale, BubbleGrowSeconds);
    }

    /// <summary>Shows the scissors' cut trail.</summary>
    public void ItemScissors()
    {
        if (_effectleHolder?.cutTrail is { } trail)
        {
            trail.SceneObject.SetActive(true);
        }
    }

    /// <summary>The falling hair at the pointer, in a strand's colour.</summary>
    public void ShowHairDrop(int color, bool isLoop)
    {
        var hairCut = _effectleHolder!.hairCutController!;
        hairCut.Transform.Position = mousePos;
        hairCut.Init(color, isLoop);
    }

    public void StopHairDrop() => _effectleHolder?.hairCutController?.StopDrop();

    public void StopHairParticle() => _effectleHolder?.hairCutController?.StopParticle();

    /// <summary>
    /// The shampoo's step, from a strand under the pointer or from the face: with the shampoo in hand and the cool-down
    /// over, a new bubble of a random kind on the hair at the pointer (see <see cref="FoamPoint"/>). Past <see cref="Define.bubbleCount"/> bubbles the oldest
    /// goes back to the pool first, so the holder keeps at most one more than that.
    /// </summary>
    public void ShampooStep()
    {
        if (_typeChoice != ITEM_TYPE.shampoo || character?.head?.face is not { IsActive: true } face)
        {
            return;
        }

        var kind = World.Random.Range(0, BubbleController.KindCount);
        var holder = character.bubbleHolder!;
        if (holder.Children.Count > Define.bubbleCount)
        {
            World.Pool.Return(holder.Children[0]);
        }

        var onHair = FoamPoint(character.hairList, new Vector2(mousePos.X, mousePos.Y), holder.Children.Count);
        var bubble = World.Pool.Take(bubblePrefabs!, holder, new Vector3(BubbleHolderFactor * onHair.X, BubbleHolderFactor * onHair.Y, 0f));
        bubble.GetComponent<BubbleController>()!.Init(kind);
        BubbelAnim(bubble);
        face.IsActive = false;
        face.TimerBubble = BubbleCooldown;
    }

    /// <summary>
    /// Where the next bubble of a stroke goes: a little aside of the pointer, on a scatter that turns with every bubble
    /// (the first one on the pointer itself), and onto the hair: a point on no strand's upper part (the
    /// <see cref="FoamShare"/> of its box nearest the pivot) is pulled to the nearest point of the nearest one, so foam
    /// worked over the face gathers along the hairline instead of on the skin.
    /// </summary>
    public static Vector2 FoamPoint(IReadOnlyList<HairController> strands, Vector2 pointer, int bubbleNumber)
    {
        var step = bubbleNumber % FoamRing;
        var (sin, cos) = MathF.SinCos(step * FoamTurn);
        var wanted = pointer + (FoamSpread * MathF.Sqrt(step / (float)FoamRing) * new Vector2(cos, sin));
        var best = wanted;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < strands.Count; i++)
        {
            if (strands[i] is not { col: { } collider, root: { } root })
            {
                continue;
            }

            var box = UpperPart(collider.WorldBox, root.Transform.Position);
            if (box.Contains(wanted))
            {
                return wanted;
            }

            var nearest = NearestInside(box, wanted);
            var distance = Vector2.DistanceSquared(nearest, wanted);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = nearest;
            }
        }

        return best;
    }

    /// <summary>The share of a strand's box nearest its pivot, where the strand lies on the head.</summary>
    private static OrientedBox UpperPart(OrientedBox box, Vector3 pivot)
    {
        var towardsPivot = box.HalfEdgeY;
        var pivotOffset = new Vector2(pivot.X, pivot.Y) - box.Center;
        if (Vector2.Dot(towardsPivot, pivotOffset) < 0f)
        {
            towardsPivot = -towardsPivot;
        }

        return new OrientedBox(box.Center + ((1f - FoamShare) * towardsPivot), box.HalfEdgeX, FoamShare * towardsPivot);
    }

    private static Vector2 NearestInside(OrientedBox box, Vector2 point)
    {
        var offset = point - box.Center;
        return box.Center + Along(box.HalfEdgeX, offset) + Along(box.HalfEdgeY, offset);
    }

    /// <summary>The part of <paramref name="offset"/> along a half edge, kept <see cref="FoamInset"/> inside the box.</summary>
    private static Vector2 Along(Vector2 halfEdge, Vector2 offset)
    {
        var length = halfEdge.Length();
        if (length <= 0f)
        {
            return Vector2.Zero;
        }

        var reach = MathF.Max(0f, length - FoamInset);
        var along = Math.Clamp(Vector2.Dot(offset, halfEdge) / length, -reach, reach);
        return halfEdge / length * along;
    }
}
