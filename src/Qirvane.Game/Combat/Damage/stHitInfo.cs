using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Damage;

/// <summary>One blow from an attacker to a target, copied whole wherever it goes.</summary>
public struct stHitInfo
{
    public long attackerCUID;
    public AbilityInfo attackAbilityInfo;
    public CommDefine.MonsterGrade attackerMobGrade;
    public SkillInfo? skillInfo;
    public Vector3 vAttackerPos;
    public Vector3 vAttackerDir;
    public string strAttackHitEffectName;
    public float fUnitHeight;
    public float fDelayTime;
    public bool bDoubleAttack;

    /// <summary>The record of a hit made now by <paramref name="attacker"/> with <paramref name="skill"/>.</summary>
    public static stHitInfo From(ICombatUnit attacker, SkillInfo skill, Vector3 vPos, Vector3 vDir, float fDelay, bool bDouble) => new()
    {
        attackerCUID = attacker.GetCUID(),
        attackAbilityInfo = attacker.GetAbilityInfo(),
        attackerMobGrade = attacker.GetMonsterGrade(),
        skillInfo = skill,
        vAttackerPos = vPos,
        vAttackerDir = vDir,
        strAttackHitEffectName = attacker.GetAttackHitEffectName(),
        fUnitHeight = attacker.GetColHeight(),
        fDelayTime = fDelay,
        bDoubleAttack = bDouble,
    };
}
