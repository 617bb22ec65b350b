/*
 * Checks the easing curves as plain functions of progress, so no engine host is needed. Every
 * member of Ease is tested at and beyond both ends, and chosen curves are then compared with fixed
 * numbers at the midpoint and elsewhere. Two further tests cover the optional curve parameters and
 * the symmetry between In and Out variants. Inner values are compared to a few decimals, whereas
 * the ends must match exactly so that a finished tween lands on its end value.
 */
using EchoEngine;

namespace Engine.Tests.Tweening;

public sealed class EaseTests
{
    /// <summary>
    /// Reads the members from the enum, so an ease added later is tested at its ends without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_exactly_1(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // Progress outside 0 to 1 is clamped, also for curves such as Back and Elastic that
        // overshoot in between.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
        Assert.Equal(ease, Enum.Parse<Ease>(ease.ToString()));
    }

    // Reference values worked out from the textbook formulas, not from the code under test.
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.Flash, 0.5f)]
    public void Known_values_at_the_midpoint(Ease ease, float expected)
    {
        // Two rows as examples: InExpo is 2^(10 * 0.5 - 10) = 2^-5 = 0.03125, and InBack with its
        // usual s of 1.70158 is 0.25 * (2.70158 * 0.5 - 1.70158) = -0.0876975.
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, 0.5f), 4);
    }

    /// <summary>
    /// These points reach branches that the midpoint misses. OutBounce at 0.2 lies in the first
    /// arc, 7.5625 * 0.2^2 = 0.3025, and at 0.9 in the third. The Flash rows fit five ramps of 0.2
    /// each, with a peak at 0.2 and a return to 0 at 0.4.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.Flash, 0.2f, 1f)]
    [InlineData(Ease.Flash, 0.4f, 0f)]
    public void Known_values_off_the_midpoint(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);
    }

    /// <summary>
    /// The two extra arguments mean different things per curve: the first is the overshoot s for
    /// Back, the amplitude for Elastic and the number of flashes for Flash.
    /// </summary>
    [Fact]
    public void Parameters_change_back_elastic_and_flash()
    {
        // Back: t^2((s+1)t - s) at 0.5 with s = 3 is 0.25 * (2 - 3).
        Assert.Equal(-0.25f, EaseFunctions.Evaluate(Ease.InBack, 0.5f, 3f, 0f), 5);
        // Elastic: a larger amplitude swings further past the end than the default.
        float soft = MathF.Abs(EaseFunctions.Evaluate(Ease.OutElastic, 0.1f) - 1f);
        // Both distances from the end value 1 are taken at t = 0.1, early in the curve where the
        // swing is large.
        float strong = MathF.Abs(EaseFunctions.Evaluate(Ease.OutElastic, 0.1f, 3f, 0.3f) - 1f);
        Assert.True(strong > soft);
        // Elastic: an amplitude below 1 counts as 1.
        Assert.Equal(EaseFunctions.Evaluate(Ease.OutElastic, 0.3f), EaseFunctions.Evaluate(Ease.OutElastic, 0.3f, 0.2f, 0f), 6);
        // Flash: one flash is a single ramp, two flashes go up, down and up again.
        Assert.Equal(0.5f, EaseFunctions.Evaluate(Ease.Flash, 0.5f, 1f, 0f), 5);
        // Two flashes make three ramps of a third each, so the peak is at 1/3 and the low point at
        // 2/3. Neither fraction is exact in float, hence the tolerance.
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.Flash, 1f / 3f, 2f, 0f), 4);
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.Flash, 2f / 3f, 2f, 0f), 4);
    }

    [Fact]
    public void In_and_out_variants_mirror_each_other()
    {
        // The rule is out(1 - t) = 1 - in(t). For Quad at t = 0.3 that is in = 0.09 and out(0.7) =
        // 0.91.
        foreach (var (inEase, outEase) in new[] { (Ease.InQuad, Ease.OutQuad), (Ease.InCubic, Ease.OutCubic),
                     (Ease.InExpo, Ease.OutExpo), (Ease.InCirc, Ease.OutCirc), (Ease.InBounce, Ease.OutBounce),
                     (Ease.InBack, Ease.OutBack), (Ease.InElastic, Ease.OutElastic), (Ease.InSine, Ease.OutSine) })
        {
            foreach (float t in new[] { 0.1f, 0.3f, 0.7f })
                Assert.Equal(1f - EaseFunctions.Evaluate(inEase, t), EaseFunctions.Evaluate(outEase, 1f - t), 4);
        }
    }
}
