/*
 * Fights as an extension of its master, which SetMasterUnit hands to the unit, its AI and its
 * stats, and through which both unit lists are read.
 */
using Qirvane.Game.Combat.AI;
using Qirvane.Game.Combat.Stats;

namespace Qirvane.Game.Combat.Units;

/// <summary>A summon or clone: as strong as its master when called, fighting on its master's side.</summary>
public sealed class UnitSpawn : UnitActor
{
    public AISpawn m_AISpawn = null!;
    public UnitInfoSpawn m_UnitInfoSpawn = null!;

    public override UnitType GetUnitType() => UnitType.UT_Spawn;

    protected override AI.AI? CreateAI() => m_AISpawn = new AISpawn(this);

    protected override UnitInfo CreateUnitInfo() => m_UnitInfoSpawn = new UnitInfoSpawn(this);

    public override void SetMasterUnit(Unit? master)
    {
        m_unitMaster = master;
        m_AI?.SetMasterUnit(master);
        // Needs CreateUnitInfo to have run, whereas a missing AI is tolerated above.
        m_UnitInfoSpawn.SetMasterUnit(master);
    }

    public override Unit? GetFindUnit(long nCUID) => null;

    /// <summary>
    /// Asks the master at call time; without one, both lists are null.
    /// </summary>
    public override List<Unit>? GetAllyUnitList() => m_unitMaster?.GetAllyUnitList();

    public override List<Unit>? GetEnemyUnitList() => m_unitMaster?.GetEnemyUnitList();
}
