/*
 * Makes the decisions for a unit that can be steered by hand or left to fight by itself. Skills
 * are chosen in Wait and only pursued in Move. While m_bVirtualControl is set, SetEnemyTarget
 * changes nothing; otherwise a forced target takes the place of FindEnemy for skills aimed at
 * enemies.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.AI;

/// <summary>The hero's and the duel opponent's decisions: auto battle, the virtual pad and a forced target.</summary>
public sealed class AIPlayer(Unit owner) : AI(owner, false)
{
    public Unit? m_unitForceTarget;
    public bool m_bVirtualControl;

    public override bool OnUpdate()
    {
        base.OnUpdate();
        return true;
    }

    public override void OnWaitState() => CommonStep(true);

    /// <summary>
    /// Chooses no new skill, so a move with none pending does not turn into an attack.
    /// </summary>
    public override void OnMoveState() => CommonStep(false);

    public override void SetEnemyTarget()
    {
        if (m_bVirtualControl) return;
        // Dropped before it is used, so the same call can already fall back to the base search.
        if (m_unitForceTarget is { } forced && (!forced.IsActive() || forced.IsDead())) m_unitForceTarget = null;
        if (m_skillAttack is not { } skill) return;
        var eType = skill.GetAttackTargetType();
        // Skills for oneself or an ally ignore the forced target, which would otherwise receive
        // them.
        if (eType is CommDefine.AttackTargetType.ATT_Mine or CommDefine.AttackTargetType.ATT_Ally || m_unitForceTarget is null) base.SetEnemyTarget();
        else m_unitAttackTarget = m_unitForceTarget;
    }

    /// <summary>
    /// A provoker comes before the nearest enemy. Auto mode searches within 5000 instead of the
    /// unit's own find distance.
    /// </summary>
    public override Unit? FindEnemy() =>
        m_unitAggroTarget ?? Nearest(m_unitOwner.GetEnemyUnitList(), m_bUseAutoActiveSkill ? 5000f : m_unitOwner.GetFindEnemyDistance());

    public override Unit? FindAlly() => Nearest(m_unitOwner.GetAllyUnitList(), 10000f);

    public override List<Unit>? FindAllys() => InRange(m_unitOwner.GetAllyUnitList(), 10000f);

    public void SetForceTarget(Unit? target)
    {
        m_unitForceTarget = target;
        // Takes effect at once if a skill is pending; otherwise the next step that has one applies
        // it.
        SetEnemyTarget();
    }

    public void OnVirtualControlUse(bool bUse) => m_bVirtualControl = bUse;

    public void OnVirtualControl()
    {
        m_unitAttackTarget = null;
        m_unitForceTarget = null;
    }
}
