/*
 * Runs a guardian as a fighter whose identity and kept HP come from its item. SetItemInfoGuardian
 * binds the item, and the equip calls then set the HP and enter the spawn skill. During play it
 * adds the HUD gauge to the usual update and fades out after its death animation.
 */
using Qirvane.Game.Combat.AI;
using Qirvane.Game.Combat.Stats;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Units;

/// <summary>A companion built from a guardian item; its HP lives in the item, so it carries over between stages.</summary>
public sealed class UnitGuardian : UnitActor
{
    /// <summary>
    /// The same object as m_AI, kept under its own type for guardian-only calls; CreateAI sets
    /// both.
    /// </summary>
    public AIGuardian m_AIGuardian = null!;
    public UnitInfoGuardian m_UnitInfoGuardian = null!;
    public bool m_bShowHUD;
    public Action<UnitActor>? OnShowHUDHPGageEvent;
    public Action<Unit>? OnHideHUDHPGageEvent;

    public override UnitType GetUnitType() => UnitType.UT_Guardian;

    protected override AI.AI? CreateAI() => m_AIGuardian = new AIGuardian(this);

    protected override UnitInfo CreateUnitInfo() => m_UnitInfoGuardian = new UnitInfoGuardian(this);

    public void SetItemInfoGuardian(ItemInfoGuardian item)
    {
        // Replaces the generated id with the item's, so lookups by id find the guardian through
        // its item.
        m_CUID = item.GetItemUID();
        if (item.GetGuardianData() is { } row) SetUnitData(row);
        m_UnitInfoGuardian.SetItemInfoGuardian(item);
    }

    public void SetHUDEvent(Action<UnitActor>? onShow, Action<Unit>? onHide)
    {
        OnShowHUDHPGageEvent = onShow;
        OnHideHUDHPGageEvent = onHide;
        // Forgets that a gauge was shown, so a new screen gets its own show call if HP is below
        // full.
        m_bShowHUD = false;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        HudGauge.Update(this, ref m_bShowHUD, OnShowHUDHPGageEvent, OnHideHUDHPGageEvent);
    }

    public override void UpdateDead()
    {
        // Unlike the base, does not mark death as done here: OnHide starts the fade, and its end
        // sets the mark.
        if (m_bDead && !IsPlayingDeadAnimation()) OnHide();
    }

    public void OnGuardianEquip()
    {
        m_UnitInfo.AddHP(GetMaxHP());
        OnSpawn();
    }

    public void OnGuardianEquipHpRate(float fRate)
    {
        // A rate of 0.5 with 800 maximum HP sets 400 and writes it to the item.
        SetHPKept(GetMaxHP() * fRate);
        OnSpawn();
    }

    /// <summary>A paid cure: the item keeps the cured HP, or the next stage would start from the old value.</summary>
    public void OnGuardianUpdateHpRate(float fRate) => SetHPKept(GetMaxHP() * fRate);

    void SetHPKept(float fHP)
    {
        m_UnitInfo.SetHP(fHP);
        // Reads HP back from the stats, so the item keeps what they actually hold, not the value
        // asked for.
        m_UnitInfoGuardian.GetItemInfoGuardian()?.SetHP(m_UnitInfo.GetHP());
    }

    public void OnUpdateGuardianAbilityInfo() => m_UnitInfoGuardian.OnUpdateGuardianAbilityInfo();

    public void OnUpdateActiveSkillInfo()
    {
        // The state machine returns to waiting only when the refresh reports true, so other calls
        // do not interrupt an action.
        if (m_UnitInfoGuardian.OnRefreshActiveSkillInfo()) m_FSMManager.OnWait();
    }

    public bool OnUseActiveSkill(int nSkillIndex)
    {
        // Only a skill in the guardian's active list reaches the decision maker, whose answer is
        // returned; any other index gives false.
        foreach (var skill in GetActiveSkills())
            if (skill.GetSkillIndex() == nSkillIndex) return m_AIGuardian.OnUseActiveSkill(nSkillIndex);
        return false;
    }

    public override long GetCUID() => m_UnitInfoGuardian.GetItemInfoGuardian()?.GetItemUID() ?? m_CUID;

    public override List<Unit>? GetAllyUnitList() => OnGetAllyUnitEvent!();

    public override List<Unit>? GetEnemyUnitList() => OnGetMonsterUnitEvent!();
}
