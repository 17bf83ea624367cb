/*
 * Makes a summon fight for its master: enemies, allies, search distance and attack delay come from
 * m_unitMaster, and the base class chooses and attacks through CommonStep. Without a master it
 * finds nobody.
 */
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.AI;

/// <summary>A summon hunts its master's enemies near it and otherwise keeps close to its master.</summary>
public sealed class AISpawn(Unit owner) : AI(owner, false)
{
    public override bool OnUpdate()
    {
        base.OnUpdate();
        return true;
    }

    public override void OnWaitState() => CommonStep(true);

    public override void OnMoveState() => CommonStep(true);

    public override Unit? FindEnemy()
    {
        if (m_unitMaster is not { } master) return null;
        // A provoker is taken before any search, so the summon does not turn back to its master
        // meanwhile.
        if (m_unitAggroTarget is not null) return m_unitAggroTarget;
        // List and radius are the master's, but Nearest measures from the summon itself.
        var target = Nearest(master.GetEnemyUnitList(), master.GetFindEnemyDistance());
        if (target is null) MasterFollow.Follow(m_unitOwner, master, Fsm);
        return target;
    }

    public override Unit? FindAlly() => m_unitMaster is null ? null : Nearest(m_unitMaster.GetAllyUnitList(), 10000f);

    public override List<Unit>? FindAllys() => m_unitMaster is null ? null : InRange(m_unitMaster.GetAllyUnitList(), 10000f);

    public override float GetAttackDelayTime() => m_unitMaster?.GetAttackDelayTime() ?? 3f;
}
