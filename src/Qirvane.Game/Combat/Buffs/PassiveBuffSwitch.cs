/*
 * Turns a unit's lasting buffs on or off through its BuffManager, from two sources: ability
 * totals, which switch a kind both ways, and the passive skill list, which only adds kinds.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Damage;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>
/// The switches of the lasting passives, which the action state machine calls when a hero's abilities are recomputed:
/// the three that follow abilities and the eight that follow passive skills 1500-1507.
/// </summary>
public static class PassiveBuffSwitch
{
    public static void SetEquipPassiveBuff(ICombatUnit owner, BuffManager buffMgr)
    {
        var ability = owner.GetAbilityInfo();
        // Tested against zero, so an ability that falls back to 0 removes its buff on the next
        // call.
        Switch(buffMgr, CommDefine.BuffType.BT_RecoveryFromKill, ability.DeadHPRegen > 0f);
        Switch(buffMgr, CommDefine.BuffType.BT_RecoveryHPPerSecond, ability.HPRegenPerMinute > 0f);
        Switch(buffMgr, CommDefine.BuffType.BT_RecoveryMPPerSecond, ability.MPRegenPerMinute > 0f);
    }

    public static void SetSkillPassiveBuff(ICombatUnit owner, BuffManager buffMgr)
    {
        // Units without passive skills return null here and are left unchanged.
        if (owner.GetPassiveSkills() is not { } skills) return;
        foreach (var skill in skills)
        {
            // Case labels are the passive classes' own constants, so an index is changed in one
            // place; 1505 gives BT_SilenceResist, and an index outside these gives null and adds
            // nothing.
            CommDefine.BuffType? kind = skill.GetSkillIndex() switch
            {
                PassiveBackMoveResist.PassiveSkillIndex => CommDefine.BuffType.BT_BackMoveResist,
                PassiveKnockBackResist.PassiveSkillIndex => CommDefine.BuffType.BT_KnockBackResist,
                PassiveBleedResist.PassiveSkillIndex => CommDefine.BuffType.BT_BleedResist,
                PassiveStunResist.PassiveSkillIndex => CommDefine.BuffType.BT_StunResist,
                PassiveFreezResist.PassiveSkillIndex => CommDefine.BuffType.BT_FreezResist,
                PassiveSilenceResist.PassiveSkillIndex => CommDefine.BuffType.BT_SilenceResist,
                PassiveNearAttResist.PassiveSkillIndex => CommDefine.BuffType.BT_NearAttResist,
                PassiveRangeAttResist.PassiveSkillIndex => CommDefine.BuffType.BT_RangeAttResist,
                _ => null,
            };
            if (kind is { } k) buffMgr.AddPassiveBuff(k);
        }
    }

    static void Switch(BuffManager buffMgr, CommDefine.BuffType eType, bool bOn)
    {
        if (bOn) buffMgr.AddPassiveBuff(eType);
        else buffMgr.DelPassiveBuff(eType);
    }
}
