/*
 * Connects the hero's character record, pad input, AI and state machine into one controllable
 * unit. SetItemInfoCharacter supplies the record, from which class, equipment and abilities are
 * later read through m_UnitInfoPlayer. Pad and skill input goes to m_AIPlayer, and movement on to
 * m_FSMManager. When abilities change, OnUpdateCharacterAbilityInfo redoes stats, passive buffs,
 * bars and worn models in that order.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.AI;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Stats;
using Qirvane.Game.Content;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Units;

/// <summary>The hero the player controls, built from the hero's character record.</summary>
public class UnitPlayer : UnitActor
{
    public AIPlayer m_AIPlayer = null!;
    public UnitInfoPlayer m_UnitInfoPlayer = null!;
    public SceneObject? m_objArrow;
    public Action<float, bool>? OnUpdataUIEXPEvent;
    public Action<int>? OnUpdateBattlePowerEvent;

    public override UnitType GetUnitType() => UnitType.UT_Player;

    protected override AI.AI? CreateAI() => m_AIPlayer = new AIPlayer(this);

    protected override UnitInfo CreateUnitInfo() => m_UnitInfoPlayer = new UnitInfoPlayer(this);

    /// <summary>
    /// The table row is applied before the record; if the record has no row, the unit data stays as
    /// it was and the record is still taken over.
    /// </summary>
    public void SetItemInfoCharacter(ItemInfoCharacter record)
    {
        if (record.GetPlayerData() is { } row) SetUnitData(row);
        m_UnitInfoPlayer.SetItemInfoCharacter(record);
    }

    public void SetUIEvent(Action<Unit, bool>? onHP, Action<Unit, bool>? onMP, Action<Unit, HUDDamageTextType>? onDamageText, Action<int>? onBattlePower)
    {
        SetUIEvent(onHP, onMP, onDamageText);
        OnUpdateBattlePowerEvent = onBattlePower;
    }

    /// <summary>
    /// Once the stage is won the fight is over for the hero: a blow still on its way (a queued hit, a projectile, a
    /// burn) lands on nothing, so the hero that won does not fall in the victory or carry a lost life into the next stage.
    /// </summary>
    protected override bool IsBeyondHarm() => GetCurrentInGamePhaseType() is InGamePhaseType.IGPT_StageClear or InGamePhaseType.IGPT_AdventureBossDead;

    /// <summary>
    /// Pushes battle power on every update while a listener is set. The cast drops the fraction of
    /// the sum: 120.6 attack and 30.7 defence report 151.
    /// </summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (OnUpdateBattlePowerEvent is null) return;
        var total = m_UnitInfo.m_TotalAbilityInfo;
        OnUpdateBattlePowerEvent((int)(total.AtkPower + total.DefPower));
    }

    /// <summary>
    /// Left empty so that the inherited spawn step does not run for the hero; revival and upgrade
    /// call OnSpawnSkill directly.
    /// </summary>
    public override void OnSpawn() { }

    public override void OnRevival()
    {
        base.OnRevival();
        OnSpawnSkill();
    }

    public void OnUnitUpgrade() => OnSpawnSkill();

    /// <summary>
    /// The list events must be set before anyone asks for units, since both getters invoke them
    /// without a null check.
    /// </summary>
    public override List<Unit>? GetAllyUnitList() => OnGetAllyUnitEvent!();

    public override List<Unit>? GetEnemyUnitList() => OnGetMonsterUnitEvent!();

    public static string GetArrowEffectName(CommDefine.ClassType eClass) => eClass switch
    {
        CommDefine.ClassType.CT_Warrior => "Hero_RozidiVode_Direction",
        CommDefine.ClassType.CT_Gladiator => "Hero_SwordMaster_Direction",
        CommDefine.ClassType.CT_MagicKnight => "Hero_Bloodsucker_Direction",
        _ => "",
    };

    /// <summary>
    /// Creates the arrow once. Without a record the class falls back to CT_Common, whose name is
    /// empty, so nothing is created; m_objArrow then stays null and a later call tries again.
    /// </summary>
    public void SetShowArrowEffect()
    {
        if (m_objArrow is not null) return;
        var eClass = m_UnitInfoPlayer.GetItemInfoCharacter()?.GetUnitClassType() ?? CommDefine.ClassType.CT_Common;
        var name = GetArrowEffectName(eClass);
        if (name.Length == 0 || AssetBundleResourceManager.Instance?.GetEffectPrefab(name) is not { } template) return;
        var arrow = template.Instantiate(m_tran);
        arrow.Transform.LocalPosition = Vector3.Up * 0.1f;
        // Multiplying on the right keeps the template's own rotation and adds a quarter turn about
        // its local right axis.
        arrow.Transform.LocalRotation = arrow.Transform.LocalRotation * Rotation.AngleAxis(90f, Vector3.Right);
        m_objArrow = arrow;
    }

    /// <summary>
    /// A skill level row can name a replacement effect, which then takes the event's bone and
    /// follow flag; otherwise the event's own effect is shown. With no current skill, nothing
    /// appears.
    /// </summary>
    public override void OnShowSkillEffect(AniEventInfo info)
    {
        if (info is not AniEvent_ShowSkillEffect show || m_FSMManager.GetCurSkillInfo() is not { } skill) return;
        var level = skill.GetSkillLevelInfo(show.m_eSkillAbilityType);
        if (level.m_dataSkillLevel is { } row && !string.IsNullOrEmpty(row.m_strSkillChangeEffectName))
            m_EffectManager.OnAddEffect(row.m_strSkillChangeEffectName, show.m_strBoneName ?? "", Vector3.Zero, Vector3.Zero, show.m_bFollow);
        else
            ShowEffectEvent(show);
    }

    /// <summary>
    /// The bars are refreshed after abilities and both sets of passive buffs are redone; moving
    /// them earlier would show HP and MP from before those changes.
    /// </summary>
    public void OnUpdateCharacterAbilityInfo()
    {
        m_UnitInfoPlayer.OnUpdateCharacterAbilityInfo();
        m_FSMManager.SetEquipPassiveBuff();
        m_FSMManager.SetSkillPassiveBuff();
        UpdateUIHP(false);
        UpdateUIMP(false);
        CreateEquipModel();
    }

    /// <summary>
    /// Without a record, the slots are still passed on with a null item instead of being skipped.
    /// </summary>
    public void CreateEquipModel()
    {
        var record = m_UnitInfoPlayer.GetItemInfoCharacter();
        var layer = m_obj.Layer;
        var sword = record?.GetEquipedItemInfo(CommDefine.EquipType.ET_Sword);
        m_ModelControl.OnCreateEquipModelCopy(CommDefine.EquipType.ET_Sword, sword, layer, "");
        m_ModelControl.OnCreateEquipEffect(CommDefine.EquipType.ET_Sword, sword, "");
        m_ModelControl.OnCreateEquipModel(CommDefine.EquipType.ET_Wing, record?.GetEquipedItemInfo(CommDefine.EquipType.ET_Wing), layer, "");
        m_ModelControl.OnCreateEquipModel(CommDefine.EquipType.ET_Cape, record?.GetEquipedItemInfo(CommDefine.EquipType.ET_Cape), layer, "");
    }

    public void OnRefreshSkillEquip()
    {
        m_UnitInfoPlayer.AddActiveSkillInfos();
        m_UnitInfoPlayer.AddPassiveSkillInfos();
    }

    public bool OnUseActiveSkill(int nSkillIndex) => m_AIPlayer.OnUseActiveSkill(nSkillIndex);

    /// <summary>
    /// A dead hero's AI is told false even on a press, and releasing the pad sends just a living
    /// hero into waiting.
    /// </summary>
    public void OnVirtualControlUse(bool bUse)
    {
        m_AIPlayer.OnVirtualControlUse(bUse && !m_bDead);
        if (!m_bDead && !bUse) m_FSMManager.OnWait();
    }

    public void OnVirtualControl(Vector2 vPad, Vector3 vCameraDir)
    {
        if (m_bDead || m_FSMManager.IsHoldConditionBuff() || m_FSMManager.IsHitKnockDamage()) return;
        m_AIPlayer.OnVirtualControl();
        // The camera direction is flattened and normalised so its tilt does not affect movement:
        // (0, -0.6, 0.8) becomes (0, 0, 1).
        m_FSMManager.Move(new Vector3(vPad.X, vPad.Y, 0f), new Vector3(vCameraDir.X, 0f, vCameraDir.Z).Normalized);
    }

    public void RorateTarget(SceneObject target)
    {
        if (!m_bDead) m_FSMManager.RotateTargetGo(target);
    }

    /// <summary>
    /// AI and state machine hold the forced target separately, so both must be given the same
    /// value, null included.
    /// </summary>
    public void SetForceTarget(Unit? target)
    {
        m_AIPlayer.SetForceTarget(target);
        m_FSMManager.SetForceTarget(target);
    }

    public void SetForceAnimation(string strName) => m_FSMManager.SetForceAnimation(strName);

    public bool CheckFsmUse() => m_FSMManager.CheckFSMuse();

    /// <summary>
    /// Remaining time comes from the item's end date, not the buff row. Stats are updated once,
    /// after the whole list is added.
    /// </summary>
    public void SetBuffItem(List<ItemInfoBuff> listBuffItem)
    {
        foreach (var item in listBuffItem)
            foreach (var row in item.GetBuff())
                if (m_FSMManager.OnAddBuff(row, 0f) is { } buff) buff.SetRemainTime(item.GetEndDateTime());
        m_UnitInfo.OnUpdate();
    }

    public void SetPvPBuff(int nBuffIndex, float fAddValue)
    {
        if (theManagerData.Method?.GetData(rtDataEnum.TABLE.Buff, nBuffIndex) is rtDataBuff row && OnAddBuff(row, fAddValue) is { } buff)
            buff.ResetRemainTime(3600f);
    }

    /// <summary>
    /// Clears the earlier passive buffs first, so repeated calls do not pile them up. A skill
    /// contributes its first buff row: rows 12 and 13 add just 12.
    /// </summary>
    public void SetSkillPassiveBuff()
    {
        m_FSMManager.OnSkillPassiveBuffClear();
        foreach (var skill in GetPassiveSkills())
        {
            if (skill.GetBuffInfo() is not { Count: > 0 } rows) continue;
            if (theManagerData.Method?.GetData(rtDataEnum.TABLE.Buff, rows[0].Index) is rtDataBuff row) OnAddBuff(row, 0f);
        }
    }

    public ItemInfoCharacter? GetItemInfoCharacter() => m_UnitInfoPlayer.GetItemInfoCharacter();

    public AbilityInfo GetHeroAbilityInfo() => m_UnitInfoPlayer.GetHeroAbilityInfo();

    public AbilityInfo GetEquipAbilityInfo() => m_UnitInfoPlayer.GetEquipAbilityInfo();

    public ItemInfoEquip? GetEquipedItemInfo(CommDefine.EquipType eType) => m_UnitInfoPlayer.GetEquipedItemInfo(eType);
}
