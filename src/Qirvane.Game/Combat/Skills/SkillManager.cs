/*
 * Owns one executor per skill detail type and lets one of them run at a time. Init must come
 * first, since it creates the executors and hands them the unit's animation, movement and world
 * services. UseSkill then picks the executor by detail type, animation events go to it, and
 * OnUpdate drives it until it turns inactive. Without a current skill the events do nothing and
 * the getters return null or false.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Skills;

/// <summary>A fighting unit's skill executors, one per detail type; runs the current one and forwards its animation events.</summary>
public sealed class SkillManager : IActionState
{
    ISkillUnit? m_unitOwner;
    readonly List<Skill> m_listSkill = [];
    Skill? m_curSkill;
    int m_nNormalAttackCount;

    /// <summary>The state machine's current state, which the hit rule asks through this manager when it is given one.</summary>
    Func<FSM_TYPE>? m_getFSMDoingType;

    public void Init(ISkillUnit ownerUnit, ISkillAnimation aniMgr, ISkillMovement? actorMove, ISkillWorld? world, Func<FSM_TYPE>? fsmState = null)
    {
        m_unitOwner = ownerUnit;
        m_getFSMDoingType = fsmState;
        CreateSkill();
        foreach (var skill in m_listSkill) skill.Init(ownerUnit, aniMgr, actorMove, world);
    }

    void CreateSkill()
    {
        // A repeated Init keeps the existing executors and only binds them to the new owner and
        // services.
        if (m_listSkill.Count > 0) return;
        m_listSkill.Add(new SkillMelee());
        m_listSkill.Add(new SKillProjectile());
        m_listSkill.Add(new SkillBuff());
        m_listSkill.Add(new SkillWhirlWind());
        m_listSkill.Add(new SkillSlash());
        m_listSkill.Add(new SkillMagic());
        m_listSkill.Add(new SkillMagicTimeAttack());
        foreach (var skill in m_listSkill) skill.SetEvent(AddCountNormalAttack);
    }

    public void UseSkill(SkillInfo skillInfo, ICombatUnit? unitTarget)
    {
        // The running skill is ended before the search, so even restarting the same executor
        // begins from an ended state.
        m_curSkill?.End();
        var detail = skillInfo.GetSkillDetailType();
        foreach (var skill in m_listSkill)
        {
            if (skill.GetSkillDetailType() != detail) continue;
            skill.Start(skillInfo, unitTarget);
            m_curSkill = skill;
            break;
        }
        // Has to follow Start: SkillAttack.Start raises the count event for other skill types too,
        // and this puts the count back to 0.
        if (skillInfo.GetSkillType() != CommDefine.SkillType.ST_Normal) m_nNormalAttackCount = 0;
    }

    public void OnUpdate() => OnUpdate(World.HasCurrent ? World.Current.Clock.DeltaTime : 0f);

    public void OnUpdate(float fDeltaTime)
    {
        if (m_curSkill is null) return;
        m_curSkill.OnUpdate(fDeltaTime);
        // An executor may also end inside an event or OnDead; it stays current, and visible to
        // GetCurSkillInfo, until this check drops it.
        if (!m_curSkill.IsActive()) m_curSkill = null;
    }

    public void OnDead() => m_curSkill?.End();

    public void OnAttackHitEvent(AttackHitEvent eventInfo) => m_curSkill?.OnAttackHitEvent(eventInfo);

    public void OnDashStartEvent() => m_curSkill?.OnDashStartEvent();

    public SkillInfo? GetCurSkillInfo() => m_curSkill?.GetSkillInfo();

    public FSM_TYPE GetFSMDoingType() => m_getFSMDoingType?.Invoke() ?? FSM_TYPE.FSM_UNKNOWN;

    public ICombatUnit? GetCurSkillUnitTarget() => m_curSkill?.GetUnitTarget();

    public void SetForceTarget(ICombatUnit? unit) => m_curSkill?.SetForceTarget(unit);

    public int GetNormalAttackCount() => m_nNormalAttackCount;

    public void AddCountNormalAttack() => m_nNormalAttackCount++;

    public bool IsSkillActive() => m_curSkill is not null && m_curSkill.IsActive();
}
