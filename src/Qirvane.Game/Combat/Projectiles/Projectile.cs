/*
 * Carries a skill's shot from launch to hit on an object borrowed from the effect pool.
 * ProjectileManager calls SetInfo, then SetFireDelayTime, and after that UpdateFireDelay in each
 * of its frames; OnFrame moves the shot, tests it for contact and places the object. Ending takes
 * two steps: m_bActive turns false here, and the manager, on seeing that, calls
 * OnProjectileDestory and drops the shot. The component can stay on the pooled object, so SetInfo
 * may meet state left by an earlier launch.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Projectiles;

/// <summary>
/// A shot on a pooled effect: flies straight or homes on its target, hits the enemies it touches, and ends when it
/// hits, runs out of range, or has lost its target for 2 s.
/// </summary>
public sealed class Projectile : Component
{
    public const float LostTargetFlightTime = 2f;

    ICombatUnit? m_unitOwner;
    ICombatUnit? m_unitTarget;
    SkillInfo? m_skillInfo;
    Vector3 m_vStartPos;
    /// <summary>
    /// Position at the end of the last frame. NearTest measures from it, so it is updated only
    /// after the contact test.
    /// </summary>
    Vector3 m_vPrePos;
    Vector3 m_vPos;
    Vector3 m_vMoveDir;
    float m_fSpeed = 5f;
    float m_fMoveMaxDistance;
    /// <summary>
    /// Seconds left to a homing shot that has no target; it counts down in no other case.
    /// </summary>
    float m_fAutoDelTime;
    float m_fFireDelayTime;
    /// <summary>
    /// False when the skill gives a range of zero or less; the shot then has no range limit.
    /// </summary>
    bool m_bMoveMax;
    bool m_bActive;
    bool m_bPause;
    bool m_bLaunched;
    ManagedParticleRes? m_ProjectileRes;
    /// <summary>
    /// Enemies a piercing shot has already struck, so that passing through one over several frames
    /// hits it once.
    /// </summary>
    readonly List<ICombatUnit> m_listHittedUnit = [];

    /// <summary>
    /// The shot starts at the owner's position unless the event names a bone that is found under
    /// the transform. Without a given transform the owner's own is searched, if the owner is a
    /// component.
    /// </summary>
    public void SetInfo(SkillInfo skillInfo, AttackHitEvent? eventInfo, ICombatUnit owner, ICombatUnit? target, Transform? ownerTransform)
    {
        m_unitTarget = target;
        m_skillInfo = skillInfo;
        m_unitOwner = owner;
        m_fSpeed = skillInfo.GetProjectileSpeed();
        var start = owner.GetPosition();
        ownerTransform ??= (owner as Component)?.Transform;
        if (eventInfo is { } e && !string.IsNullOrEmpty(e.m_strBoneName) && QuorinFunction.FindChildTransform(ownerTransform, e.m_strBoneName) is { } bone)
            start = bone.Position;
        m_vStartPos = m_vPos = m_vPrePos = start;
        // A straight shot keeps this direction to its end; a homing one with a usable target turns
        // on its first move.
        m_vMoveDir = owner.GetDirection();
        m_fMoveMaxDistance = skillInfo.GetProjectileMoveMaxDistance();
        m_bMoveMax = m_fMoveMaxDistance > 0f;
        m_bActive = true;
        // A homing shot launched with no target flies straight for the lost-target time, as one that loses its target.
        if (target is null) m_fAutoDelTime = LostTargetFlightTime;
        Place();
        m_ProjectileRes ??= SceneObject.GetComponent<ManagedParticleRes>();
        // Enemies left from an earlier launch would be passed over by this one.
        m_listHittedUnit.Clear();
    }

    /// <summary>
    /// Zero or less shows the shot at once; a positive delay hides the object until UpdateFireDelay
    /// has counted it down. SetInfo leaves m_bLaunched alone, so this call must follow it on each
    /// launch.
    /// </summary>
    public void SetFireDelayTime(float fDelay)
    {
        m_fFireDelayTime = fDelay;
        m_bLaunched = fDelay <= 0f;
        SceneObject.SetActive(m_bLaunched);
    }

    /// <summary>Counts the launch delay down; true once the projectile is shown.</summary>
    public bool UpdateFireDelay(float fDeltaTime)
    {
        if (m_bLaunched)
        {
            // A launched shot whose effect has gone back to its pool by itself (its particles stopped) is over: showing
            // it again would light an idle pool instance that the pool may hand to someone else.
            if (!SceneObject.ActiveSelf) m_bActive = false;
            return true;
        }
        // With a delay of 0.1 and frames of 0.04 the rest goes 0.06, 0.02, -0.02, so the shot
        // appears on the third frame.
        m_fFireDelayTime -= fDeltaTime;
        if (m_fFireDelayTime > 0f) return false;
        m_bLaunched = true;
        SceneObject.SetActive(true);
        return true;
    }

    /// <summary>
    /// Replaces the start SetInfo chose. The previous position moves too, or NearTest would still
    /// measure from the old start.
    /// </summary>
    public void SetStartPosition(Vector3 vPos)
    {
        m_vStartPos = m_vPos = m_vPrePos = vPos;
        Place();
    }

    public void SetPause(bool bPause)
    {
        m_bPause = bPause;
        // Play is called only on an effect that reports itself paused, so ending a pause leaves
        // any other effect as it is.
        if (bPause) m_ProjectileRes?.Pause();
        else if (m_ProjectileRes?.IsPaused() == true) m_ProjectileRes.Play();
    }

    public bool IsActive() => m_bActive;

    public Vector3 GetPosition() => m_vPos;

    protected override void OnFrame()
    {
        if (!m_bActive || m_bPause || m_skillInfo is null) return;
        var dt = World.Clock.DeltaTime;
        // The order matters: UpdateMove lets go of a dead or inactive target before ColTestUnit
        // could hit it, and the contact test needs both the old and the new position. A shot that
        // runs out of range in this move is still tested at its last position.
        UpdateMove(dt);
        ColTestUnit(dt);
        m_vPrePos = m_vPos;
        Place();
    }

    void UpdateMove(float dt)
    {
        var speed = m_skillInfo!.GetProjectileSpeed();
        if (m_bMoveMax)
        {
            // The last step is not shortened: with range 1.5 and 1.0 per frame the rest goes 0.5,
            // -0.5, and the shot ends after travelling 2.0.
            m_fMoveMaxDistance -= speed * dt;
            if (m_fMoveMaxDistance <= 0f) m_bActive = false;
        }
        if (m_skillInfo.GetProjectileFollowType() == CommDefine.ProjectileFollowType.PFT_Follow)
        {
            if (m_unitTarget is null)
            {
                m_fAutoDelTime -= dt;
                if (m_fAutoDelTime <= 0f) m_bActive = false;
            }
            else if (Usable(m_unitTarget) && m_unitOwner is { } owner && Usable(owner))
            {
                m_vMoveDir = GetMoveToTargetDirection(owner, m_unitTarget);
            }
            else
            {
                // An unusable owner ends the homing just as an unusable target does. The last
                // direction is kept, and the countdown begins on the next frame.
                m_unitTarget = null;
                m_fAutoDelTime = LostTargetFlightTime;
            }
        }
        m_vPos += m_vMoveDir * (speed * dt);
    }

    Vector3 GetMoveToTargetDirection(ICombatUnit owner, ICombatUnit target)
    {
        // An owner taller than the target aims at 70% of the target's height, so a target 1.0 high
        // is aimed at 0.7 above its position. Otherwise, equal heights included, the shot stays
        // level at its own height.
        var aim = owner.GetColHeight() > target.GetColHeight()
            ? target.GetPosition() + Vector3.Up * (target.GetColHeight() * 0.7f)
            : new Vector3(target.GetPosition().X, m_vPos.Y, target.GetPosition().Z);
        var dir = (aim - m_vPos).Normalized;
        // A shot already at the aim point has no direction to it and keeps its old one.
        return dir.LengthSquared > 0f ? dir : m_vMoveDir;
    }

    void ColTestUnit(float dt)
    {
        var skill = m_skillInfo!;
        var speed = skill.GetProjectileSpeed();
        var hasColliders = m_ProjectileRes?.IsCollider() == true;
        if (skill.GetProjectileFollowType() == CommDefine.ProjectileFollowType.PFT_Follow)
        {
            // A homing shot can hit only its target, so once that is lost it touches nothing and
            // just flies out its time.
            if (m_unitTarget is not { } target) return;
            if (hasColliders)
            {
                if (!CapsuleTest(target, out var hitPos)) return;
                Hit(target, hitPos, m_vMoveDir);
            }
            else
            {
                if (!NearTest(target, speed * dt)) return;
                Hit(target, m_vPos, m_vMoveDir);
            }
            m_bActive = false;
            return;
        }

        if (m_unitOwner?.GetEnemyUnitList() is not { } enemies) return;
        if (skill.GetProjectilePassType() == CommDefine.ProjectilePassType.PPT_Pass)
        {
            for (var i = 0; i < enemies.Count; i++)
            {
                var enemy = enemies[i];
                if (!Usable(enemy) || m_listHittedUnit.Contains(enemy)) continue;
                // Without colliders the enemy is compared at the shot's height, and only the new
                // position counts, not the step travelled.
                var touched = hasColliders ? CapsuleTest(enemy, out _) : Vector3.Distance(AtHeight(enemy.GetPosition(), m_vPrePos.Y), m_vPos) < enemy.GetColRadius();
                if (!touched) continue;
                Hit(enemy, m_vPos, m_vMoveDir);
                m_listHittedUnit.Add(enemy);
            }
            return;
        }

        // Only the one candidate found here is tested; other enemies are not tried in this frame,
        // even when it is not touched.
        if (CombatTargets.FindNearUnit(enemies, m_vPos, 0f, null, float.MaxValue) is not { } candidate) return;
        var contact = hasColliders ? CapsuleTest(candidate, out _) : NearTest(candidate, speed * dt);
        if (!contact) return;
        Hit(candidate, m_vPos, m_vMoveDir);
        m_bActive = false;
    }

    bool CapsuleTest(ICombatUnit unit, out Vector3 vHitPos)
    {
        var bottom = unit.GetPosition();
        return m_ProjectileRes!.ColTestCapsule(bottom, bottom + Vector3.Up * unit.GetColHeight(), unit.GetColRadius(), out vHitPos, out _);
    }

    // A fast shot may jump over a small unit in one frame: a unit within one frame's travel of the last position counts.
    bool NearTest(ICombatUnit unit, float fStep)
    {
        // At speed 20 and a frame of 0.05 the step is 1.0. A unit of radius 0.3 that was 0.5 ahead
        // is now 0.5 behind, outside its radius, yet counts because 0.5 is within the step.
        var flat = AtHeight(unit.GetPosition(), m_vPrePos.Y);
        return Vector3.Distance(m_vPrePos, flat) <= fStep || Vector3.Distance(flat, m_vPos) <= unit.GetColRadius();
    }

    static Vector3 AtHeight(Vector3 v, float y) => new(v.X, y, v.Z);

    static bool Usable(ICombatUnit unit) => unit.IsActive() && !unit.IsDead();

    /// <summary>
    /// Without an owner or skill no hit is delivered, though the caller still ends or records the
    /// shot as if it were.
    /// </summary>
    void Hit(ICombatUnit unit, Vector3 vPos, Vector3 vDir)
    {
        if (m_unitOwner is not { } owner || m_skillInfo is not { } skill) return;
        unit.OnHit(stHitInfo.From(owner, skill, vPos, vDir, 0f, false));
    }

    void Place()
    {
        Transform.Position = m_vPos;
        // A direction of almost no length gives no facing, so the old rotation stays.
        if (m_vMoveDir.LengthSquared > Vector3.Epsilon) Transform.Rotation = Rotation.LookRotation(m_vMoveDir);
    }

    /// <summary>Ends the shot: its effect stops and goes back to the effect pool.</summary>
    public void OnProjectileDestory()
    {
        m_bActive = false;
        if (m_ProjectileRes is not null) m_ProjectileRes.Stop(false);
        else EffectObjectPoolManager.GiveBack(SceneObject);
    }
}
