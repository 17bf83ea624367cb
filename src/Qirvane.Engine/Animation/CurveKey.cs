namespace Qirvane.Engine.Animation;

/// <summary>One key of a <see cref="KeyCurve"/>: a value at a time.</summary>
public readonly record struct CurveKey(float Time, float Value);
