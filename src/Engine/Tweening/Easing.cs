/*
 * Turns linear progress into eased progress by pure calculation, with no state kept between calls.
 * Evaluate settles progress at or beyond either end, then picks a formula by ease; the short ones
 * stand in the switch, while powers, elastic and bounce go through private helpers. Elastic is
 * written only as an "in" curve and bounce only as an "out" curve. Evaluate gets their other forms
 * by mirroring, f(t) = 1 - g(1 - t), and by squeezing a curve and its mirror into half the time
 * and half the height each.
 */
namespace Lanternmoor.Engine.Tweening;

/// <summary>
/// The easing formulas. Every ease maps 0 to 0 and 1 to 1; back and elastic eases overshoot in
/// between. <c>overshoot</c> is the back eases' overshoot (1.70158 by default) and the elastic eases'
/// amplitude (values below 1 count as 1); <c>period</c> is the elastic period (0 picks 0.3, or 0.45
/// for in-out).
/// </summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// The elastic eases read overshoot as their amplitude, so a caller who leaves it out gets an
    /// elastic amplitude of 1.70158, not 1.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f)
    {
        // These two exits make the ends exact, which some formulas alone do not: InExpo at 0 would
        // give 2^-10, about 0.001. They also keep t strictly between 0 and 1 below, so the
        // circular eases never take the root of a negative number.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        switch (ease)
        {
            // No curve is known here, so Custom hands back the progress unchanged.
            case Ease.Linear:
            case Ease.Custom:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return -t * (t - 2f);
            case Ease.InOutQuad:
                // Both halves give 0.5 at t = 0.5, so the curve has no jump there.
                return t < 0.5f ? 2f * t * t : -2f * t * t + 4f * t - 1f;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return OutPower(t, 3);
            case Ease.InOutCubic:
                return InOutPower(t, 3);
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
                return OutPower(t, 4);
            case Ease.InOutQuart:
                return InOutPower(t, 4);
            case Ease.InQuint:
                return t * t * t * t * t;
            case Ease.OutQuint:
                return OutPower(t, 5);
            case Ease.InOutQuint:
                return InOutPower(t, 5);
            case Ease.InExpo:
                return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc:
                return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                    : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            case Ease.InBack:
                // Negative while t < overshoot / (overshoot + 1), which is the dip below the
                // start: with the default, t = 0.5 gives about -0.088.
                return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack:
                {
                    // InBack mirrored through u = t - 1, so t = 0.5 gives about 1.088.
                    var u = t - 1f;
                    return u * u * ((overshoot + 1f) * u + overshoot) + 1f;
                }

            case Ease.InOutBack:
                {
                    var s = overshoot * 1.525f;
                    var u = t * 2f;
                    if (u < 1f)
                    {
                        return 0.5f * (u * u * ((s + 1f) * u - s));
                    }

                    u -= 2f;
                    return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
                }

            case Ease.InElastic:
                // A zero or negative period takes the default, which also keeps InElastic from
                // dividing by zero.
                return InElastic(t, overshoot, period > 0f ? period : 0.3f);
            case Ease.OutElastic:
                return 1f - InElastic(1f - t, overshoot, period > 0f ? period : 0.3f);
            case Ease.InOutElastic:
                {
                    var p = period > 0f ? period : 0.45f;
                    return t < 0.5f
                        ? 0.5f * InElastic(2f * t, overshoot, p)
                        : 0.5f * (2f - InElastic(2f - 2f * t, overshoot, p));
                }

            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            default:
                // Unset reaches here only when the caller skipped the default; quadratic out is the library default.
                return -t * (t - 2f);
        }
    }

    private static float OutPower(float t, int power)
    {
        // Computes 1 - (1 - t)^power; t = 0.5 with power 3 gives 0.875.
        var u = 1f - t;
        var r = u;
        for (var i = 1; i < power; i++)
        {
            r *= u;
        }

        return 1f - r;
    }

    private static float InOutPower(float t, int power)
    {
        if (t < 0.5f)
        {
            var r = 2f * t;
            var v = r;
            for (var i = 1; i < power; i++)
            {
                v *= r;
            }

            return 0.5f * v;
        }

        // The second half mirrors the first: with power 3, t = 0.25 gives 0.0625 and t = 0.75
        // gives 0.9375.
        var u = 2f - 2f * t;
        var w = u;
        for (var i = 1; i < power; i++)
        {
            w *= u;
        }

        return 1f - 0.5f * w;
    }

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        // InOutElastic passes exactly 1 at t = 0.5, and this makes its midpoint exactly 0.5.
        if (t >= 1f)
        {
            return 1f;
        }

        // An amplitude below 1 would not reach the end value before the last swing, so it is raised to 1.
        var a = MathF.Max(1f, amplitude);
        // Phase shift that makes the sine equal -1/a at u = 0, so the curve arrives at 1; it needs
        // a >= 1, since Asin of more than 1 is NaN. With a = 1 it is a quarter period.
        var s = period / TwoPi * MathF.Asin(1f / a);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Four parabolas that meet at height 1. As n equals d * d, the first reaches 1 at t = 1/d;
        // each later one is centred by shifting t and raised so that its edges are at 1 too, for
        // example 0.25 + 0.75 in the second.
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
