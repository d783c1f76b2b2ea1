/*
 * Maps a tween's linear progress to eased progress with pure functions that share only constants.
 * Evaluate computes the short curves inline and hands the longer ones to private helpers. Only the
 * elastic curve clamps its input, so callers keep progress within 0..1.
 */
namespace Velvetine.Engine.Tweening;

/// <summary>The ease curves: progress 0..1 in, eased progress out (0 at 0 and 1 at 1; back and elastic overshoot).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Equals BounceSpan squared, so the first arc reaches exactly 1 at t = 1 / BounceSpan; change
    /// both together.
    /// </summary>
    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
        Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
        Ease.OutBack => 1f + ((BackOvershoot + 1f) * MathF.Pow(t - 1f, 3f)) + (BackOvershoot * MathF.Pow(t - 1f, 2f)),
        Ease.InOutBack => InOutBack(t),
        Ease.OutElastic => OutElastic(t),
        Ease.OutBounce => OutBounce(t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    /// <summary>
    /// Both halves give 0.5 at t = 0.5, so the curve has no jump where they meet.
    /// </summary>
    private static float InOutBack(float t) => t < 0.5f
        ? MathF.Pow(2f * t, 2f) * ((((BackInOutOvershoot + 1f) * 2f * t) - BackInOutOvershoot) / 2f)
        : ((MathF.Pow((2f * t) - 2f, 2f) * (((BackInOutOvershoot + 1f) * ((t * 2f) - 2f)) + BackInOutOvershoot)) + 2f) / 2f;

    private static float OutElastic(float t)
    {
        // The formula below gives about 1.0005 at t = 1, so the ends are returned exactly.
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        return (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * (2f * MathF.PI / 3f))) + 1f;
    }

    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
        {
            return BounceScale * t * t;
        }

        if (t < 2f / BounceSpan)
        {
            // Recentres t on this arc's lowest point: at t = 1.5 / 2.75 the result dips to 0.75,
            // and at both edges 0.25 is added back, reaching 1. The later arcs work alike with
            // shallower dips.
            t -= 1.5f / BounceSpan;
            return (BounceScale * t * t) + 0.75f;
        }

        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return (BounceScale * t * t) + 0.9375f;
        }

        t -= 2.625f / BounceSpan;
        return (BounceScale * t * t) + 0.984375f;
    }
}
