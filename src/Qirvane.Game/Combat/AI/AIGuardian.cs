/*
 * Makes a guardian attack whatever its master is attacking, and follow the master when there is no
 * such target. The base class does the choosing through CommonStep; this class ties the enemy, the
 * ally searches and the attack delay to m_unitMaster. Without a master it finds neither enemies
 * nor allies.
 */
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Stage;

namespace Qirvane.Game.Combat.AI;

/// <summary>A guardian fights its master's target at its master's pace and keeps close to it.</summary>
public sealed class AIGuardian(Unit owner) : AI(owner, true)
{
    public override bool OnUpdate()
    {
        // The base result is dropped, so callers get true even for a frame the base skipped.
        base.OnUpdate();
        return true;
    }

    public override void OnWaitState() => CommonStep(true);

    public override void OnMoveState() => CommonStep(true);

    public override Unit? FindEnemy()
    {
        if (m_unitOwner.GetCurrentInGamePhaseType() != InGamePhaseType.IGPT_Play || m_unitMaster is not { } master) return null;
        var target = master.GetUnitAttackTarget();
        if (target is null) MasterFollow.Follow(m_unitOwner, master, Fsm);
        return target;
    }

    public override Unit? FindAlly() => m_unitMaster is null ? null : Nearest(m_unitOwner.GetAllyUnitList(), 10000f);

    public override List<Unit>? FindAllys() => m_unitMaster is null ? null : InRange(m_unitOwner.GetAllyUnitList(), 10000f);

    /// <summary>
    /// Without a master the delay is 3.
    /// </summary>
    public override float GetAttackDelayTime() => m_unitMaster?.GetAttackDelayTime() ?? 3f;
}
