/*
 * Wraps one instance of an effect template as a pool entry. Instantiate finds or adds the particle
 * player that GetParticleRes returns and SetScale forwards to; before that call, scaling does
 * nothing.
 */
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;

namespace Qirvane.Game.Combat.Effects;

/// <summary>One pooled effect instance and its player.</summary>
public sealed class EffectPool : ResourcePool, IUnitEffect
{
    ManagedParticleRes? m_ParticleRes;

    public override void Instantiate(Template template)
    {
        m_objResource = template.Instantiate();
        m_ParticleRes = m_objResource.GetComponent<ManagedParticleRes>() ?? m_objResource.AddComponent<ManagedParticleRes>();
    }

    public ManagedParticleRes? GetParticleRes() => m_ParticleRes;

    public void SetScale(float fScale) => m_ParticleRes?.SetScale(fScale);
}
