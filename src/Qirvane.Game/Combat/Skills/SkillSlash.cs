/*
 * Moves the owner from enemy to enemy and hits each one on arrival. Start only resets the state;
 * the dash event then lists the living enemies, nearest first, and UpdateNextTarget begins the
 * first dash. OnUpdate slides the owner along while the fader runs, lands the hit and asks for the
 * next target. The chain stops when the targets, the row's target count or the attack range run
 * out, and the skill itself ends later, when the animation goes idle.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Skills;

/// <summary>A chain of dashes, each to the next nearest enemy in range, striking it once on arrival.</summary>
public sealed class SkillSlash : SkillAttack
{
    public const string SlashEndAnimation = "Skill_Slash_End";
    public const string SlashEffect = "FX_Skill_Hero_SwordMaster_FastMoving";
    public const string SlashEffectBone = "Buff_Effect_Body";

    readonly List<ICombatUnit> m_listTargetUnit = [];
    /// <summary>
    /// Doubles as the index of the next entry in m_listTargetUnit, so it may only grow by one for
    /// each arrival.
    /// </summary>
    int m_nHittedCount;
    int m_nHittableCount;
    readonly Fader m_MoveFader = new();
    IUnitEffect? m_EffectSlash;
    bool m_bSlashStart;

    public override CommDefine.SkillDetailType GetSkillDetailType() => CommDefine.SkillDetailType.SDT_Slash;

    public override void Start(SkillInfo skillInfo, ICombatUnit? unitTarget)
    {
        base.Start(skillInfo, unitTarget);
        m_nHittedCount = 0;
        m_nHittableCount = skillInfo.GetTargetCount();
        m_bSlashStart = false;
        m_listTargetUnit.Clear();
        // Ends a dash left over from the previous use, as the executor is reused.
        m_MoveFader.ForceEnd();
    }

    public override void OnDashStartEvent()
    {
        if (m_unitOwner is not { } owner) return;
        m_bSlashStart = true;
        StopSkillSlash();
        SortEnemies(owner);
        if (m_listTargetUnit.Count == 0 || !UpdateNextTarget())
            m_getAnimationManager?.Play(SlashEndAnimation, true, false);
        else
            m_EffectSlash = owner.OnAddEffect(SlashEffect, SlashEffectBone, true);
    }

    /// <summary>
    /// Returns true when a dash was started. Range is measured from where the owner stands now, not
    /// from where the list was sorted, and an enemy out of reach ends the chain instead of being
    /// skipped.
    /// </summary>
    public bool UpdateNextTarget()
    {
        if (m_unitOwner is { } owner && m_getSkillInfo is { } skill && m_listTargetUnit.Count > 0
            && m_nHittedCount < m_listTargetUnit.Count && m_nHittedCount < m_nHittableCount)
        {
            m_unitTarget = m_listTargetUnit[m_nHittedCount];
            if (CombatTargets.GetDistanceUnit(owner, m_unitTarget) <= skill.GetAttackRange())
            {
                m_vStartSkillPos = owner.GetPosition();
                m_MoveFader.Start(0f, 1f, 0.1f, QuorinMath.EaseType.linear);
                return true;
            }
        }
        // Clearing the target here is what keeps OnUpdate from moving the owner any further.
        StopSkillSlash();
        return false;
    }

    public override bool OnUpdate(float fDeltaTime)
    {
        // The base call returns true even in the frame in which it ends the skill, hence the
        // second look at m_bActive.
        if (!base.OnUpdate(fDeltaTime) || !m_bSlashStart || m_unitTarget is not { } target || !m_bActive
            || m_unitOwner is not { } owner || m_getSkillInfo is not { } skill)
            return false;
        var dir = (target.GetPosition() - m_vStartSkillPos).Normalized;
        m_MoveFader.Update(fDeltaTime);
        // The dash stops short of the target's centre by its radius: from 0 to a target at 5 with
        // radius 1 the path is 4 long, and a fader value of 0.5 puts the owner at 2. The target's
        // position is read anew each frame, so a moving enemy is followed.
        var stop = target.GetPosition() - dir * target.GetColRadius();
        var d = Vector3.Distance(m_vStartSkillPos, stop);
        owner.SetPosition(m_vStartSkillPos + dir * (d * m_MoveFader.GetCurValue()));
        owner.SetRotation(dir);
        if (m_MoveFader.IsDoing()) return true;

        target.OnHit(GetHitInfo(skill, 0f, false));
        m_nHittedCount++;
        StopSkillSlash();
        UpdateNextTarget();
        return true;
    }

    public void StopSkillSlash()
    {
        m_unitTarget = null;
        m_getAnimationManager?.Play(SlashEndAnimation, true, false);
        if (m_EffectSlash is not null) m_unitOwner?.OnStopEffect(m_EffectSlash);
        m_EffectSlash = null;
    }

    void SortEnemies(ISkillUnit owner)
    {
        m_listTargetUnit.Clear();
        if (owner.GetEnemyUnitList() is not { } enemies) return;
        foreach (var enemy in enemies)
            if (!ReferenceEquals(enemy, owner) && enemy.IsActive() && !enemy.IsDead()) m_listTargetUnit.Add(enemy);
        // Insertion sort by distance: short lists, no comparer allocation, and equal distances keep list order.
        for (var i = 1; i < m_listTargetUnit.Count; i++)
        {
            var unit = m_listTargetUnit[i];
            var d = CombatTargets.GetCentreDistance(owner, unit);
            var j = i - 1;
            // Farther units shift one place right until the gap fits: distances 3, 1, 2 become 1,
            // 3, 2 and then 1, 2, 3.
            while (j >= 0 && CombatTargets.GetCentreDistance(owner, m_listTargetUnit[j]) > d)
            {
                m_listTargetUnit[j + 1] = m_listTargetUnit[j];
                j--;
            }
            m_listTargetUnit[j + 1] = unit;
        }
    }
}
