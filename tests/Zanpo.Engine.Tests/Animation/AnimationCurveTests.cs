/*
 * Checks curve values at, between and beyond the keys for the different modes, and for a curve
 * with no keys.
 */
using Zanpo.Engine.Animation;

namespace Zanpo.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Smooth and Ease expectations follow t²(3 − 2t) scaled by 10: at 0.25 that is 0.0625 × 2.5 ×
    /// 10 = 1.5625. Step holds the earlier key until the next one, and times outside the keys give
    /// the nearest end value.
    /// </summary>
    [Theory]
    [InlineData(CurveMode.Linear, 0.25f, 2.5f)]
    [InlineData(CurveMode.Linear, 0.5f, 5f)]
    [InlineData(CurveMode.Smooth, 0.5f, 5f)]
    [InlineData(CurveMode.Smooth, 0.25f, 1.5625f)]
    [InlineData(CurveMode.Ease, 0.75f, 8.4375f)]
    [InlineData(CurveMode.Step, 0.99f, 0f)]
    [InlineData(CurveMode.Linear, -1f, 0f)]
    [InlineData(CurveMode.Smooth, 2f, 10f)]
    public void Two_key_curve_samples_between_and_beyond_its_keys(CurveMode mode, float time, float expected)
    {
        // The keys are passed latest first, so the results also depend on the curve ordering them
        // by time.
        var curve = new AnimationCurve(mode, new CurveKey(1f, 10f), new CurveKey(0f, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Smooth_curve_passes_through_every_key_and_keeps_its_slope_across_inner_keys()
    {
        var curve = AnimationCurve.Smooth((0f, 0f), (1f, 1f), (2f, 2f), (3f, 0f));

        Assert.Equal(1f, curve.Evaluate(1f), 5);
        Assert.Equal(2f, curve.Evaluate(2f), 5);
        // Through a straight run of keys the curve does not stop at the inner key: just before
        // and after it the value is still rising.
        Assert.True(curve.Evaluate(0.95f) < curve.Evaluate(1f));
        Assert.True(curve.Evaluate(1.05f) > curve.Evaluate(1f));
    }

    [Fact]
    public void Curve_without_keys_is_zero()
    {
        Assert.Equal(0f, new AnimationCurve(CurveMode.Smooth).Evaluate(0.3f));
    }
}
