/*
 * Base of the skill executors: it holds the state of one running skill and the shared target
 * search. Init wires in the owner and its services and has to come first; Start then resets the
 * run for a given skill and target. CheckAniStart tells when the attack animation is under way,
 * hit events arrive at OnAttackHitEvent, and GetTargetList and GetHitInfo serve the subclasses
 * that send hits. End only lowers the active flag, so skill and target stay readable afterwards.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Skills;

/// <summary>An executor of one skill detail type: plays the attack, picks the units hit and sends the hits.</summary>
public abstract class Skill
{
    protected ISkillUnit? m_unitOwner;
    protected ISkillAnimation? m_getAnimationManager;
    protected ISkillMovement? m_getActorMove;
    protected ISkillWorld? m_world;
    protected SkillInfo? m_getSkillInfo;
    protected ICombatUnit? m_unitTarget;
    protected ICombatUnit? m_unitForceTarget;
    protected Vector3 m_vStartSkillPos;
    /// <summary>
    /// The state hash CheckAniStart waits for, of the kind ISkillAnimation.PlayAttack returns.
    /// </summary>
    protected int m_nCheckAniState;
    protected float m_fExceptionTime;
    protected bool m_bAniStart;
    protected bool m_bActive;
    public Action? OnAddNormalAttackCountEvent;

    // Reused for every target search, so that a fight allocates no lists per hit.
    protected readonly List<ICombatUnit> m_listTargets = [];

    public void Init(ISkillUnit owner, ISkillAnimation aniMgr, ISkillMovement? actorMove, ISkillWorld? world)
    {
        m_unitOwner = owner;
        m_getAnimationManager = aniMgr;
        m_getActorMove = actorMove;
        m_world = world;
    }

    public abstract CommDefine.SkillDetailType GetSkillDetailType();

    /// <summary>
    /// An override that skips this base call keeps the last run's m_bAniStart and waiting time, so
    /// CheckAniStart could report a start at once.
    /// </summary>
    public virtual void Start(SkillInfo skillInfo, ICombatUnit? unitTarget)
    {
        m_getSkillInfo = skillInfo;
        m_unitTarget = unitTarget;
        m_bAniStart = false;
        m_bActive = true;
        m_getAnimationManager?.InitAnimatorParameter();
        m_vStartSkillPos = m_unitOwner?.GetPosition() ?? Vector3.Zero;
        m_fExceptionTime = 0f;
    }

    public virtual bool OnUpdate(float fDeltaTime) => true;

    public virtual void End() => m_bActive = false;

    /// <summary>The units the skill reaches now, or null; the list is the executor's own and is reused.</summary>
    public virtual List<ICombatUnit>? GetTargetList()
    {
        if (m_getSkillInfo is not { } skill || m_unitOwner is not { } owner) return null;
        m_listTargets.Clear();
        if (skill.GetAttackTargetType() == CommDefine.AttackTargetType.ATT_Mine)
        {
            m_listTargets.Add(owner);
            return m_listTargets;
        }
        if (skill.GetAttackTargetRangeType() == CommDefine.AttackTargetRangeType.ATRT_All)
        {
            // Only ATT_Ally searches the allies; other types that get this far search the enemies.
            var list = skill.GetAttackTargetType() == CommDefine.AttackTargetType.ATT_Ally ? owner.GetAllyUnitList() : owner.GetEnemyUnitList();
            return FindNearUnits(list, skill);
        }
        if (m_unitTarget is not { } target) return null;
        // The target may stand up to one and a half times the attack range away: with a range of 4
        // it is still hit at 5.9 and missed at 6.1.
        if (!target.IsActive() || target.IsDead() || CombatTargets.GetDistanceUnit(owner, target) > skill.GetAttackRange() * 1.5f) return null;
        m_listTargets.Add(target);
        return m_listTargets;
    }

    /// <summary>
    /// Results go into m_listTargets, so the next search overwrites them; a caller that needs them
    /// longer must copy the list. Without an owner the list comes back as it stands.
    /// </summary>
    public virtual List<ICombatUnit> FindNearUnits(IReadOnlyList<ICombatUnit>? listTagettable, SkillInfo skillInfo)
    {
        if (m_unitOwner is { } owner)
            CombatTargets.FindNearUnits(listTagettable, owner.GetPosition(), owner.GetDirection(), skillInfo.GetWideAttackRange(),
                skillInfo.GetAttackAngle(), owner, m_listTargets, owner.GetColRadius());
        return m_listTargets;
    }

    public virtual void OnAttackHitEvent(AttackHitEvent eventInfo) { }

    public virtual void OnDashStartEvent() { }

    public void SetEvent(Action? callback) => OnAddNormalAttackCountEvent = callback;

    /// <summary>True once the attack's animation state plays, or after 1 s of waiting for a state that never does.</summary>
    public bool CheckAniStart(float fDeltaTime)
    {
        if (m_bAniStart) return true;
        if (m_getAnimationManager?.IsPlaying(m_nCheckAniState) == true)
        {
            m_bAniStart = true;
        }
        else
        {
            // Waiting time adds up over calls: at 0.4 s per call it reaches 1.2 on the third,
            // which then counts as started. This keeps a skill from hanging on a clip that does
            // not play.
            m_fExceptionTime += fDeltaTime;
            if (m_fExceptionTime >= 1f)
            {
                m_bAniStart = true;
                m_fExceptionTime = 0f;
            }
        }
        return m_bAniStart;
    }

    public SkillInfo? GetSkillInfo() => m_getSkillInfo;
    public ICombatUnit? GetUnitTarget() => m_unitTarget;
    public void SetForceTarget(ICombatUnit? unit) => m_unitForceTarget = unit;
    public bool IsActive() => m_bActive;

    /// <summary>The record of a hit by the owner with the running skill, made now.</summary>
    protected stHitInfo GetHitInfo(SkillInfo skill, float fDelay, bool bDouble)
    {
        var owner = m_unitOwner!;
        return stHitInfo.From(owner, skill, owner.GetPosition(), owner.GetDirection(), fDelay, bDouble);
    }
}
