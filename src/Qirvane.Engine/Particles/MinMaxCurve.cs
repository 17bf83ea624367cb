using System.Diagnostics.CodeAnalysis;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Particles;

/// <summary>
/// A particle setting: a constant, a random pick between two constants, or one or two key curves over the emitter's
/// cycle times a multiplier. All parts are writable, so that an effect can be scaled in place; each copy of an
/// effect has its own. As text: "0.5" for a constant, "0.2~0.8" for a random pick between two.
/// </summary>
[Authored]
public sealed class MinMaxCurve : IParsable<MinMaxCurve>
{

    public MinMaxCurve(float constant)
    {
        Mode = CurveMode.Constant;
        ConstantMin = ConstantMax = constant;
    }

    public CurveMode Mode { get; set; }

    /// <summary>Applies to the curve modes only.</summary>
    public float Multiplier { get; set; } = 1f;

    public float ConstantMin { get; set; }

    public float ConstantMax { get; set; }

    public KeyCurve? CurveMin { get; set; }

    public KeyCurve? CurveMax { get; set; }

    public static MinMaxCurve Between(float min, float max) => new(max) { Mode = CurveMode.TwoConstants, ConstantMin = min };

    public static MinMaxCurve Over(KeyCurve curve, float multiplier = 1f) =>
        new(0f) { Mode = CurveMode.Curve, CurveMax = curve, Multiplier = multiplier };

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value at <paramref name="time"/> (0..1 of the cycle) for a random pick <paramref name="random"/> in 0..1.</summary>
    public float Evaluate(float time, float random) => Mode switch
    {
        CurveMode.Constant => ConstantMax,
        CurveMode.TwoConstants => ConstantMin + (ConstantMax - ConstantMin) * random,
        CurveMode.Curve => (CurveMax?.Evaluate(time) ?? 0f) * Multiplier,
        _ => Lerp(CurveMin?.Evaluate(time) ?? 0f, CurveMax?.Evaluate(time) ?? 0f, random) * Multiplier,
    };

    /// <summary>Multiplies the multiplier, both constants and every key of both curves.</summary>
    public void Scale(float factor)
    {
        Multiplier *= factor;
        ConstantMin *= factor;
        ConstantMax *= factor;
        CurveMin?.ScaleValues(factor);
        CurveMax?.ScaleValues(factor);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The text form; curves have none and write their value at the cycle's start.</summary>
    public override string ToString() => Mode switch
    {
        CurveMode.Constant => ParticleText.Number(ConstantMax),
        CurveMode.TwoConstants => $"{ParticleText.Number(ConstantMin)}~{ParticleText.Number(ConstantMax)}",
        _ => ParticleText.Number(Evaluate(0f, 0.5f)),
    };

    public static MinMaxCurve Parse(string s, IFormatProvider? provider = null)
    {
        var tilde = s.IndexOf('~');
        return tilde < 0 ? new MinMaxCurve(ParticleText.ParseNumber(s)) : Between(ParticleText.ParseNumber(s[..tilde]), ParticleText.ParseNumber(s[(tilde + 1)..]));
    }

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out MinMaxCurve result) =>
        ParticleText.TryParse(s, Parse, out result);
}
