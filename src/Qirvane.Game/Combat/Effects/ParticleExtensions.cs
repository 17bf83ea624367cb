/*
 * Forwards extension calls to ParticleScaler and keeps no state. The scaling multiplies current
 * values, so calls add up: ScaleTrail with 2, called twice, leaves the trail's Time four times as
 * long.
 */
using Qirvane.Engine.Particles;
using Qirvane.Engine.Trails;

namespace Qirvane.Game.Combat.Effects;

/// <summary>The scaling functions as extensions of the emitter and the trail.</summary>
public static class ParticleExtensions
{
    public static void Scale(this ParticleSystem system, float scale, bool includeChildren = true, ParticleScalerOptions? options = null) =>
        ParticleScaler.Scale(system, scale, includeChildren, options);

    public static void ScaleByTransform(this ParticleSystem system, float scale, bool includeChildren = true) =>
        ParticleScaler.ScaleByTransform(system, scale, includeChildren);

    public static void ScaleTrail(this Trail trail, float scale) => ParticleScaler.ScaleTrail(trail, scale);
}
