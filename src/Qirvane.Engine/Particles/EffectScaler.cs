using Qirvane.Engine.Core;
using Qirvane.Engine.Trails;

namespace Qirvane.Engine.Particles;

/// <summary>
/// Sizes an effect: start size, start speed and gravity factor of its emitters (this object's and those below it),
/// and the width and life of its trails, by <see cref="Scale"/>. A new scale undoes the one in force first, so
/// scaling 1 to 3 and then to 2 ends at 2. The emitter shapes keep their size.
/// </summary>
public sealed class EffectScaler : Component
{
    float m_applied = 1f;

    /// <summary>The scale asked for; applied on the first frame, or at once through <see cref="Apply"/>.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The scale in force.</summary>
    public float AppliedScale => m_applied;

    /// <summary>Sets and applies a scale, restarting the effect so that new particles take it.</summary>
    public void Apply(float scale)
    {
        Scale = scale;
        Apply();
    }

    public void Apply()
    {
        if (Scale == m_applied || Scale == 0f || float.IsNaN(Scale)) return;
        var factor = Scale / m_applied;
        m_applied = Scale;
        ScaleTree(Transform, factor);
        if (SceneObject.GetComponentInChildren<ParticleSystem>(includeInactive: true) is { } main)
        {
            main.Stop(clear: true);
            main.Play();
        }
    }

    /// <summary>Scales one emitter's start values.</summary>
    public static void ScaleSystem(ParticleSystem system, float factor)
    {
        system.StartSize.Scale(factor);
        system.StartSpeed.Scale(factor);
        system.GravityFactor.Scale(factor);
    }

    /// <summary>Scales a trail's width keys and the time its points live.</summary>
    public static void ScaleTrail(Trail trail, float factor)
    {
        trail.Width.ScaleValues(factor);
        trail.Time *= factor;
    }

    /// <summary>Moves the scale onto the emitter's own transform instead of its values.</summary>
    public static void ScaleByTransform(ParticleSystem system, float factor)
    {
        system.ScalingMode = ScalingMode.Local;
        system.Transform.LocalScale *= factor;
        system.GravityFactor.Scale(factor);
    }

    protected override void OnFirstFrame() => Apply();

    static void ScaleTree(Transform transform, float factor)
    {
        var obj = transform.SceneObject;
        for (var i = 0; i < obj.Components.Count; i++)
        {
            switch (obj.Components[i])
            {
                case ParticleSystem system:
                    ScaleSystem(system, factor);
                    break;
                case Trail trail:
                    ScaleTrail(trail, factor);
                    break;
            }
        }
        for (var i = 0; i < transform.ChildCount; i++) ScaleTree(transform.GetChild(i), factor);
    }
}
