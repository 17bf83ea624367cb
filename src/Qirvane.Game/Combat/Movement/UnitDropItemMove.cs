/*
 * Replaces the goal, step and collision stages of UnitActorMove's frame; OnUpdate, turning and
 * writing the position are inherited, so the flight is started with the same Move calls.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Combat.Movement;

/// <summary>A chest's flight to its looter: straight, in three dimensions, with no walls and no ground.</summary>
public sealed class UnitDropItemMove : UnitActorMove
{
    public override void MoveUpdate()
    {
        if (m_unitTarget is not null)
        {
            var target = m_unitTarget.GetPosition() + m_vTargetPositionOffset;
            // The gap is taken along the full line to the target, height included, so a chest
            // coming from above stops above it.
            target -= (target - m_vCurPosition).Normalized * (m_unitTarget.GetColRadius() + m_ownerUnit.GetColRadius() + 0.1f);
            m_vTargetPosition = target;
        }
        var dir = (m_vTargetPosition - m_vCurPosition).Normalized;
        if (dir.LengthSquared > 0f) m_vMoveDirection = dir;
        CalMovePosition(m_vTargetPosition, m_vPrePosition, m_fMoveSpeed);
    }

    public override void CalMovePosition(Vector3 vGoal, Vector3 vFrom, float fSpeed)
    {
        var dir = (vGoal - vFrom).Normalized;
        var remaining = Vector3.Distance(vFrom, vGoal);
        var step = CombatTime.Delta * fSpeed;
        if (remaining > step)
        {
            m_vCurPosition = vFrom + dir * step;
            return;
        }
        // The last step lands exactly on the goal and clears the flags.
        m_vCurPosition = vGoal;
        m_bMove = m_bnvMove = m_bHitMove = false;
    }

    public override Vector3 ColTest(Vector3 vPrevious, Vector3 vCurrent) => vCurrent;
}
