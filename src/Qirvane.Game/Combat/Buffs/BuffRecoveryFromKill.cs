using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>Heals the owner by its heal-on-kill share of max HP whenever it kills.</summary>
public class BuffRecoveryFromKill : Buff
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_RecoveryFromKill;

    public override void OnEnemyDead()
    {
        if (m_unitOwner is { } owner) owner.OnHeal(owner.GetMaxHP() * owner.GetAbilityInfo().DeadHPRegen);
    }
}
