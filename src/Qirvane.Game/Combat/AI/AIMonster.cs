/*
 * Adds patrols and a limit on distance from home to the shared decision step. In Wait, Patrol
 * alternates a walk to a random point with a walk back to m_vHomePos. In Move, ReturnHomeCheck
 * drops the targets and sets m_bGoHome once the monster has strayed too far; SetEnemyTarget then
 * picks nobody until the next Wait clears the flag.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Navigation;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Combat.AI;

/// <summary>A monster patrols around its home, fights enemies it sees or that hit it, and walks home when led too far.</summary>
public sealed class AIMonster : AI
{
    public float m_fPatrolWaitTime;
    public Vector3 m_vHomePos;
    public bool m_bSwitchPatrolHome;
    public bool m_bGoHome;

    public AIMonster(Unit owner) : base(owner, true)
    {
        m_fPatrolWaitTime = Dice.Range(0f, 5f);
        // An unattached owner has its home at the zero point until SetHomePosition is called.
        m_vHomePos = owner.IsAttached ? owner.Transform.Position : Vector3.Zero;
    }

    public override bool OnUpdate()
    {
        base.OnUpdate();
        return true;
    }

    public void SetHomePosition(Vector3 vPos) => m_vHomePos = vPos;

    public override void SetWaitActiveSkillComboCount() => m_nRandomComboCount = Dice.Range(0, 5);

    public override void SetEnemyTarget()
    {
        // ReturnHomeCheck has already cleared the attack target, so with no new one CommonStep
        // neither attacks nor chases on the way home.
        if (!m_bGoHome) base.SetEnemyTarget();
    }

    public override void OnWaitState()
    {
        m_bGoHome = false;
        Patrol();
        CommonStep(true);
    }

    public override void OnMoveState()
    {
        ReturnHomeCheck();
        CommonStep(true);
    }

    void Patrol()
    {
        // Runs before CommonStep, so it sees the target left from an earlier step.
        if (m_unitAttackTarget is not null || m_unitAggroTarget is not null) return;
        m_fPatrolWaitTime -= CombatTime.Delta;
        if (m_fPatrolWaitTime > 0f) return;
        m_fPatrolWaitTime = Dice.Range(0f, 5f);
        if (m_bSwitchPatrolHome)
        {
            Fsm.OnMoveWalk(m_vHomePos, 1f);
            m_bSwitchPatrolHome = false;
            return;
        }
        var from = m_unitOwner.GetPosition();
        var point = QuorinFunction.GetRandomRoundPosition3D(from, Dice.Range(2f, 10f));
        // A blocked point is given up, but the wait was already rolled again and the switch is
        // unchanged, so the next try is another random point.
        if (Navigation.Current.Raycast(from, point, out _)) return;
        Fsm.OnMoveWalk(point, 1f);
        m_bSwitchPatrolHome = true;
    }

    void ReturnHomeCheck()
    {
        if (m_bGoHome) return;
        // With a find distance of 10 the monster turns back at 20 from home.
        if (Vector3.Distance(m_vHomePos, m_unitOwner.GetPosition()) < 2f * m_unitOwner.GetFindEnemyDistance()) return;
        m_unitAttackTarget = null;
        m_unitAggroTarget = null;
        m_bGoHome = true;
        Fsm.OnMoveWalk(m_vHomePos, 1f);
    }

    public override Unit? FindEnemy()
    {
        if (m_unitOwner.GetCurrentInGamePhaseType() != InGamePhaseType.IGPT_Play) return null;
        // The master's target comes first, then the unit that provoked this one, then the nearest
        // enemy in sight.
        if (m_unitMaster?.GetUnitAttackTarget() is { } masterTarget) return masterTarget;
        return m_unitAggroTarget ?? Nearest(m_unitOwner.GetEnemyUnitList(), m_unitOwner.GetFindEnemyDistance());
    }

    public override Unit? FindAlly() => Nearest(m_unitOwner.GetAllyUnitList(), 10000f);

    public override List<Unit>? FindAllys() => InRange(m_unitOwner.GetAllyUnitList(), 10000f);
}
