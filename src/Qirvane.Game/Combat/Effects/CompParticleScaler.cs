using Qirvane.Engine.Core;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Trails;

namespace Qirvane.Game.Combat.Effects;

/// <summary>
/// Sizes an effect by <see cref="fScale"/>: its emitter with the emitters below it, and its trail. A new scale undoes
/// the one in force first, so scaling 1 to 3 and then to 2 ends at 2.
/// </summary>
public sealed class CompParticleScaler : Component
{
    /// <summary>The scale asked for; applied on the first frame, or at once through <see cref="ApplyScale"/>.</summary>
    public float fScale = 1f;

    float m_fCurScale = 1f;
    float m_fPreSacle = 1f;
    ParticleSystem? m_particle;
    Trail? m_trail;

    public float CurScale => m_fCurScale;

    protected override void OnCreate()
    {
        m_particle = GetComponent<ParticleSystem>() ?? SceneObject.GetComponentInChildren<ParticleSystem>(true);
        m_trail = GetComponent<Trail>() ?? SceneObject.GetComponentInChildren<Trail>(true);
    }

    protected override void OnFirstFrame()
    {
        if (fScale != m_fCurScale) ApplyScale();
    }

    /// <summary>Applies <see cref="fScale"/> and restarts the effect so that new particles take it.</summary>
    public void ApplyScale()
    {
        // A zero or unreadable scale could never be undone, so it is refused.
        if (m_particle is null || fScale == m_fCurScale || fScale == 0f || !float.IsFinite(fScale)) return;
        if (m_fCurScale != 1f)
        {
            m_particle.Scale(m_fPreSacle);
            m_trail?.ScaleTrail(m_fPreSacle);
        }
        m_fCurScale = fScale;
        m_fPreSacle = 1f / fScale;
        m_particle.Scale(fScale);
        m_trail?.ScaleTrail(fScale);
        m_particle.Stop(true, true);
        m_particle.Play();
    }
}
