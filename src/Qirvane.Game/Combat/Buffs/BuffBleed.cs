using Qirvane.DesignData.Engine;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>Damage over time: a share of the owner's max HP every full second.</summary>
public sealed class BuffBleed : Buff
{
    float m_fPeriodicTime;
    readonly AbilityInfo m_emptyAbilityInfo = default;

    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_Bleed;

    public override void OnUpdate(float fDeltaTime)
    {
        base.OnUpdate(fDeltaTime);
        // The tick also runs in the frame in which the time runs out.
        m_fPeriodicTime += fDeltaTime;
        if (m_fPeriodicTime > 1f)
        {
            DotDamage();
            m_fPeriodicTime -= 1f;
        }
    }

    public void DotDamage()
    {
        if (m_unitOwner is { } owner) owner.OnDotHit(owner.GetMaxHP() * GetBuffValue(), m_emptyAbilityInfo);
    }

    public override void OnDebuffClear() => OnEnd();
}
