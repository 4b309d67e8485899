/*
 * Pins down the easing curves by their end points, a few exact values between, and the overshoot
 * of the back and elastic kinds. The last test runs a custom curve through a real tween, stepping
 * frames on a host, where 30 frames make half a second.
 */
using Zanpo.Engine.Tweening;

namespace Zanpo.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Read from the enum itself, so a newly added ease is tested without editing a list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Each value follows from the curve's formula: OutSine at a third is sin(30°) = 0.5, and
    /// InOutQuad at 0.25 is 2 × 0.25² = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void Eases_take_their_known_values_between_the_ends(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Back_and_elastic_eases_overshoot_the_end_on_the_way_and_in_back_dips_below_the_start()
    {
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();

        Assert.Contains(samples, t => Easing.Evaluate(Ease.OutBack, t) > 1.05f);
        Assert.Contains(samples, t => Easing.Evaluate(Ease.OutElastic, t) > 1.05f);
        Assert.Contains(samples, t => Easing.Evaluate(Ease.InBack, t) < -0.05f);
    }

    [Fact]
    public void Custom_ease_by_key_points_drives_the_value()
    {
        var (host, tweens) = TweenRig.NewHost();
        float value = 0f;
        // The key point says that at half the time 0.9 of the way is done, hence 9 of 10 after 30
        // frames.
        tweens.Float(() => value, v => value = v, 10f, 1f).SetEase((0.5f, 0.9f));

        host.StepFrames(30);
        Assert.Equal(9f, value, 2);
        host.StepFrames(30);
        Assert.Equal(10f, value, 4);
    }
}
