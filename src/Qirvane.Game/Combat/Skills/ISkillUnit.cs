using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Skills;

/// <summary>What skills need of their owner beyond the combat rules: combo rows, hold buffs, placement and effects.</summary>
public interface ISkillUnit : ICombatUnit
{
    /// <summary>The next row of the normal-attack combo after the given skill index, or null at its end.</summary>
    SkillInfo? GetNextNormalSkill(int nSkillIndex);

    bool IsHoldConditionBuff();
    float GetFindEnemyDistance();
    void SetPosition(Vector3 vPos);
    void SetRotation(Vector3 vDir);
    IUnitEffect? OnAddEffect(string strEffectName, string strBoneName, bool bFollow);
    void OnStopEffect(IUnitEffect? effect);
}
