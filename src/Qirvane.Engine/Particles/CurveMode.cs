namespace Qirvane.Engine.Particles;

/// <summary>How a <see cref="MinMaxCurve"/> gives its value.</summary>
public enum CurveMode
{
    /// <summary><see cref="MinMaxCurve.ConstantMax"/>.</summary>
    Constant,

    /// <summary>A random value between the two constants.</summary>
    TwoConstants,

    /// <summary><see cref="MinMaxCurve.CurveMax"/> times the multiplier.</summary>
    Curve,

    /// <summary>A random value between the two curves, times the multiplier.</summary>
    TwoCurves,
}
