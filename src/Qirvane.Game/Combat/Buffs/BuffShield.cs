using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>An aura: gives its listed rows to every enemy within its radius and takes them from those outside.</summary>
public sealed class BuffShield : Buff
{
    readonly List<rtDataBuff> m_listBuffData = [];

    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_Shield;

    public override void StartBuff()
    {
        m_listBuffData.Clear();
        var method = qirDataManager.GetMethod();
        foreach (var index in QuorinFunction.ParsingBracketSplitToInt(m_BuffData?.m_strBuffValue, ':'))
            if (method?.GetData(rtDataEnum.TABLE.Buff, index) is rtDataBuff row) m_listBuffData.Add(row);
        ApplyAura();
    }

    public override void CreateBuffEffect()
    {
        base.CreateBuffEffect();
        var radius = m_BuffData?.m_nBuffValue ?? 0;
        foreach (var effect in m_listBuffEffect) effect.SetScale(radius);
    }

    public override void OnUpdate(float fDeltaTime)
    {
        base.OnUpdate(fDeltaTime);
        // An aura ended from outside waits in the list for one more update; it must not hand out its rows again.
        if (!m_bEndDone) ApplyAura();
    }

    public override void OnEnd()
    {
        var first = !m_bEndDone;
        base.OnEnd();
        if (!first || m_unitOwner?.GetEnemyUnitList() is not { } enemies) return;
        foreach (var enemy in enemies)
            foreach (var row in m_listBuffData) enemy.OnDelBuff(row);
    }

    void ApplyAura()
    {
        if (m_unitOwner is not { } owner || owner.GetEnemyUnitList() is not { } enemies) return;
        var radius = m_BuffData?.m_nBuffValue ?? 0;
        foreach (var enemy in enemies)
        {
            var inside = CombatTargets.GetCentreDistance(owner, enemy) <= radius;
            foreach (var row in m_listBuffData)
                if (inside) enemy.OnAddBuff(row, 0f);
                else enemy.OnDelBuff(row);
        }
    }
}
