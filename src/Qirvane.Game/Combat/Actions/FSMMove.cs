/*
 * Drives the unit's mover towards a point, along stick input or up to another unit, with a walk or
 * run animation to match. The start methods hand over the goal, choose the animation and call
 * OnStart; the SetMove methods change the goal alone. OnUpdate ends the state when the mover
 * stops.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Movement;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Actions;

/// <summary>Walking, running or approaching a unit; over once the movement part has arrived.</summary>
public sealed class FSMMove(Unit owner, AnimationManager animation, UnitActorMove move) : FSM(owner, animation, move)
{
    public Vector3 m_vMoveTargetPos;
    /// <summary>
    /// Set only while approaching a unit; the manager compares it to spot a repeated order.
    /// </summary>
    public Unit? m_unitTarget;
    public UnitActorMove m_move = move;

    public override FSM_TYPE GetFSMType() => FSM_TYPE.FSM_MOVE;

    public override void OnEnd()
    {
        base.OnEnd();
        m_getAnimationManager.PlaySpeed(1f);
        m_unitTarget = null;
    }

    public override bool OnUpdate()
    {
        if (!m_bUse) return false;
        if (!m_move.IsMoving()) OnEnd();
        return true;
    }

    public override void OnPostEnd()
    {
        m_bUse = false;
        m_move.ForceMoveStop();
        m_getAnimationManager.PlaySpeed(1f);
        m_unitTarget = null;
    }

    public void OnMoveWalk(Vector3 vPoint, float fSpeed)
    {
        m_vMoveTargetPos = vPoint;
        m_move.Move(vPoint, fSpeed);
        m_getAnimationManager.PlayWalk();
        OnStart();
    }

    public void SetMove(Vector3 vPoint, float fSpeed)
    {
        m_vMoveTargetPos = vPoint;
        m_move.Move(vPoint, fSpeed);
    }

    public void OnMoveStart(Vector3 vPoint, float fSpeed)
    {
        SetMove(vPoint, fSpeed);
        m_getAnimationManager.PlayRun();
        OnStart();
    }

    public void SetMove(Vector3 moveDir, Vector3 cameraDir)
    {
        // With cameraDir (0,0,1) and Up (0,1,0) this cross product is (-1,0,0), which is why the
        // sideways part is subtracted: moveDir.X = 1 gives v = (1,0,0).
        var right = Vector3.Cross(cameraDir, Vector3.Up);
        var v = Vector3.Zero;
        if (moveDir.Y != 0f) v += cameraDir * moveDir.Y;
        if (moveDir.X != 0f) v -= right * moveDir.X;
        // The goal lies ten units ahead at full stick and is taken from the present position on
        // each call, so it stays ahead while input goes on. With no input it is the unit's own
        // position.
        m_vMoveTargetPos = m_ownerUnit.GetPosition() + v * 10f;
        m_move.Move(m_vMoveTargetPos);
        m_unitTarget = null;
    }

    public void OnMoveStart(Vector3 moveDir, Vector3 cameraDir, bool bJoystick)
    {
        SetMove(moveDir, cameraDir);
        m_getAnimationManager.PlayRun();
        OnStart();
    }

    public void OnMoveStart(Unit target)
    {
        // Close enough means the distance is at most both radii plus 0.1. With radii of 0.5 each,
        // a distance of 1.05 ends the move and 1.2 starts it.
        if (target.GetColRadius() + m_ownerUnit.GetColRadius() >= Vector3.Distance(target.GetPosition(), m_ownerUnit.GetPosition()) - 0.1f)
        {
            OnEnd();
            return;
        }
        m_unitTarget = target;
        m_move.Move(target);
        m_getAnimationManager.PlayRun();
        m_getAnimationManager.PlaySpeed(m_ownerUnit.GetMoveAniSpeed());
        OnStart();
    }
}
