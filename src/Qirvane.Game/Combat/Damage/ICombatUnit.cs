using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Damage;

/// <summary>
/// What the combat rules (hits, buffs, passives) need of a fighting unit. The unit tree implements it; the rules never
/// reach further into a unit than this.
/// </summary>
public interface ICombatUnit
{
    long GetCUID();

    /// <summary>The unit's limited total abilities, which every combat rule reads.</summary>
    AbilityInfo GetAbilityInfo();

    CommDefine.MonsterGrade GetMonsterGrade();
    string GetAttackHitEffectName();
    float GetColHeight();
    float GetColRadius();
    Vector3 GetPosition();
    Vector3 GetDirection();
    bool IsDead();

    /// <summary>True while the unit's scene object is active in the hierarchy.</summary>
    bool IsActive();

    void OnHit(stHitInfo hitInfo);
    void OnDotHit(float fDamage, AbilityInfo abilityInfo);
    void OnHeal(float fHP);
    void OnMPHeal(float fMP);
    float GetHPRate();
    float GetMPRate();
    float GetMaxHP();
    float GetMaxMP();

    IReadOnlyList<ICombatUnit>? GetEnemyUnitList();
    IReadOnlyList<ICombatUnit>? GetAllyUnitList();

    Buff? OnAddBuff(rtDataBuff buffData, float fAddValue);
    void OnDelBuff(rtDataBuff buffData);

    ICombatUnit? OnUnitSpawn(rtDataUnit unitData);
    ICombatUnit? OnCloneSelfSpawn(rtDataUnit unitData);
    void InitState();
    void OnStop(bool bStop);
    void OnHide();

    /// <summary>The unit's passive skills, or null for kinds that have none.</summary>
    IReadOnlyList<SkillInfo>? GetPassiveSkills();
}
