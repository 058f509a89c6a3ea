/*
 * Turns a tween's linear progress into shaped progress with pure functions that share no state.
 * `Evaluate` is the sole public entry: it settles both ends itself, then picks a formula, so the
 * private helpers see only values strictly between 0 and 1 from it. Most Out curves are the In
 * curve turned around, 1 - f(1 - t). Back and Elastic results leave [0, 1] on the way, so a caller
 * that needs that range must clamp.
 */
namespace Pinfall.Platform;

/// <summary>The ease curves: progress in [0, 1] to eased progress, exactly 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    // Overshoot of the Back eases (about 10 %), and the InOut variant's scaled one.
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// The InOut formula halves its result, so the larger factor keeps the dip near 10 %: about
    /// -0.2 before halving, -0.1 after.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    // Elastic: three wobbles over the duration.
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// Radians per unit of 20t, not a time: one wave takes 4.5 / 20 = 0.225 of the duration.
    /// </summary>
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends are exact, so a tween lands on its target value and not a rounding error away.
        if (t <= 0f)
        {
            return 0f;
        }

        // Some formulas miss 1 by themselves: OutExpo would end at 1 - 2^-10, about 0.999.
        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2f, (20f * t) - 10f) / 2f
                : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1f - InElastic(1f - t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f
                ? (1f - OutBounce(1f - (2f * t))) / 2f
                : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// Both halves give 0.5 at t = 0.5, as 2^(power - 1) × 0.5^power = 0.5, so the curve has no
    /// jump.
    /// </summary>
    private static float InOut(float t, int power)
        => t < 0.5f
            ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power)
            : 1f - (MathF.Pow((-2f * t) + 2f, power) / 2f);

    private static float InBack(float t) => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t);

    private static float InOutBack(float t)
    {
        const float c = BackOvershootInOut;
        var u = 2f * t;
        return t < 0.5f
            ? u * u * (((c + 1f) * u) - c) / 2f
            : (((u - 2f) * (u - 2f) * (((c + 1f) * (u - 2f)) + c)) + 2f) / 2f;
    }

    private static float InElastic(float t)
        => -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticPeriod);

    private static float InOutElastic(float t)
    {
        // The 11.125 shift makes the sine -1 at t = 0.5, where both branches then give 0.5.
        var wave = MathF.Sin(((20f * t) - 11.125f) * ElasticPeriodInOut);
        return t < 0.5f
            ? -(MathF.Pow(2f, (20f * t) - 10f) * wave) / 2f
            : (MathF.Pow(2f, (-20f * t) + 10f) * wave / 2f) + 1f;
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches exactly 1 at t = 1 / d. Each later arc is the
        // same parabola moved to its own centre and raised to touch 1 at both edges; t = 0.5 falls
        // in the second and gives about 0.766.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
