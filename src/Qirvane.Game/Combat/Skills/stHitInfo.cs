using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Skills;

/// <summary>One blow, copied whole from the attacker to its target and into delay queues.</summary>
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
}
