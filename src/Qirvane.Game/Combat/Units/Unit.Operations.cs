/*
 * Gives other code one surface for a unit, so callers reach its stats, model, transform and
 * effects without holding those objects. The calls forward to m_UnitInfo, m_ModelControl, m_tran,
 * m_obj and m_EffectManager, which OnCreate fills, so they work only after it has run. The
 * explicit interface members lead combat and skill code to the same methods. The HP and MP
 * callbacks do not watch the stats: whoever changes a value calls UpdateUIHP or UpdateUIMP
 * afterwards.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Units;

public partial class Unit
{
    /// <summary>
    /// bInit is true when SetUIEvent pushes the starting value and false after a heal, a hit or a
    /// revival, so a listener can tell the two apart. With no listener set the call does nothing.
    /// </summary>
    public void UpdateUIHP(bool bInit) => OnUpdataUIHPEvent?.Invoke(this, bInit);

    public void UpdateUIMP(bool bInit) => OnUpdataUIMPEvent?.Invoke(this, bInit);

    public void OnUseSkill(int nSkillIndex)
    {
        m_UnitInfo.OnUseSkill(nSkillIndex);
        // The listener receives the unit, not a number, and reads MP from it, so this must follow
        // the stats call above.
        UpdateUIMP(false);
    }

    public void OnCameraShaking(AniEventInfo info)
    {
        // An event of another type is ignored, and a shake without a name is passed on as an empty
        // string, so the listener gets no null.
        if (info is AniEvent_CameraShaking shake) OnCameraShakingEvent?.Invoke(shake.m_strValue ?? "", shake.m_fCameraShakingDuration);
    }

    public EffectPool? OnAddEffect(string strName, string strBone, bool bFollow) =>
        m_EffectManager.OnAddEffect(strName, strBone, Vector3.Zero, Vector3.Zero, bFollow);

    public void OnStopEffect(EffectPool? effect)
    {
        if (effect is not null) m_EffectManager.OnStopEffect(effect);
    }

    /// <summary>
    /// These explicit members let rule code see units through interfaces: a List&lt;Unit&gt; passes
    /// as IReadOnlyList&lt;ICombatUnit&gt; without a copy, so it is still the live list.
    /// </summary>
    IReadOnlyList<ICombatUnit>? ICombatUnit.GetEnemyUnitList() => GetEnemyUnitList();
    IReadOnlyList<ICombatUnit>? ICombatUnit.GetAllyUnitList() => GetAllyUnitList();
    ICombatUnit? ICombatUnit.OnUnitSpawn(rtDataUnit unitData) => OnUnitSpawn(unitData);
    ICombatUnit? ICombatUnit.OnCloneSelfSpawn(rtDataUnit unitData) => OnCloneSelfSpawn(unitData);
    IReadOnlyList<SkillInfo>? ICombatUnit.GetPassiveSkills() => GetPassiveSkills();
    IUnitEffect? ISkillUnit.OnAddEffect(string strEffectName, string strBoneName, bool bFollow) => OnAddEffect(strEffectName, strBoneName, bFollow);
    /// <summary>
    /// An effect that is not an EffectPool becomes null in the cast, and OnStopEffect then ignores
    /// it.
    /// </summary>
    void ISkillUnit.OnStopEffect(IUnitEffect? effect) => OnStopEffect(effect as EffectPool);

    public void SetActive(bool bActive) => m_obj.SetActive(bActive);

    public void SetModelInfo(CharacterModelInfo info) => m_CharacterModelInfo = info;

    public void InitModelControl() => m_ModelControl.InitModelControl();

    public void ClearModelControl() => m_ModelControl.ClearAllEquipModels();

    public int GetUnitIndex() => m_UnitInfo.GetUnitIndex();
    public string GetModelName() => m_CharacterModelInfo.m_strModelName;
    public string GetUnitName() => m_UnitInfo.GetUnitName();
    public CharacterModelInfo GetModelInfo() => m_CharacterModelInfo;
    public SceneObject GetGameObject() => m_obj;
    public Transform GetTransform() => m_tran;
    public Vector3 GetPosition() => m_tran.Position;
    public Vector3 GetDirection() => m_tran.Rotation * Vector3.Forward;
    public Rotation GetRotation() => m_tran.Rotation;
    /// <summary>
    /// X alone stands for the whole scale because SetScale writes the same value to all three axes.
    /// </summary>
    public float GetScale() => m_tran.LocalScale.X;
    public float GetEffectScale() => m_tran.LocalScale.X;
    public Transform? GetTranBossCam() => m_ModelControl.GetTranBossCam();
    public bool IsObjectActive() => m_obj.ActiveSelf;
    public bool IsReady() => m_bReady;
    public bool IsActive() => m_bActive;
    public bool IsDead() => m_bDead;
    public bool IsDeadAniDone() => m_bDeadAniDone;
    public bool IsPause() => m_bPause;

    public AbilityInfo GetAbilityInfo() => m_UnitInfo.GetAbilityInfo();
    public AbilityInfo GetViewAbilityInfo() => m_UnitInfo.GetViewAbilityInfo();
    public AbilityInfo GetAbilityInfoForSpawn() => m_UnitInfo.GetAbilityInfoForSpawn();
    public void UpdateTotalAbilityNow() => m_UnitInfo.UpdateTotalAbilityNow();
    public float GetHP() => m_UnitInfo.GetHP();
    public float GetMaxHP() => m_UnitInfo.GetMaxHP();
    public float GetMP() => m_UnitInfo.GetMP();
    public float GetMaxMP() => m_UnitInfo.GetMaxMP();
    public float GetMoveAniSpeed() => m_UnitInfo.GetMoveAniSpeed();
    public float GetAttackAniSpeed() => m_UnitInfo.GetAttackAniSpeed();
    public float GetFindEnemyDistance() => m_UnitInfo.GetFindEnemyDistance();
    public float GetAttackDelayTime() => m_UnitInfo.GetAttackDelayTime();
    public SkillInfo? GetNextNormalSkill(int nSkillIndex) => m_UnitInfo.GetNextNormalSkill(nSkillIndex);
    public List<SkillInfo> GetUsableActiveSkillList() => m_UnitInfo.GetUsableActiveSkillList();
    public List<SkillInfo> GetNormalSkill() => m_UnitInfo.GetNormalSkill();
    public List<SkillInfo> GetActiveSkills() => m_UnitInfo.GetActiveSkills();
    public List<SkillInfo> GetPassiveSkills() => m_UnitInfo.GetPassiveSkills();
    public SkillInfo? GetSpawnSkill() => m_UnitInfo.GetSpawnSkill();
    public SkillInfo? GetDespawnSkill() => m_UnitInfo.GetDespawnSkill();

    /// <summary>
    /// The check comes before the division, so an empty gauge gives 0 even when the maximum is 0
    /// too. For example, 30 of 120 HP gives 0.25. The result has no upper clamp here.
    /// </summary>
    public float GetHPRate() => GetHP() <= 0f ? 0f : GetHP() / GetMaxHP();

    public float GetMPRate() => GetMP() <= 0f ? 0f : GetMP() / GetMaxMP();
}
