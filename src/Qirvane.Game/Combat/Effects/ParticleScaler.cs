using Qirvane.Engine.Animation;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Trails;

namespace Qirvane.Game.Combat.Effects;

/// <summary>
/// Sizes emitters and trails: start size, start speed and gravity factor of an emitter, the width keys and life of a
/// trail. Emitters below the one scaled move with it, so a scaled effect keeps its shape.
/// </summary>
public static class ParticleScaler
{
    /// <summary>Scales the emitter where it stands, then each emitter below it together with its place.</summary>
    public static void Scale(ParticleSystem system, float scale, bool includeChildren = true, ParticleScalerOptions? options = null)
    {
        ScaleSystem(system, scale, false, options);
        if (!includeChildren) return;
        foreach (var child in system.GetComponentsInChildren<ParticleSystem>(true))
            if (!ReferenceEquals(child, system)) ScaleSystem(child, scale, true, options);
    }

    /// <summary>Moves the scale onto the emitters' own transforms instead of their values.</summary>
    public static void ScaleByTransform(ParticleSystem system, float scale, bool includeChildren = true)
    {
        ScaleOwnTransform(system, scale);
        if (!includeChildren) return;
        foreach (var child in system.GetComponentsInChildren<ParticleSystem>(true))
            if (!ReferenceEquals(child, system)) ScaleOwnTransform(child, scale);
    }

    public static void ScaleSystem(ParticleSystem system, float scale, bool scalePosition, ParticleScalerOptions? options = null)
    {
        if (scalePosition) system.Transform.LocalPosition *= scale;
        ScaleMinMaxCurve(system.StartSize, scale);
        ScaleMinMaxCurve(system.GravityFactor, scale);
        ScaleMinMaxCurve(system.StartSpeed, scale);
    }

    /// <summary>Multiplier, both constants and every key of both curves.</summary>
    public static void ScaleMinMaxCurve(MinMaxCurve curve, float scale)
    {
        curve.Multiplier *= scale;
        curve.ConstantMin *= scale;
        curve.ConstantMax *= scale;
        ScaleCurve(curve.CurveMin, scale);
        ScaleCurve(curve.CurveMax, scale);
    }

    public static void ScaleCurve(KeyCurve? curve, float scale) => curve?.ScaleValues(scale);

    /// <summary>The trail and every other trail below it.</summary>
    public static void ScaleTrail(Trail trail, float scale)
    {
        ScaleTrailRender(trail, scale);
        foreach (var child in trail.GetComponentsInChildren<Trail>(true))
            if (!ReferenceEquals(child, trail)) ScaleTrailRender(child, scale);
    }

    public static void ScaleTrailRender(Trail trail, float scale)
    {
        trail.Width.ScaleValues(scale);
        trail.Time *= scale;
    }

    static void ScaleOwnTransform(ParticleSystem system, float scale)
    {
        system.ScalingMode = ScalingMode.Local;
        system.Transform.LocalScale *= scale;
        ScaleMinMaxCurve(system.GravityFactor, scale);
    }
}
