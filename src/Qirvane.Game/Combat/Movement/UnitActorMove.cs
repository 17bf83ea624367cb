/*
 * Moves a unit in one of two ways: a walk towards a point or another unit, or a timed push from a
 * hit. OnUpdate drives the frame: MoveUpdate proposes m_vCurPosition, UpdateTransRotate turns the
 * transform, ColTest corrects the position, and WritePosition stores it in the transform and in
 * m_vPrePosition, where the next frame starts. Init must run first, as OnUpdate does nothing
 * before it and SetNavMesh takes the agent's size from the colliders measured there. A unit
 * without an agent walks in straight lines.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Navigation;
using Qirvane.Engine.Physics;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Combat.Movement;

/// <summary>
/// Places a unit in the level. The navigation agent never moves the unit: this part computes each frame's position,
/// asks the walkable mesh for paths, walls and the nearest valid point, snaps to the ground and writes the result back.
/// </summary>
public class UnitActorMove : ISkillMovement
{
    public Unit m_ownerUnit = null!;
    /// <summary>
    /// The position last written; steps and wall probes start from it.
    /// </summary>
    public Vector3 m_vPrePosition;
    public Vector3 m_vCurPosition;
    public Vector3 m_vTargetPosition;
    public Vector3 m_vMoveValue;
    /// <summary>
    /// The wanted facing. The transform turns towards it over several frames, while SetForceRotate
    /// changes both at once.
    /// </summary>
    public Vector3 m_vMoveDirection = Vector3.Forward;
    public Vector3 m_vHitStartPosition;
    public Vector3 m_vTargetPositionOffset;
    public Unit? m_unitTarget;
    public readonly Fader m_faderHitMove = new();
    public Transform? m_Trans;
    public CapsuleCollider? m_capsuleCol;
    public SphereCollider? m_sphereCol;
    public float m_fColliderRadius;
    public float m_fColliderHeight;
    /// <summary>
    /// The collider's own size without the transform's scale, used for the agent; m_fColliderRadius
    /// and m_fColliderHeight include the scale.
    /// </summary>
    public float m_fOrgColliderRadius;
    public float m_fOrgColliderHeight;
    public WalkAgent? m_nvAgent;
    public readonly List<Vector3> m_nvPath = [];
    public int m_nGroundColLayer;
    public int m_nWallColLayer;
    public float m_fMoveSpeed = 10f;
    public float m_fRotSpeed = 5f;
    /// <summary>
    /// Speed asked for by the caller; zero or less means the owner's own move speed.
    /// </summary>
    public float m_fApplyMoveSpeed;
    public bool m_bMove;
    public bool m_bnvMove;
    public bool m_bHitMove;
    public bool m_bInit;

    protected static Navigation Nav => Navigation.Current;

    public virtual void Init(Unit owner, CapsuleCollider? capsule, SphereCollider? sphere)
    {
        m_vPrePosition = m_vCurPosition = m_vTargetPosition = Vector3.Zero;
        m_vMoveDirection = Vector3.Forward;
        m_ownerUnit = owner;
        m_Trans = owner.Transform;
        m_capsuleCol = capsule;
        m_sphereCol = sphere;
        // Needs the transform and the colliders assigned above; without a transform it returns
        // without measuring.
        ResetColScale();
        m_nGroundColLayer = 1 << Layers.GroundCollision;
        m_nWallColLayer = 1 << Layers.WallCollision;
        m_bInit = true;
    }

    public virtual void InitMove(Vector3 vPos, Vector3 vDir)
    {
        if (m_nvAgent is not null)
        {
            // The agent stays off after placement until SetNavMesh or EnabelNavMesh turns it on
            // again. If no mesh point is found within the search distance of 500, the requested
            // position is kept.
            m_nvAgent.Enabled = false;
            if (Nav.SamplePosition(vPos, out var nearest, 500f)) vPos = nearest;
        }
        m_vPrePosition = m_vCurPosition = vPos;
        m_vMoveDirection = vDir;
        if (m_Trans is not null && vDir.LengthSquared > 0f) m_Trans.Rotation = Engine.Maths.Rotation.LookRotation(vDir);
        WritePosition();
        m_faderHitMove.ForceEnd();
    }

    public virtual void SetNavMesh()
    {
        if (m_Trans is null) return;
        var obj = m_Trans.SceneObject;
        if (obj.GetComponent<WalkAgent>() is { } existing)
        {
            existing.Enabled = true;
            m_nvAgent = existing;
            return;
        }
        var agent = obj.AddComponent<WalkAgent>();
        // An agent with no valid path state is removed again, and the null field makes the Move
        // methods skip path finding.
        if (agent.PathStatus == PathStatus.Invalid)
        {
            SceneObject.Destroy(agent);
            m_nvAgent = null;
            return;
        }
        agent.Acceleration = 100f;
        agent.Radius = m_fOrgColliderRadius;
        agent.Height = m_fOrgColliderHeight;
        m_nvAgent = agent;
        // A fresh unit is placed before its agent exists, so its placement could not look for the mesh; a reused one
        // is brought onto it by its placement. Both must start on the mesh, or a unit set down beside it stays there.
        if (Nav.Mesh is { } mesh && !mesh.Contains(m_vCurPosition) && Nav.SamplePosition(m_vCurPosition, out var nearest, 500f))
            SetForceMove(nearest);
    }

    public void EnabelNavMesh(bool bEnable)
    {
        if (m_nvAgent is not null && Component.Alive(m_nvAgent)) m_nvAgent.Enabled = bEnable;
    }

    public virtual void Move(Vector3 vTarget, float fSpeed)
    {
        if (m_nvAgent is not null)
        {
            // This path is only the first one; MoveUpdate calculates it anew each frame while
            // m_bnvMove is set.
            Nav.CalculatePath(m_vCurPosition, vTarget, m_nvPath);
            m_bnvMove = true;
        }
        m_vTargetPosition = vTarget;
        m_unitTarget = null;
        m_fApplyMoveSpeed = fSpeed;
        m_bMove = true;
        UpdateMoveSpeed();
    }

    public virtual void Move(Unit? target)
    {
        if (target is null) return;
        if (m_nvAgent is not null)
        {
            Nav.CalculatePath(m_vCurPosition, target.GetPosition(), m_nvPath);
            m_bnvMove = true;
        }
        m_unitTarget = target;
        // Zero drops the speed of an earlier Move, so the chase runs at the owner's current speed.
        m_fApplyMoveSpeed = 0f;
        m_bMove = true;
        UpdateMoveSpeed();
    }

    /// <summary>
    /// Leaves m_bnvMove and m_fApplyMoveSpeed as they are: a unit already following paths goes on
    /// doing so, another goes straight, both at the speed last applied.
    /// </summary>
    public void Move(Vector3 vTarget)
    {
        m_unitTarget = null;
        m_vTargetPosition = vTarget;
        m_bMove = true;
    }

    public virtual void Rotation(Unit? target)
    {
        if (target is null) return;
        var dir = QuorinMath.NomalizeYZero(target.GetPosition() - m_vCurPosition);
        if (dir.LengthSquared > 0f) m_vMoveDirection = dir;
    }

    void ISkillMovement.Rotation(Vector3 vDir)
    {
        var dir = QuorinMath.NomalizeYZero(vDir);
        if (dir.LengthSquared > 0f) m_vMoveDirection = dir;
    }

    void ISkillMovement.Move(ICombatUnit target) => Move(target as Unit);

    public virtual void RotationTargetGO(SceneObject? target)
    {
        if (target is null) return;
        // Ends a running push and turns at once. m_bMove is not set here, so this alone starts no
        // walk.
        m_bnvMove = true;
        m_bHitMove = false;
        SetForceRotate((target.Transform.Position - m_vCurPosition).Normalized);
    }

    public void SetForceRotate(Vector3 vDir)
    {
        m_vMoveDirection = vDir;
        // Only the transform gets the flattened direction; a purely vertical one leaves its
        // rotation unchanged.
        var flat = QuorinMath.NomalizeYZero(vDir);
        if (m_Trans is not null && flat.LengthSquared > 0f) m_Trans.Rotation = Engine.Maths.Rotation.LookRotation(flat);
    }

    /// <summary>
    /// Starts a push from the current position. The fader runs from 0 to fDistance over fTime and
    /// MoveUpdate reads it as the distance covered, so vDir should have length one. With bRotate
    /// the unit faces against the push.
    /// </summary>
    public virtual void HitMove(Vector3 vDir, float fDistance, bool bRotate, float fTime)
    {
        m_bnvMove = false;
        m_bHitMove = true;
        if (bRotate) SetForceRotate(-vDir);
        m_vHitStartPosition = m_vCurPosition;
        m_faderHitMove.Start(0f, fDistance, fTime, QuorinMath.EaseType.easeOutCubic, false);
        m_vMoveValue = vDir;
        m_vTargetPosition = m_vCurPosition + vDir * fDistance;
    }

    public void ForceMoveStop()
    {
        m_bMove = m_bHitMove = m_bnvMove = false;
        m_unitTarget = null;
        m_vMoveValue = Vector3.Zero;
    }

    public void SetForceMove(Vector3 vPos)
    {
        m_vCurPosition = vPos;
        // Writing also sets m_vPrePosition, so the next frame does not treat the jump as a walked
        // stretch and test it for walls.
        WritePosition();
    }

    public void SetTargetPositionOffset(Vector3 vOffset) => m_vTargetPositionOffset = vOffset;

    public virtual void OnUpdate()
    {
        if (!m_bInit || m_ownerUnit.IsPause() || m_Trans is null) return;
        // A unit at rest takes its position from the transform, so a change made there from
        // outside is kept; it still goes through ColTest and is set on the ground.
        if (m_bMove || m_bHitMove) MoveUpdate();
        else m_vCurPosition = m_Trans.Position;
        UpdateTransRotate();
        m_vCurPosition = ColTest(m_vPrePosition, m_vCurPosition);
        WritePosition();
    }

    void UpdateTransRotate()
    {
        var flat = QuorinMath.NomalizeYZero(m_vMoveDirection);
        if (m_Trans is null || flat.LengthSquared == 0f) return;
        // Turns by a share of the remaining angle: with a delta of 0.02 and a rotation speed of 5,
        // a tenth of it this frame.
        m_Trans.Rotation = Engine.Maths.Rotation.Slerp(m_Trans.Rotation, Engine.Maths.Rotation.LookRotation(flat), CombatTime.Delta * m_fRotSpeed);
    }

    protected void WritePosition()
    {
        if (m_Trans is not null) m_Trans.Position = m_vCurPosition;
        m_vPrePosition = m_vCurPosition;
    }

    public virtual void MoveUpdate()
    {
        UpdateMoveSpeed();
        // A push takes precedence over a walk and returns early. m_bMove is left alone, so a walk
        // that was under way goes on after it.
        if (m_bHitMove)
        {
            m_faderHitMove.Update(CombatTime.Delta);
            m_vCurPosition = m_vHitStartPosition + m_vMoveValue * m_faderHitMove.GetCurValue();
            // The ray covers just this frame's stretch. At a wall the unit is set one radius away
            // from it and the fader is ended, which clears m_bHitMove below.
            if (Nav.Raycast(m_vPrePosition, m_vCurPosition, out var hit))
            {
                m_vCurPosition = hit.Position + hit.Normal * m_ownerUnit.GetColRadius();
                m_faderHitMove.ForceEnd();
            }
            m_bHitMove = m_faderHitMove.IsDoing();
            return;
        }
        var frameTarget = m_vTargetPosition;
        if (m_unitTarget is not null)
        {
            var target = m_unitTarget.GetPosition() + m_vTargetPositionOffset;
            // Stops short of the target by both radii plus 0.1: with radii 0.5 and 0.4 that is
            // 1.0, so a target 5 away gives a goal 4 away. It is worked out each frame because the
            // target may move.
            target -= QuorinMath.NomalizeYZero(target - m_vCurPosition) * (m_unitTarget.GetColRadius() + m_ownerUnit.GetColRadius() + 0.1f);
            m_vTargetPosition = target;
            frameTarget = target;
        }
        Vector3 goal;
        if (m_bnvMove)
        {
            Nav.CalculatePath(m_vCurPosition, m_vTargetPosition, m_nvPath);
            // Index 1 is the next corner of the path. With fewer than two points the unit heads
            // straight for the target.
            if (m_nvPath.Count >= 2)
            {
                goal = m_nvPath[1];
                m_vMoveDirection = QuorinMath.NomalizeYZero(goal - m_vCurPosition);
            }
            else
            {
                goal = frameTarget;
                m_vMoveDirection = QuorinMath.NomalizeYZero(frameTarget - m_vCurPosition);
            }
        }
        else
        {
            goal = m_vTargetPosition;
            var dir = QuorinMath.NomalizeYZero(m_vTargetPosition - m_vCurPosition);
            if (dir.LengthSquared > 0f) m_vMoveDirection = dir;
        }
        CalMovePosition(goal, m_vPrePosition, m_fMoveSpeed);
    }

    public virtual void CalMovePosition(Vector3 vGoal, Vector3 vFrom, float fSpeed)
    {
        var dir = QuorinMath.NomalizeYZero(vGoal - vFrom);
        // Height is left out of the distance, as the ground test in ColTest sets it.
        var remaining = Vector3.Distance(vFrom, new Vector3(vGoal.X, vFrom.Y, vGoal.Z));
        var step = CombatTime.Delta * fSpeed;
        // With a delta of 0.02 and speed 10 the step is 0.2: at 0.5 left the unit moves 0.2, at
        // 0.15 it moves 0.15 and stops. While the path has more than two points the goal is only a
        // corner, so reaching it must not end the walk.
        if (remaining > step || (m_bnvMove && m_nvPath.Count > 2))
        {
            m_vCurPosition = vFrom + dir * step;
            return;
        }
        m_vCurPosition = vFrom + dir * remaining;
        m_bMove = m_bnvMove = m_bHitMove = false;
    }

    public virtual Vector3 ColTest(Vector3 vPrevious, Vector3 vCurrent)
    {
        // During a push MoveUpdate has already tested for walls. Otherwise the probe reaches one
        // radius ahead of the previous position: with radius 0.5, a wall 0.3 ahead puts the unit
        // back to 0.5 from it.
        if (!m_bHitMove)
        {
            var probe = vPrevious + QuorinMath.NomalizeYZero(vCurrent - vPrevious) * m_ownerUnit.GetColRadius();
            if (Nav.Raycast(vPrevious, probe, out var hit)) vCurrent = hit.Position + hit.Normal * m_ownerUnit.GetColRadius();
        }
        // Searches one collider height above and below the position; when no ground is hit, the
        // height stays as it was.
        if (ColGroundTest(vCurrent + Vector3.Up * m_fColliderHeight, vCurrent - Vector3.Up * m_fColliderHeight, out var ground))
            vCurrent = ground.Point;
        return vCurrent;
    }

    public bool ColGroundTest(Vector3 vStart, Vector3 vEnd, out RayHit hit)
    {
        // Without a current world there is no physics scene to ask, so the answer is no hit.
        if (!World.HasCurrent)
        {
            hit = default;
            return false;
        }
        return PhysicsScene.Current.Linecast(vStart, vEnd, m_nGroundColLayer, out hit);
    }

    public void UpdateMoveSpeed() => m_fMoveSpeed = m_fApplyMoveSpeed > 0f ? m_fApplyMoveSpeed : m_ownerUnit.GetMoveSpeed();

    public bool IsMoving() => m_bMove;

    public bool IsHitMove() => m_bHitMove;

    public float GetColRadius() => m_fColliderRadius;

    public float GetColHeight() => m_fColliderHeight;

    /// <summary>
    /// Measures the sizes once and stores them, so call it again after the transform's scale
    /// changes. The capsule wins over the sphere: radius 0.5 and height 2 at scale 1.5 give 0.75
    /// and 3.
    /// </summary>
    public void ResetColScale()
    {
        if (m_Trans is null) return;
        var scale = m_Trans.LocalScale;
        if (m_capsuleCol is not null)
        {
            m_fOrgColliderRadius = m_capsuleCol.Radius;
            m_fOrgColliderHeight = m_capsuleCol.Height;
            m_fColliderRadius = m_capsuleCol.Radius * scale.X;
            m_fColliderHeight = m_capsuleCol.Height * scale.Y;
        }
        else if (m_sphereCol is not null)
        {
            m_fOrgColliderRadius = m_sphereCol.Radius;
            m_fOrgColliderHeight = m_sphereCol.Radius + m_sphereCol.Centre.Y;
            m_fColliderRadius = m_sphereCol.Radius * scale.X;
            m_fColliderHeight = m_sphereCol.Radius + m_sphereCol.Centre.Y * scale.Y;
        }
    }
}
