using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Damage;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>Restores a share of max MP.</summary>
public class BuffMPRecoveryPerSecond : BuffPerSecond
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_RecoveryMPPerSecond;

    public virtual float GetMPRate() => GetBuffValue() + m_fAddBuffValue;

    public override void StartRecoverry()
    {
        if (m_unitOwner is { } owner && owner.GetMPRate() < 1f && !owner.IsDead() && owner.IsActive())
            owner.OnMPHeal(GetMPRate() * owner.GetMaxMP());
    }

    /// <summary>The ally with the lowest MP rate below full, the first among equals; null when all are full.</summary>
    public static ICombatUnit? GetAllyTarget(IReadOnlyList<ICombatUnit>? units)
    {
        ICombatUnit? best = null;
        if (units is null) return null;
        foreach (var unit in units)
            if (unit.GetMPRate() < 1f && (best is null || unit.GetMPRate() < best.GetMPRate())) best = unit;
        return best;
    }
}
