/*
 * Pins the numeric results of the QuorinMath easing functions, both through EasingCurves, which
 * picks a curve by EaseType, and by direct calls. Fixed points cover the shape of the curves and
 * their behaviour outside 0 to 1, and a sweep over the enumeration checks that the remaining
 * curves meet their ends. The functions are called with plain values, so the tests share no state
 * and need no order.
 */
using static Qirvane.Game.Foundation.QuorinMath;

namespace Qirvane.Game.Tests;

public class FoundationEasingTests
{
    /// <summary>
    /// Linear clamps its time, so 1.5 gives 10, while easeInQuad does not: 10 * 1.5 * 1.5 = 22.5.
    /// The exponential curves miss their ends by a small remainder, such as 10 / 1024 at 0. Punch
    /// and values outside the enumeration hand back the time itself, 0.3.
    /// </summary>
    [Theory]
    [InlineData(EaseType.easeInQuad, 0.5f, 2.5f)]
    [InlineData(EaseType.easeOutQuad, 0.5f, 7.5f)]
    [InlineData(EaseType.easeInOutQuad, 0.25f, 1.25f)]
    [InlineData(EaseType.easeInOutQuad, 0.75f, 8.75f)]
    [InlineData(EaseType.easeInCubic, 0.5f, 1.25f)]
    [InlineData(EaseType.easeOutCubic, 0.5f, 8.75f)]
    [InlineData(EaseType.easeInOutCubic, 0.25f, 0.625f)]
    [InlineData(EaseType.easeInQuart, 0.5f, 0.625f)]
    [InlineData(EaseType.easeOutQuint, 0.5f, 9.6875f)]
    [InlineData(EaseType.easeInSine, 0.5f, 2.9289322f)]
    [InlineData(EaseType.easeInOutSine, 0.5f, 5f)]
    [InlineData(EaseType.easeInExpo, 0f, 10f / 1024f)]
    [InlineData(EaseType.easeOutExpo, 1f, 10f * (1f - 1f / 1024f))]
    [InlineData(EaseType.easeInOutExpo, 0f, 10f / 2048f)]
    [InlineData(EaseType.easeInOutExpo, 0.5f, 5f)]
    [InlineData(EaseType.easeOutBounce, 0.5f, 7.65625f)]
    [InlineData(EaseType.easeInBounce, 0.5f, 2.34375f)]
    [InlineData(EaseType.easeOutBack, 0.5f, 10.876975f)]
    [InlineData(EaseType.bound, 0.5f, 10f)]
    [InlineData(EaseType.bound, 1f, 0f)]
    [InlineData(EaseType.linear, 1.5f, 10f)]
    [InlineData(EaseType.linear, -1f, 0f)]
    [InlineData(EaseType.easeInQuad, 1.5f, 22.5f)]
    [InlineData(EaseType.easeOutBounce2, 0f, 59.625f)]
    [InlineData(EaseType.easeOutBounce2, 10f / 11f, 10f)]
    [InlineData(EaseType.easeOutBounce2, 1f, 10f)]
    [InlineData(EaseType.easeInElastic, 1f, 10f)]
    [InlineData(EaseType.easeInElastic, 0f, 0f)]
    [InlineData(EaseType.punch, 0.3f, 0.3f)]
    [InlineData((EaseType)35, 0.3f, 0.3f)]
    [InlineData((EaseType)(-1), 0.3f, 0.3f)]
    public void Curves_from_0_to_10_at_chosen_points(EaseType type, float t, float expected) =>
        Assert.Equal(expected, EasingCurves(0f, 10f, t, type), 4);

    [Fact]
    public void Every_ordinary_curve_meets_its_ends()
    {
        // These miss an end by design of their formulas: over a span of 5 the exponential ones are
        // off by up to 5 / 1024, about 0.005, far above the tolerance. A type added to the
        // enumeration is checked unless it is listed here.
        EaseType[] odd = [EaseType.punch, EaseType.bound, EaseType.easeOutBounce2, EaseType.easeInExpo, EaseType.easeOutExpo, EaseType.easeInOutExpo];
        foreach (var type in Enum.GetValues<EaseType>().Except(odd))
        {
            Assert.True(Math.Abs(EasingCurves(3f, 8f, 0f, type) - 3f) < 1e-4f, $"{type} at 0");
            Assert.True(Math.Abs(EasingCurves(3f, 8f, 1f, type) - 8f) < 1e-4f, $"{type} at 1");
        }
    }

    /// <summary>
    /// Just below 10/11 the curve is near 0.9625, while at 10/11 it is already at its end. The
    /// circular curve takes the root of 1 - t * t, which is negative at 1.5, hence NaN.
    /// </summary>
    [Fact]
    public void Bounce2_jumps_just_below_ten_elevenths()
    {
        Assert.Equal(0.9625f, easeOutBounce2(0f, 1f, 10f / 11f - 1e-5f), 3);
        Assert.True(float.IsNaN(easeInCirc(0f, 1f, 1.5f)));
    }

    /// <summary>
    /// From 350 to 10 the short way is +20 degrees, so half-way is 360 and not 0. From 10 to 350 it
    /// is -20, which gives 0. A half turn exactly goes upwards.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 180f, 0.5f, 90f)]
    public void Clerp_takes_the_shorter_arc_without_wrapping(float start, float end, float t, float expected) =>
        Assert.Equal(expected, clerp(start, end, t), 4);

    /// <summary>
    /// The ends are compared exactly: at 1 the formula alone would leave about 0.0025, so zero
    /// there has to be a case of its own.
    /// </summary>
    [Fact]
    public void Punch_is_silent_at_its_ends()
    {
        Assert.Equal(0f, punch(3f, 0f));
        Assert.Equal(0f, punch(3f, 1f));
        Assert.Equal(3f * MathF.Pow(2f, -1f) * MathF.Sin(0.1f * 6.2831855f / 0.3f), punch(3f, 0.1f), 5);
    }
}
