using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Damage;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>
/// A lasting resistance or damage cut from one passive skill of the owner. Its value is taken once, when it is built;
/// a new skill level counts when the passives are rebuilt.
/// </summary>
public abstract class PassiveSkillAbility : BuffAbility
{
    protected PassiveSkillAbility(ICombatUnit owner)
    {
        m_unitOwner = owner;
        StartBuff();
    }

    /// <summary>The Skill-table index of the passive skill this kind follows.</summary>
    protected abstract int SkillIndex { get; }

    public override void StartBuff()
    {
        m_AbilityInfo.Init();
        if (m_unitOwner?.GetPassiveSkills() is not { } skills) return;
        foreach (var skill in skills)
        {
            if (skill.GetSkillType() != CommDefine.SkillType.ST_Passive || skill.GetSkillIndex() != SkillIndex) continue;
            var level = skill.GetSkillLevelInfo(CommDefine.SkillAbilityType.SAT_Passive);
            var value = skill.GetPlayerSkillAbilityTotalValue(CommDefine.SkillAbilityType.SAT_Passive, level.m_dataSkillLevel);
            m_AbilityInfo.AddAbilityInfo(AbilityType, value);
        }
    }

    // Passives have no time to count.
    public override void OnUpdate(float fDeltaTime) { }
}
