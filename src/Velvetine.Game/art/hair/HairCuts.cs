/*
 * Turns a HairDesign into an ordered list of StrandPlacement values. Strands fills a fresh Plan
 * through the method for the cut, which adds roots, sizes, rotations and lengths in chained calls.
 * The order of those calls matters twice: a strand's place in the list becomes its sorting order,
 * and Fringe changes the family of the strands added after it. Build looks up family and colour at
 * the end, so the plans themselves hold neither.
 */
using System.Numerics;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Art.Hair;

/// <summary>
/// Where each cut's strands grow and how they fall, back to front: the long locks at the sides first, then the crown,
/// then the fringe on top. Roots sit on the scalp (character units). A pair is given by its right-hand strand, whose
/// positive rotation turns the tip outwards, and mirrored to the left; a single strand is given as it stands, positive
/// turning the tip to the right. No strand covers an eye, at its starting length or grown to the longest: the
/// fringe parts and falls to the sides, so long hair frames the face instead of hanging over it.
/// </summary>
internal static class HairCuts
{
    /// <summary>
    /// Sizes are offsets within a family's three styles, so they must keep the L, M, S order of
    /// HairArt.StyleNames and HairArt.Widths.
    /// </summary>
    private const int Large = 0;
    private const int Medium = 1;
    private const int Small = 2;

    /// <summary>The strands of <paramref name="hair"/>, numbered in sorting order from <paramref name="firstOrder"/>.</summary>
    public static IReadOnlyList<StrandPlacement> Strands(HairDesign hair, int firstOrder)
    {
        var plan = new Plan();
        // A cut without a case leaves the plan empty, and Build then returns an empty list.
        switch (hair.Cut)
        {
            case HairCut.Bob:
                PlanBob(plan);
                break;
            case HairCut.Long:
                PlanLong(plan);
                break;
            case HairCut.BluntLong:
                PlanBluntLong(plan);
                break;
            case HairCut.Shoulder:
                PlanShoulder(plan);
                break;
            case HairCut.Pigtails:
                PlanPigtails(plan);
                break;
            case HairCut.Volume:
                PlanVolume(plan);
                break;
            case HairCut.Pixie:
                PlanPixie(plan);
                break;
            case HairCut.Crop:
                PlanCrop(plan);
                break;
            case HairCut.Locks:
                PlanLocks(plan);
                break;
        }

        return plan.Build(hair, firstOrder);
    }

    /// <summary>
    /// Ten strands come before Fringe and five after, so with a firstOrder of 100 the fringe takes
    /// orders 110 to 114.
    /// </summary>
    private static void PlanBob(Plan plan)
    {
        plan.Pair(2.45f, 3.9f, Small, 1f, 0.5f)
            .Pair(2.45f, 4.75f, Medium, 2f, 0.64f)
            .Pair(2.2f, 5.5f, Medium, 8f, 0.76f)
            .Pair(1.65f, 6.05f, Medium, 18f, 0.72f)
            .Pair(1f, 6.3f, Medium, 30f, 0.52f)
            .Fringe()
            .Pair(1.05f, 6.35f, Medium, 34f, 0.4f)
            .Pair(0.5f, 6.5f, Medium, 31f, 0.4f)
            .Single(0f, 6.55f, Small, 34f, 0.35f);
    }

    /// <summary>
    /// A strand is 6 units long at length 1, so the 1.25 pair measures 7.5 units and, from height
    /// 5.45, ends near -2. The small 1.1 pair is added after the large ones to lie over them.
    /// </summary>
    private static void PlanLong(Plan plan)
    {
        plan.Pair(2.4f, 3.8f, Medium, 0f, 1.05f)
            .Pair(2.3f, 4.6f, Large, 2f, 1.2f)
            .Pair(2.1f, 5.45f, Large, 7f, 1.25f)
            .Pair(2.05f, 4.8f, Small, 2f, 1.1f)
            .Pair(1.3f, 6.1f, Medium, 28f, 0.52f)
            .Fringe()
            .Pair(0.75f, 6.4f, Small, 30f, 0.52f)
            .Pair(0.3f, 6.5f, Medium, 36f, 0.6f);
    }

    /// <summary>
    /// The fringe's lengths of 0.3 to 0.33 give strands of only 1.8 to 2 units, which makes the
    /// blunt edge. The middle strand's negative rotation turns its tip to the left.
    /// </summary>
    private static void PlanBluntLong(Plan plan)
    {
        plan.Pair(2.4f, 3.8f, Medium, 0f, 1.1f)
            .Pair(2.3f, 4.6f, Large, 2.5f, 1.22f)
            .Pair(2.1f, 5.45f, Large, 7f, 1.26f)
            .Pair(1.3f, 6.1f, Medium, 24f, 0.5f)
            .Pair(2.0f, 4.75f, Small, 0f, 0.5f)
            .Fringe()
            .Pair(1.45f, 6.05f, Small, 11f, 0.3f)
            .Pair(1.0f, 6.35f, Medium, 24f, 0.32f)
            .Pair(0.5f, 6.5f, Small, 26f, 0.33f)
            .Single(0f, 6.55f, Small, -34f, 0.33f);
    }

    /// <summary>
    /// The last three strands make the sweep: each is rooted further left and turned further right
    /// than the one before, and lies over it.
    /// </summary>
    private static void PlanShoulder(Plan plan)
    {
        plan.Pair(2.4f, 3.8f, Medium, 0f, 0.8f)
            .Pair(2.3f, 4.6f, Large, 2f, 0.9f)
            .Pair(2.1f, 5.45f, Large, 7f, 0.95f)
            .Pair(1.35f, 6.1f, Medium, 26f, 0.55f)
            .Fringe()
            .Pair(0.7f, 6.4f, Small, 26f, 0.45f)
            .Single(-1.2f, 6.25f, Small, -16f, 0.4f)
            .Single(0.35f, 6.45f, Medium, 36f, 0.5f)
            .Single(-0.3f, 6.52f, Medium, 48f, 0.5f)
            .Single(-0.75f, 6.45f, Medium, 58f, 0.52f);
    }

    /// <summary>
    /// Only the first pair is added before Fringe, so it alone takes hair.Family. The locks over
    /// the crown take the fringe's family, and moving Fringe below them would give them the family
    /// of the plaits.
    /// </summary>
    private static void PlanPigtails(Plan plan)
    {
        plan.Main()
            .Pair(2.3f, 4.4f, Medium, 9f, 1.05f)
            .Fringe()
            .Pair(2.1f, 4.95f, Small, 6f, 0.34f)
            .Pair(1.9f, 5.5f, Medium, 24f, 0.4f)
            .Pair(1.45f, 6.05f, Medium, 40f, 0.42f)
            .Pair(0.85f, 6.35f, Medium, 34f, 0.4f)
            .Pair(0.9f, 6.3f, Small, 21f, 0.31f)
            .Pair(0.45f, 6.48f, Small, 27f, 0.33f)
            .Single(0f, 6.55f, Small, 34f, 0.33f);
    }

    /// <summary>
    /// Rotation grows from 8 at the lowest side pair to 52 near the crown, which fans the large
    /// strands outwards.
    /// </summary>
    private static void PlanVolume(Plan plan)
    {
        plan.Pair(2.45f, 3.2f, Medium, 8f, 0.5f)
            .Pair(2.35f, 4.1f, Large, 18f, 0.55f)
            .Pair(2.1f, 5.2f, Large, 34f, 0.55f)
            .Pair(1.5f, 6.0f, Large, 52f, 0.5f)
            .Fringe()
            .Pair(1.2f, 6.25f, Small, 30f, 0.35f)
            .Pair(0.6f, 6.5f, Medium, 29f, 0.34f)
            .Single(0f, 6.62f, Small, -33f, 0.33f);
    }

    /// <summary>
    /// The last strand shows the sweep: 0.52 * 6 = 3.12 units, turned 62 degrees from (-0.6, 6.38),
    /// puts its tip near (2.15, 4.92), on the other side of the forehead.
    /// </summary>
    private static void PlanPixie(Plan plan)
    {
        plan.Pair(2.3f, 3.85f, Small, 2f, 0.3f)
            .Pair(2.15f, 4.6f, Small, 6f, 0.36f)
            .Pair(1.9f, 5.45f, Medium, 16f, 0.38f)
            .Pair(1.25f, 6.1f, Medium, 28f, 0.36f)
            .Pair(0.55f, 6.4f, Small, 26f, 0.33f)
            .Fringe()
            .Single(-1.2f, 6.2f, Small, 52f, 0.42f)
            .Single(0.4f, 6.35f, Small, 42f, 0.45f)
            .Single(-0.1f, 6.42f, Medium, 54f, 0.5f)
            .Single(-0.6f, 6.38f, Medium, 62f, 0.52f);
    }

    /// <summary>
    /// The last three strands turn 60 to 66, so they lie nearly sideways across the forehead
    /// instead of hanging down it.
    /// </summary>
    private static void PlanCrop(Plan plan)
    {
        plan.Pair(2.28f, 3.9f, Small, 0f, 0.3f)
            .Pair(2.15f, 4.7f, Small, 6f, 0.32f)
            .Pair(1.85f, 5.4f, Small, 18f, 0.34f)
            .Pair(1.35f, 5.9f, Small, 30f, 0.34f)
            .Pair(0.75f, 6.15f, Small, 40f, 0.32f)
            .Fringe()
            .Single(-1.05f, 6.1f, Small, 52f, 0.38f)
            .Single(0.85f, 6.1f, Small, 60f, 0.34f)
            .Single(0.25f, 6.22f, Small, 64f, 0.38f)
            .Single(-0.4f, 6.2f, Small, 66f, 0.4f);
    }

    /// <summary>
    /// Small strands throughout keep the locks slim, and the side lengths of 0.75 to 0.85 make them
    /// 4.5 to 5.1 units long.
    /// </summary>
    private static void PlanLocks(Plan plan)
    {
        plan.Pair(2.35f, 3.6f, Small, 1f, 0.75f)
            .Pair(2.3f, 4.4f, Small, 3f, 0.8f)
            .Pair(2.15f, 5.15f, Small, 8f, 0.85f)
            .Pair(1.8f, 5.75f, Small, 14f, 0.85f)
            .Pair(1.2f, 6.15f, Small, 24f, 0.7f)
            .Fringe()
            .Pair(0.65f, 6.42f, Small, 24f, 0.45f)
            .Pair(0.25f, 6.5f, Small, 30f, 0.4f)
            .Single(0f, 6.55f, Small, -34f, 0.38f);
    }

    /// <summary>Collects strands; everything added after <see cref="Fringe"/> takes the fringe's family.</summary>
    private sealed class Plan
    {
        /// <summary>
        /// Kept in the order added, because Build uses the index as the sorting offset.
        /// </summary>
        private readonly List<(float X, float Y, int Size, float Rotation, float Length, bool Fringe)> _strands = [];
        /// <summary>
        /// Copied into each strand as it is added, so switching later leaves earlier strands
        /// unchanged.
        /// </summary>
        private bool _fringe;

        /// <summary>
        /// Returns to hair.Family for the strands added next; a new plan already starts in this
        /// state.
        /// </summary>
        public Plan Main()
        {
            _fringe = false;
            return this;
        }

        public Plan Fringe()
        {
            _fringe = true;
            return this;
        }

        /// <summary>A strand on each side, the left one (mirrored) first.</summary>
        public Plan Pair(float x, float y, int size, float rotation, float length)
        {
            // The left strand gets the lower order, so the right one lies in front where the two
            // cross.
            _strands.Add((-x, y, size, -rotation, length, _fringe));
            _strands.Add((x, y, size, rotation, length, _fringe));
            return this;
        }

        public Plan Single(float x, float y, int size, float rotation, float length)
        {
            _strands.Add((x, y, size, rotation, length, _fringe));
            return this;
        }

        public IReadOnlyList<StrandPlacement> Build(HairDesign hair, int firstOrder) => _strands
            .Select((s, i) =>
            {
                // The style index is family * 3 + size: a small braid is 3 * 3 + 2 = 11, "braidS"
                // in HairArt.StyleNames.
                var family = s.Fringe ? hair.Fringe : hair.Family;
                return new StrandPlacement(new Vector2(s.X, s.Y), (int)family * 3 + s.Size, hair.Color, s.Rotation, s.Length, firstOrder + i);
            })
            .ToArray();
    }
}
