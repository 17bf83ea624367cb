/*
 * Computes tween values as start plus the span (end - start) times a shape factor that usually
 * runs from 0 to 1. EasingCurves picks the curve for an EaseType, and each curve can also be
 * called directly. The "In" curves start slowly, the "Out" curves end slowly, and the "InOut"
 * curves double the parameter and join two half-height pieces at 0.5. clerp and punch stand apart
 * from the dispatcher, the first for angles and the second for an offset around 0. Nothing is kept
 * between calls, so a caller tracks its own progress and passes it in as value.
 */
namespace Qirvane.Game.Foundation;

/// <summary>
/// Easing curves between a start and an end value. Everything is 32-bit float, as the tweens were tuned with it;
/// only <c>linear</c> and <c>spring</c> clamp the parameter, the others extrapolate.
/// </summary>
public static partial class QuorinMath
{
    /// <summary>
    /// The numbers are explicit, so reordering the names is harmless, while changing a number
    /// changes what an integer cast to this type selects.
    /// </summary>
    public enum EaseType
    {
        easeInQuad = 0,
        easeOutQuad = 1,
        easeInOutQuad = 2,
        easeInCubic = 3,
        easeOutCubic = 4,
        easeInOutCubic = 5,
        easeInQuart = 6,
        easeOutQuart = 7,
        easeInOutQuart = 8,
        easeInQuint = 9,
        easeOutQuint = 10,
        easeInOutQuint = 11,
        easeInSine = 12,
        easeOutSine = 13,
        easeInOutSine = 14,
        easeInExpo = 15,
        easeOutExpo = 16,
        easeInOutExpo = 17,
        easeInCirc = 18,
        easeOutCirc = 19,
        easeInOutCirc = 20,
        linear = 21,
        spring = 22,
        easeInBounce = 23,
        easeOutBounce = 24,
        easeInOutBounce = 25,
        easeInBack = 26,
        easeOutBack = 27,
        easeInOutBack = 28,
        easeInElastic = 29,
        easeOutElastic = 30,
        easeInOutElastic = 31,
        /// <summary>
        /// EasingCurves has no arm for this one and returns the bare parameter, ignoring start and
        /// end. The punch method takes an amplitude instead and is called directly.
        /// </summary>
        punch = 32,
        bound = 33,
        easeOutBounce2 = 34,
    }

    public const float PI = 3.1415927f;
    public const float HALF_PI = 1.5707964f;
    const float TWO_PI = 6.2831855f;
    const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter of ElasticPeriod, which puts the sine at -1 where the decay factor is 1, so the
    /// elastic curves meet their start or end there. Change the two together.
    /// </summary>
    const float ElasticShift = 0.075f;
    /// <summary>
    /// Sets how far the back curves overshoot: easeInBack dips to about 10% of the span below
    /// start, near value 0.42.
    /// </summary>
    const float Back = 1.70158f;
    /// <summary>
    /// Back times 1.525. The in-out curve halves its pieces, and the larger factor keeps the
    /// overshoot at about 10% of the span.
    /// </summary>
    const float BackInOut = 2.5949094f;

    /// <summary>The value of curve <paramref name="etype"/> at <paramref name="fValue"/>; a type with no curve gives the parameter itself.</summary>
    public static float EasingCurves(float fStart, float fEnd, float fValue, EaseType etype) => etype switch
    {
        EaseType.easeInQuad => easeInQuad(fStart, fEnd, fValue),
        EaseType.easeOutQuad => easeOutQuad(fStart, fEnd, fValue),
        EaseType.easeInOutQuad => easeInOutQuad(fStart, fEnd, fValue),
        EaseType.easeInCubic => easeInCubic(fStart, fEnd, fValue),
        EaseType.easeOutCubic => easeOutCubic(fStart, fEnd, fValue),
        EaseType.easeInOutCubic => easeInOutCubic(fStart, fEnd, fValue),
        EaseType.easeInQuart => easeInQuart(fStart, fEnd, fValue),
        EaseType.easeOutQuart => easeOutQuart(fStart, fEnd, fValue),
        EaseType.easeInOutQuart => easeInOutQuart(fStart, fEnd, fValue),
        EaseType.easeInQuint => easeInQuint(fStart, fEnd, fValue),
        EaseType.easeOutQuint => easeOutQuint(fStart, fEnd, fValue),
        EaseType.easeInOutQuint => easeInOutQuint(fStart, fEnd, fValue),
        EaseType.easeInSine => easeInSine(fStart, fEnd, fValue),
        EaseType.easeOutSine => easeOutSine(fStart, fEnd, fValue),
        EaseType.easeInOutSine => easeInOutSine(fStart, fEnd, fValue),
        EaseType.easeInExpo => easeInExpo(fStart, fEnd, fValue),
        EaseType.easeOutExpo => easeOutExpo(fStart, fEnd, fValue),
        EaseType.easeInOutExpo => easeInOutExpo(fStart, fEnd, fValue),
        EaseType.easeInCirc => easeInCirc(fStart, fEnd, fValue),
        EaseType.easeOutCirc => easeOutCirc(fStart, fEnd, fValue),
        EaseType.easeInOutCirc => easeInOutCirc(fStart, fEnd, fValue),
        EaseType.linear => linear(fStart, fEnd, fValue),
        EaseType.spring => spring(fStart, fEnd, fValue),
        EaseType.easeInBounce => easeInBounce(fStart, fEnd, fValue),
        EaseType.easeOutBounce => easeOutBounce(fStart, fEnd, fValue),
        EaseType.easeInOutBounce => easeInOutBounce(fStart, fEnd, fValue),
        EaseType.easeInBack => easeInBack(fStart, fEnd, fValue),
        EaseType.easeOutBack => easeOutBack(fStart, fEnd, fValue),
        EaseType.easeInOutBack => easeInOutBack(fStart, fEnd, fValue),
        EaseType.easeInElastic => easeInElastic(fStart, fEnd, fValue),
        EaseType.easeOutElastic => easeOutElastic(fStart, fEnd, fValue),
        EaseType.easeInOutElastic => easeInOutElastic(fStart, fEnd, fValue),
        EaseType.bound => bound(fStart, fEnd, fValue),
        EaseType.easeOutBounce2 => easeOutBounce2(fStart, fEnd, fValue),
        _ => fValue,
    };

    public static float linear(float start, float end, float value) => start + (end - start) * Math.Clamp(value, 0f, 1f);

    public static float spring(float start, float end, float value)
    {
        // The clamp also protects the power below: 1 - v would be negative above 1, and a negative
        // base with exponent 2.2 gives NaN.
        var v = Math.Clamp(value, 0f, 1f);
        // The sine term fades out as v nears 1, where k is exactly 1. On the way it passes the
        // target: at v = 0.5, k is about 1.05.
        var k = (MathF.Sin(v * PI * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1f - v, 2.2f) + v) * (1f + 1.2f * (1f - v));
        return start + (end - start) * k;
    }

    /// <summary>
    /// Goes out and back: start at 0, end at 0.5, and start again at 1, apart from float rounding.
    /// A tween using it finishes where it began.
    /// </summary>
    public static float bound(float start, float end, float value) => (end - start) * MathF.Sin(PI * value) + start;

    /// <summary>
    /// The square makes a negative value move towards end as well, whereas the cubic curve goes
    /// below start there.
    /// </summary>
    public static float easeInQuad(float start, float end, float value) => (end - start) * value * value + start;

    /// <summary>
    /// The factor is value * (2 - value), so 0.5 already gives 0.75 of the span.
    /// </summary>
    public static float easeOutQuad(float start, float end, float value) => -(end - start) * value * (value - 2f) + start;

    public static float easeInOutQuad(float start, float end, float value)
    {
        var d = end - start;
        var a = value * 2f;
        if (a < 1f) return d * 0.5f * a * a + start;
        // Restarts the second half at 0, where the bracket is -1 and the result is half the span,
        // matching the first piece. Value 0.75 gives 0.875 of the span.
        a -= 1f;
        return -d * 0.5f * (a * (a - 2f) - 1f) + start;
    }

    public static float easeInCubic(float start, float end, float value) => (end - start) * value * value * value + start;

    public static float easeOutCubic(float start, float end, float value)
    {
        // f runs from -1 to 0, so its cube plus 1 runs from 0 to 1; value 0.5 gives 0.875.
        var f = value - 1f;
        return (end - start) * (f * f * f + 1f) + start;
    }

    public static float easeInOutCubic(float start, float end, float value)
    {
        var d = end - start;
        var a = value * 2f;
        if (a < 1f) return d * 0.5f * a * a * a + start;
        // h runs from -1 to 0 over the second half. At h = -1 the bracket is 1, so both pieces
        // meet at half the span.
        var h = a - 2f;
        return d * 0.5f * (h * h * h + 2f) + start;
    }

    public static float easeInQuart(float start, float end, float value) => (end - start) * value * value * value * value + start;

    public static float easeOutQuart(float start, float end, float value)
    {
        var f = value - 1f;
        // An even power loses the sign of f, so the curve is 1 - f^4 and not f^4 + 1 as with odd
        // powers; value 0.5 gives 0.9375.
        return -(end - start) * (f * f * f * f - 1f) + start;
    }

    public static float easeInOutQuart(float start, float end, float value)
    {
        var d = end - start;
        var a = value * 2f;
        if (a < 1f) return d * 0.5f * a * a * a * a + start;
        var h = a - 2f;
        // Negated for the same even-power reason: h = -1 gives half the span and h = 0 the whole
        // of it.
        return -d * 0.5f * (h * h * h * h - 2f) + start;
    }

    public static float easeInQuint(float start, float end, float value) =>
        (end - start) * value * value * value * value * value + start;

    public static float easeOutQuint(float start, float end, float value)
    {
        var f = value - 1f;
        return (end - start) * (f * f * f * f * f + 1f) + start;
    }

    public static float easeInOutQuint(float start, float end, float value)
    {
        var d = end - start;
        var a = value * 2f;
        if (a < 1f) return d * 0.5f * a * a * a * a * a + start;
        var h = a - 2f;
        return d * 0.5f * (h * h * h * h * h + 2f) + start;
    }

    public static float easeInSine(float start, float end, float value)
    {
        var d = end - start;
        // The factor is 1 - cos, rising from 0 to 1 over a quarter turn; value 0.5 gives about
        // 0.29.
        return -d * MathF.Cos(value * HALF_PI) + d + start;
    }

    public static float easeOutSine(float start, float end, float value) => (end - start) * MathF.Sin(value * HALF_PI) + start;

    public static float easeInOutSine(float start, float end, float value) =>
        -(end - start) * 0.5f * (MathF.Cos(PI * value) - 1f) + start;

    /// <summary>
    /// Reaches end exactly at 1 but begins 1/1024 of the span away from start, because 2^-10 is not
    /// 0.
    /// </summary>
    public static float easeInExpo(float start, float end, float value) =>
        (end - start) * MathF.Pow(2f, 10f * (value - 1f)) + start;

    /// <summary>
    /// Begins exactly at start and stops 1/1024 of the span short of end, so a caller that needs
    /// the exact end has to set it.
    /// </summary>
    public static float easeOutExpo(float start, float end, float value) =>
        (end - start) * (-MathF.Pow(2f, -10f * value) + 1f) + start;

    /// <summary>
    /// Both ends miss by 1/2048 of the span, while the two pieces meet exactly at the middle.
    /// </summary>
    public static float easeInOutExpo(float start, float end, float value)
    {
        var d = end - start;
        var a = value * 2f;
        if (a < 1f) return d * 0.5f * MathF.Pow(2f, 10f * (a - 1f)) + start;
        return d * 0.5f * (-MathF.Pow(2f, -10f * (a - 1f)) + 2f) + start;
    }

    /// <summary>
    /// Needs value within -1 to 1; beyond that the root is of a negative number and the result is
    /// NaN.
    /// </summary>
    public static float easeInCirc(float start, float end, float value) =>
        -(end - start) * (MathF.Sqrt(1f - value * value) - 1f) + start;

    /// <summary>
    /// Needs value within 0 to 2, for the same reason as easeInCirc.
    /// </summary>
    public static float easeOutCirc(float start, float end, float value)
    {
        var f = value - 1f;
        return (end - start) * MathF.Sqrt(1f - f * f) + start;
    }

    /// <summary>
    /// The roots stay real for value from -0.5 to 1.5, so a small overshoot of the parameter is
    /// tolerated.
    /// </summary>
    public static float easeInOutCirc(float start, float end, float value)
    {
        var d = end - start;
        var a = value * 2f;
        if (a < 1f) return -d * 0.5f * (MathF.Sqrt(1f - a * a) - 1f) + start;
        var h = a - 2f;
        return d * 0.5f * (MathF.Sqrt(1f - h * h) + 1f) + start;
    }

    public static float easeInBounce(float start, float end, float value)
    {
        var d = end - start;
        // The out curve run backwards and flipped. It is called from 0 to d so that start is added
        // only once, at the end.
        return d - easeOutBounce(0f, d, 1f - value) + start;
    }

    public static float easeOutBounce(float start, float end, float value)
    {
        var d = end - start;
        float k;
        if (value < 1f / 2.75f)
        {
            // 7.5625 is 2.75 squared, so this first fall reaches exactly 1 at 1 / 2.75.
            k = 7.5625f * value * value;
        }
        else if (value < 2f / 2.75f)
        {
            // Each later piece is the same parabola centred on its own bounce, with the offset as
            // its low point. Here the ends lie 0.5 / 2.75 from the centre, giving 0.25 + 0.75 = 1,
            // so the pieces join without a jump. Changing a centre or an offset alone breaks that.
            var v = value - 1.5f / 2.75f;
            k = 7.5625f * v * v + 0.75f;
        }
        else if (value < 2.5f / 2.75f)
        {
            var v = value - 2.25f / 2.75f;
            k = 7.5625f * v * v + 0.9375f;
        }
        else
        {
            var v = value - 2.625f / 2.75f;
            k = 7.5625f * v * v + 0.984375f;
        }
        return d * k + start;
    }

    public static float easeInOutBounce(float start, float end, float value)
    {
        var d = end - start;
        // Each half plays a whole bounce at half height; the second adds d * 0.5 to carry on from
        // the middle.
        if (value < 0.5f) return easeInBounce(0f, d, value * 2f) * 0.5f + start;
        return easeOutBounce(0f, d, value * 2f - 1f) * 0.5f + d * 0.5f + start;
    }

    /// <summary>A two-piece bounce: the first piece covers everything below 10/11, so it does not start at the start value.</summary>
    public static float easeOutBounce2(float start, float end, float value)
    {
        var d = end - start;
        float k;
        if (value < 2.5f / 2.75f)
        {
            var v = value - 2.25f / 2.75f;
            // At value 0 this gives 5.0625 + 0.9, almost six times the span. It falls to 0.9 at
            // 9/11 and climbs to 0.9625 just before the second piece takes over at 1.
            k = 7.5625f * v * v + 0.9f;
        }
        else
        {
            var v = value - 2.625f / 2.75f;
            k = 7.5625f * v * v + 0.984375f;
        }
        return d * k + start;
    }

    public static float easeInBack(float start, float end, float value) =>
        (end - start) * value * value * ((Back + 1f) * value - Back) + start;

    public static float easeOutBack(float start, float end, float value)
    {
        var f = value - 1f;
        // f runs from -1 to 0, mirroring easeInBack, so the curve passes end by about 10% of the
        // span before settling on it.
        return (end - start) * (f * f * ((Back + 1f) * f + Back) + 1f) + start;
    }

    public static float easeInOutBack(float start, float end, float value)
    {
        var d = end - start;
        var a = value * 2f;
        if (a < 1f) return d * 0.5f * (a * a * ((BackInOut + 1f) * a - BackInOut)) + start;
        var h = a - 2f;
        return d * 0.5f * (h * h * ((BackInOut + 1f) * h + BackInOut) + 2f) + start;
    }

    public static float easeInElastic(float start, float end, float value)
    {
        var d = end - start;
        // The formula alone would leave about 0.0005 of the span at 0, so the ends are returned
        // directly. The comparison is exact, and a value merely close to 0 or 1 takes the formula.
        if (value == 0f) return start;
        if (value == 1f) return start + d;
        var g = value - 1f;
        return -(d * MathF.Pow(2f, 10f * g) * MathF.Sin((g - ElasticShift) * TWO_PI / ElasticPeriod)) + start;
    }

    public static float easeOutElastic(float start, float end, float value)
    {
        var d = end - start;
        if (value == 0f) return start;
        if (value == 1f) return start + d;
        // The decay shrinks the swing around end by half for each 0.1 of value.
        return d * MathF.Pow(2f, -10f * value) * MathF.Sin((value - ElasticShift) * TWO_PI / ElasticPeriod) + d + start;
    }

    public static float easeInOutElastic(float start, float end, float value)
    {
        var d = end - start;
        if (value == 0f) return start;
        var a = value * 2f;
        if (a == 2f) return start + d;
        // g is 0 at the middle, where the sine is -1 and both pieces give half the span.
        var g = a - 1f;
        if (a < 1f) return -0.5f * (d * MathF.Pow(2f, 10f * g) * MathF.Sin((g - ElasticShift) * TWO_PI / ElasticPeriod)) + start;
        return d * MathF.Pow(2f, -10f * g) * MathF.Sin((g - ElasticShift) * TWO_PI / ElasticPeriod) * 0.5f + d + start;
    }

    /// <summary>Angle interpolation along the shorter arc, in degrees; the result is not wrapped.</summary>
    public static float clerp(float start, float end, float value)
    {
        var d = end - start;
        // From 350 to 10 the difference is -340, so the path goes up by 20 and ends at 370. Only
        // one full turn is corrected, so both angles should come from the same turn.
        if (d < -180f) return start + (360f - start + end) * value;
        if (d > 180f) return start - (360f - end + start) * value;
        // A difference of exactly 180 either way lands here and follows its own sign.
        return start + d * value;
    }

    /// <summary>A decaying oscillation around 0, silent at exactly 0 and 1.</summary>
    public static float punch(float amplitude, float value)
    {
        // Without this, about 0.0008 of the amplitude would remain at 1.
        if (value == 0f || value == 1f) return 0f;
        // There is no phase shift, so the swing starts from 0. The decay keeps it under the full
        // amplitude: at 0.075, a quarter period in, it is about 0.59 of it.
        return amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(value * TWO_PI / ElasticPeriod);
    }
}
