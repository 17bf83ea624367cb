/*
 * Raises AT_AtkPower_P by the row value, the giver's add value and the skill's level bonus: 0.2,
 * 0.1 and 0.05 give 0.35.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

public sealed class BuffAttackPower : BuffAbility
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_AtkPower_P;

    protected override CommDefine.AbilityType AbilityType => CommDefine.AbilityType.AT_AtkPower_P;

    protected override float AbilityValue() =>
        base.AbilityValue() + (m_getSkillInfo?.GetSkillLevelAbilityValue(CommDefine.SkillAbilityType.SAT_AttackPower) ?? 0f);
}
