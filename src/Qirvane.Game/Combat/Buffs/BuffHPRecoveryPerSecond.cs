using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Damage;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>Heals a share of max HP.</summary>
public class BuffHPRecoveryPerSecond : BuffPerSecond
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_RecoveryHPPerSecond;

    public virtual float GetHPRate() => GetBuffValue() + m_fAddBuffValue;

    public override void StartRecoverry()
    {
        if (m_unitOwner is { } owner && owner.GetHPRate() < 1f && !owner.IsDead() && owner.IsActive())
            owner.OnHeal(GetHPRate() * owner.GetMaxHP());
    }

    /// <summary>The ally with the lowest HP rate below full, the first among equals; null when all are full.</summary>
    public static ICombatUnit? GetAllyTarget(IReadOnlyList<ICombatUnit>? units)
    {
        ICombatUnit? best = null;
        if (units is null) return null;
        foreach (var unit in units)
            if (unit.GetHPRate() < 1f && (best is null || unit.GetHPRate() < best.GetHPRate())) best = unit;
        return best;
    }
}
