using System.Numerics;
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
    /// over, a new bubble of a random kind under the pointer. Past <see cref="Define.bubbleCount"/> bubbles the oldest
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

        var bubble = World.Pool.Take(bubblePrefabs!, holder, new Vector3(BubbleHolderFactor * mousePos.X, BubbleHolderFactor * mousePos.Y, 0f));
        bubble.GetComponent<BubbleController>()!.Init(kind);
        BubbelAnim(bubble);
        face.IsActive = false;
        face.TimerBubble = BubbleCooldown;
    }
}
