/*
 * Binds skill 1503 to stun resistance, whose value PassiveSkillAbility takes when constructed.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Damage;

namespace Qirvane.Game.Combat.Buffs;

public sealed class PassiveStunResist(ICombatUnit owner) : PassiveSkillAbility(owner)
{
    /// <summary>
    /// PassiveBuffSwitch uses this as a case label, so it must stay a constant.
    /// </summary>
    public const int PassiveSkillIndex = 1503;

    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_StunResist;

    protected override int SkillIndex => PassiveSkillIndex;

    protected override CommDefine.AbilityType AbilityType => CommDefine.AbilityType.AT_StunResist;
}
