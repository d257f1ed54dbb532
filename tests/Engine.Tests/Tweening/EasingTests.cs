/*
 * Pins the numeric shape of the easing functions and of AnimationCurve by evaluating them
 * directly, without a host or frames. A table holds the expected midpoint of each named ease, and
 * a second test reads that table back by reflection so that a new enum member without a row fails.
 * The rest covers elastic parameters, keyframe tangents and straight curves.
 */
using Lanternmoor.Engine.Animation;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Midpoints follow from the formulas: InQuad is 0.5 squared = 0.25, and OutQuad mirrors it as
    /// 1 - 0.25 = 0.75. Every Out row is 1 minus its In row, and each InOut row is 0.5 by symmetry.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5)]
    [InlineData(Ease.InSine, 0.2928932)]
    [InlineData(Ease.OutSine, 0.7071068)]
    [InlineData(Ease.InOutSine, 0.5)]
    [InlineData(Ease.InQuad, 0.25)]
    [InlineData(Ease.OutQuad, 0.75)]
    [InlineData(Ease.InOutQuad, 0.5)]
    [InlineData(Ease.InCubic, 0.125)]
    [InlineData(Ease.OutCubic, 0.875)]
    [InlineData(Ease.InOutCubic, 0.5)]
    [InlineData(Ease.InQuart, 0.0625)]
    [InlineData(Ease.OutQuart, 0.9375)]
    [InlineData(Ease.InOutQuart, 0.5)]
    [InlineData(Ease.InQuint, 0.03125)]
    [InlineData(Ease.OutQuint, 0.96875)]
    [InlineData(Ease.InOutQuint, 0.5)]
    [InlineData(Ease.InExpo, 0.03125)]
    [InlineData(Ease.OutExpo, 0.96875)]
    [InlineData(Ease.InOutExpo, 0.5)]
    [InlineData(Ease.InCirc, 0.1339746)]
    [InlineData(Ease.OutCirc, 0.8660254)]
    [InlineData(Ease.InOutCirc, 0.5)]
    [InlineData(Ease.InBack, -0.0876975)]
    [InlineData(Ease.OutBack, 1.0876975)]
    [InlineData(Ease.InOutBack, 0.5)]
    [InlineData(Ease.InElastic, -0.0528837)]
    [InlineData(Ease.OutElastic, 1.0528837)]
    [InlineData(Ease.InOutElastic, 0.5)]
    [InlineData(Ease.InBounce, 0.234375)]
    [InlineData(Ease.OutBounce, 0.765625)]
    [InlineData(Ease.InOutBounce, 0.5)]
    public void Every_ease_starts_at_0_ends_at_1_and_has_its_midpoint(Ease ease, double middle)
    {
        // The ends are compared exactly, since a tween must land on its target; the midpoint is
        // held to 5 decimals.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Fact]
    public void Every_ease_of_the_set_is_covered_by_the_table()
    {
        // The first argument of each InlineData row is the ease, so the rows themselves form the
        // set of tested values.
        var tested = typeof(EasingTests).GetMethod(nameof(Every_ease_starts_at_0_ends_at_1_and_has_its_midpoint))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(a => (Ease)a.GetData(null!).First()[0]).ToHashSet();
        // Unset and Custom have no row in the table and so no midpoint to expect.
        var all = Enum.GetValues<Ease>().Where(e => e is not Ease.Unset and not Ease.Custom);
        // Comparing with an empty list makes a failure name the eases that are missing.
        Assert.Equal(new List<Ease>(), all.Where(e => !tested.Contains(e)).ToList());
    }

    [Theory]
    [InlineData(Ease.OutElastic, 1f, 0.3f)]
    [InlineData(Ease.OutElastic, 2.5f, 0.15f)]
    [InlineData(Ease.InOutElastic, 1.2f, 0.6f)]
    public void Elastic_amplitude_and_period_keep_the_ends_fixed(Ease ease, float amplitude, float period)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f, amplitude, period));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f, amplitude, period), 5);
        // Just before the end the curve is still swinging around 1, never far off.
        Assert.InRange(Easing.Evaluate(ease, 0.999f, amplitude, period), 0.9f, 1.1f);
    }

    [Fact]
    public void A_bigger_elastic_amplitude_swings_further()
    {
        // Samples run from 0.01 to 0.99, so the maximum is the highest overshoot between the two
        // ends.
        var small = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutElastic, i / 100f, 1f, 0.3f));
        var big = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutElastic, i / 100f, 3f, 0.3f));
        Assert.True(big > small + 0.2f, $"{big} vs {small}");
    }

    [Fact]
    public void A_keyframe_curve_passes_its_keys_and_follows_its_tangents()
    {
        // The first key leaves with tangent 2; the keys given only time and value have flat
        // tangents.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0.5f));
        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(1f, curve.Evaluate(0.5f));
        Assert.Equal(0.5f, curve.Evaluate(1f));
        // Outside the keys the curve holds its nearest end value: 0.5 after the last key, 0 before
        // the first.
        Assert.Equal(0.5f, curve.Evaluate(3f));
        Assert.Equal(0f, curve.Evaluate(-1f));
        // Slope 2 out of the first key: a small step rises about twice as far.
        Assert.InRange(curve.Evaluate(0.01f), 0.018f, 0.022f);
        // Flat tangents at the middle key make it a peak.
        Assert.True(curve.Evaluate(0.45f) < 1f && curve.Evaluate(0.55f) < 1f);
    }

    [Fact]
    public void A_linear_curve_is_a_straight_line()
    {
        // From value 2 at time 0 to 10 at time 4 the slope is 2, so time 2 gives 2 + 4 = 6 and
        // time 0.5 gives 3.
        var curve = AnimationCurve.Linear(0f, 2f, 4f, 10f);
        Assert.Equal(6f, curve.Evaluate(2f), 5);
        Assert.Equal(3f, curve.Evaluate(0.5f), 5);
    }
}
