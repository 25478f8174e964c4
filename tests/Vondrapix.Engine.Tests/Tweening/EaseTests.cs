/*
 * Checks the curves of EaseFunctions.Evaluate, which maps progress from 0 to 1 to an eased value.
 * One theory runs over the whole Ease enum for the rule they share, exact ends; another compares
 * single points with values worked out by hand. The last two tests sample a curve to find its peak
 * or dip, because back and elastic curves leave the range from 0 to 1.
 */
using Vondrapix.Engine.Tweening;

namespace Vondrapix.Engine.Tests.Tweening;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the enum itself, so a newly added ease is tested without a change here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        // No tolerance: a tween that ends must land exactly on its end value, and rounding in a
        // curve's formula must not show.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // just inside the ends the curves are continuous with them
        Assert.InRange(EaseFunctions.Evaluate(ease, 1e-5f), -0.01f, 0.01f);
        Assert.InRange(EaseFunctions.Evaluate(ease, 1 - 1e-5f), 0.99f, 1.01f);
    }

    /// <summary>
    /// In curves are powers of t and Out curves their mirror: OutQuad at 0.5 is 1 - 0.5 * 0.5 =
    /// 0.75. InOutQuint at 0.25 is 16 * 0.25^5 = 0.015625, and at 0.75 it is 1 less that, 0.984375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Midpoints_follow_the_curve(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);

    [Fact]
    public void OutBack_overshoots_by_more_with_a_larger_overshoot_and_InBack_dips_below_0()
    {
        // Takes the highest of 99 inner samples. The ends are left out, since they are fixed at 0
        // and 1.
        float Peak(float overshoot) => Enumerable.Range(1, 99).Max(i => EaseFunctions.Evaluate(Ease.OutBack, i / 100f, overshoot));
        // The default overshoot passes the end by about a tenth.
        Assert.InRange(Peak(EaseFunctions.DefaultOvershoot), 1.09f, 1.11f);
        Assert.True(Peak(3f) > Peak(EaseFunctions.DefaultOvershoot));
        // With no overshoot the curve must stay within 1.
        Assert.True(Peak(0f) <= 1f);
        Assert.True(Enumerable.Range(1, 99).Min(i => EaseFunctions.Evaluate(Ease.InBack, i / 100f)) < -0.09f);
    }

    [Fact]
    public void Elastic_swings_past_1_more_with_a_larger_amplitude()
    {
        // Period is held at 0.3 so that amplitude is all that differs between two peaks.
        float Peak(float amplitude) => Enumerable.Range(1, 999).Max(i => EaseFunctions.Evaluate(Ease.OutElastic, i / 1000f, amplitude: amplitude, period: 0.3f));
        Assert.True(Peak(1f) > 1.3f);
        Assert.True(Peak(2f) > Peak(1f));
    }
}
