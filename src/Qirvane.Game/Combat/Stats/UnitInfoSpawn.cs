using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Stats;

/// <summary>A summon's statistics: its own row plus its master's totals as they stood when it was called.</summary>
public sealed class UnitInfoSpawn : UnitInfo
{
    public UnitSpawn m_ownerSpawn;
    public Unit? m_unitMaster;

    public UnitInfoSpawn(UnitSpawn owner) : base(owner) => m_ownerSpawn = owner;

    public void SetMasterUnit(Unit? master)
    {
        m_unitMaster = master;
        UpdateAbility();
        UpdateTotalAbility();
        InitGage();
    }

    public override void UpdateAbility()
    {
        base.UpdateAbility();
        if (m_unitMaster is not null) m_BaseAbilityInfo.AddAbilityInfoAttack_Def_SpqwnData(m_unitMaster.m_UnitInfo.m_TotalAbilityInfo);
    }
}
