/*
 * Summons units when the buff starts and keeps them in a list. Spawn asks the owner for each one,
 * and a null answer is skipped. The first OnEnd dismisses those still active and alive, then
 * empties the list.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.DesignData;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>Summons units for as long as it runs and sends the survivors away at its end.</summary>
public class BuffSpawn : Buff
{
    protected readonly List<ICombatUnit> m_listUnitSpawn = [];

    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_Spawn;

    public override void StartBuff() => CreateSpawnUnit();

    public virtual void CreateSpawnUnit()
    {
        m_listUnitSpawn.Clear();
        if (m_unitOwner is not { } owner || m_BuffData is not { } data) return;
        // The buff's text value must parse as a Unit-table index; otherwise nothing is summoned.
        var unitData = int.TryParse(data.m_strBuffValue, out var index)
            ? qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Unit, index) as rtDataUnit
            : null;
        if (unitData is null) return;
        // The skill's bonus is cut to a whole number before it is added: 2 plus 1.9 summons 3.
        var n = data.m_nBuffValue + (int)(m_getSkillInfo?.GetSkillLevelAbilityValue(CommDefine.SkillAbilityType.SAT_BuffPower) ?? 0f);
        for (var i = 0; i < n; i++)
            if (Spawn(owner, unitData) is { } unit) m_listUnitSpawn.Add(unit);
    }

    protected virtual ICombatUnit? Spawn(ICombatUnit owner, rtDataUnit unitData) => owner.OnUnitSpawn(unitData);

    public override void OnEnd()
    {
        // Read before base.OnEnd, so it tells whether an earlier call had already ended the buff.
        var first = !m_bEndDone;
        base.OnEnd();
        if (!first) return;
        foreach (var unit in m_listUnitSpawn)
        {
            if (!unit.IsActive() || unit.IsDead()) continue;
            unit.InitState();
            unit.OnStop(true);
            unit.OnHide();
        }
        m_listUnitSpawn.Clear();
    }
}
