/*
 * Binds skill 1505 to silence resistance; PassiveSkillAbility's constructor reads the value.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Damage;

namespace Qirvane.Game.Combat.Buffs;

public sealed class PassiveSilenceResist(ICombatUnit owner) : PassiveSkillAbility(owner)
{
    public const int PassiveSkillIndex = 1505;

    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_SilenceResist;

    /// <summary>
    /// Read from the base constructor, so it must not depend on state set later.
    /// </summary>
    protected override int SkillIndex => PassiveSkillIndex;

    protected override CommDefine.AbilityType AbilityType => CommDefine.AbilityType.AT_SilenceResist;
}
