/*
 * Turns a unit's situation into orders for its FSMManager. OnUpdate calls the handler of the
 * running state; the Wait and Move handlers of the derived classes go through CommonStep, which
 * counts down the delay, chooses skill and target, then attacks or closes in. m_skillAttack and
 * m_unitAttackTarget hold the pending choice between these steps and across frames until an attack
 * uses it up. Derived classes decide who is friend or foe through FindAlly, FindAllys and
 * FindEnemy. SetInfo must run before the first update, as it hands over the state machine.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Queries;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.AI;

/// <summary>
/// A fighting unit's decision maker: each frame it looks at the current action state and chooses a skill, a target,
/// an attack or an approach. It acts only through the state machine's entries.
/// </summary>
public abstract class AI
{
    public Unit m_unitOwner;
    public Unit? m_unitMaster;
    public FSMManager? m_getFSMManager;
    public Unit? m_unitAttackTarget;
    /// <summary>
    /// The pending skill; it survives while the unit walks into range and becomes null once its
    /// attack has started.
    /// </summary>
    public SkillInfo? m_skillAttack;
    public Unit? m_unitAggroTarget;
    /// <summary>
    /// Normal attacks that must be counted before an active skill may be chosen; 0 allows one at
    /// once.
    /// </summary>
    public int m_nRandomComboCount;
    public float m_fAttackDelayTime;
    public bool m_bInit;
    public bool m_bUseAutoActiveSkill;

    protected AI(Unit owner, bool bAutoActiveSkill)
    {
        m_unitOwner = owner;
        m_bUseAutoActiveSkill = bAutoActiveSkill;
    }

    protected static RandomSource Dice => RandomSource.Shared;

    /// <summary>
    /// Valid only after SetInfo; OnUpdate checks m_bInit before it gets here.
    /// </summary>
    protected FSMManager Fsm => m_getFSMManager!;

    public virtual void SetInfo(FSMManager fsm)
    {
        m_getFSMManager = fsm;
        InitState();
        m_bInit = true;
    }

    public virtual void SetEvent() { }

    public virtual void InitState()
    {
        m_unitAttackTarget = null;
        m_unitAggroTarget = null;
        m_fAttackDelayTime = 0f;
        SetWaitActiveSkillComboCount();
    }

    public bool IsActive() => !m_unitOwner.IsDead() && m_unitOwner.IsActive() && !m_unitOwner.IsPause() && !m_unitOwner.IsHoldConditionBuff();

    public virtual bool OnUpdate()
    {
        if (!IsActive() || !m_bInit) return false;
        ForgetLostAggroTarget();
        switch (Fsm.GetFSMDoingType())
        {
            case FSM_TYPE.FSM_ATTACK: OnAttackState(); break;
            case FSM_TYPE.FSM_MOVE: OnMoveState(); break;
            case FSM_TYPE.FSM_WAIT: OnWaitState(); break;
        }
        return true;
    }

    /// <summary>A provoker that died or went back to its pool is no target any more.</summary>
    void ForgetLostAggroTarget()
    {
        if (m_unitAggroTarget is { } aggro && (aggro.IsDead() || !aggro.IsActive())) m_unitAggroTarget = null;
    }

    public virtual void OnPostUpdate() => ForgetLostAggroTarget();

    public abstract void OnWaitState();

    public abstract void OnMoveState();

    public virtual void OnAttackState()
    {
        // Runs each frame of an attack, so an active skill can follow a combo without passing
        // through Wait. With a roll of 3, nothing happens until the normal attack count reaches 3.
        if (!m_bUseAutoActiveSkill || Fsm.GetNormalAttackCount() < m_nRandomComboCount) return;
        m_skillAttack = GetUseActiveSkillInfo();
        if (m_skillAttack is null) return;
        SetEnemyTarget();
        // SetEnemyTarget may have swapped the skill through ChangeUseSkill, so both fields are
        // tested. A skill left without a target stays in the field until a CommonStep uses it or
        // the next call here overwrites it.
        if (m_unitAttackTarget is null || m_skillAttack is null) return;
        StartAttack(m_unitAttackTarget, m_skillAttack);
        m_skillAttack = null;
        m_unitAttackTarget = null;
    }

    /// <summary>The common step of the Wait and Move states.</summary>
    protected void CommonStep(bool bChooseSkill)
    {
        // The delay runs down only in this step, so it stands still during OnAttackState and while
        // IsActive is false.
        m_fAttackDelayTime = MathF.Max(0f, m_fAttackDelayTime - CombatTime.Delta);
        // When false, only a skill chosen earlier is pursued; with none pending, no attack starts
        // below.
        if (bChooseSkill) SetUseSkill();
        SetEnemyTarget();
        // Until the delay is over the unit does not close in either, since the approach is ordered
        // inside StartAttack too.
        if (m_fAttackDelayTime <= 0f) StartAttack();
    }

    protected void SetUseSkill()
    {
        // Keeping the pending skill stops the unit from changing its mind, and with it the attack
        // range, on every frame of an approach.
        if (m_skillAttack is not null) return;
        if (Fsm.GetNormalAttackCount() >= m_nRandomComboCount) m_skillAttack = GetUseActiveSkillInfo();
        // Reached with null when the combo count is too low or no active skill is usable; a normal
        // attack fills in.
        m_skillAttack ??= m_unitOwner.GetNextNormalSkill(0);
    }

    public virtual SkillInfo? GetUseActiveSkillInfo()
    {
        if (!m_bUseAutoActiveSkill) return null;
        var list = m_unitOwner.GetUsableActiveSkillList();
        return list.Count == 0 ? null : list[Dice.Range(0, list.Count)];
    }

    void ChangeUseSkill(SkillInfo skill)
    {
        // Takes the rejected skill out before drawing, so that it is not picked again: of two
        // usable skills the other one is certain, and with only one the unit falls back to a
        // normal attack. The target is not chosen here; that waits for the next SetEnemyTarget.
        var list = m_unitOwner.GetUsableActiveSkillList();
        list.Remove(skill);
        m_skillAttack = list.Count > 0 ? list[Dice.Range(0, list.Count)] : m_unitOwner.GetNextNormalSkill(0);
    }

    /// <summary>
    /// Rolled at InitState and again after each skill that is not a normal one, so active skills
    /// come at uneven intervals.
    /// </summary>
    public virtual void SetWaitActiveSkillComboCount() => m_nRandomComboCount = Dice.Range(0, 10);

    public virtual bool OnUseActiveSkill(int nSkillIndex)
    {
        if (!IsActive()) return false;
        // A running active skill cannot be cut short by another, but a normal attack can.
        if (Fsm.GetFSMDoingType() == FSM_TYPE.FSM_ATTACK && Fsm.GetCurSkillInfo()?.GetSkillType() == CommDefine.SkillType.ST_Active) return false;
        foreach (var skill in m_unitOwner.GetActiveSkills())
        {
            if (skill.GetSkillIndex() != nSkillIndex || !skill.IsUsable()) continue;
            if (m_unitOwner.GetMP() < skill.GetUseMP()) return false;
            m_skillAttack = skill;
            // May swap m_skillAttack in auto mode; the local skill is still the one started below.
            SetEnemyTarget();
            // A target out of range is dropped and the skill starts without one. Unlike the
            // automatic path, the unit does not walk closer first.
            if (m_unitAttackTarget is { } target && FindUnitFuntion.GetDistanceUnit(m_unitOwner, target) > skill.GetAttackRange())
                m_unitAttackTarget = null;
            StartAttack(m_unitAttackTarget, skill);
            m_skillAttack = null;
            m_unitAttackTarget = null;
            return true;
        }
        return false;
    }

    public virtual void SetEnemyTarget()
    {
        // With no skill pending, the earlier target stays as it is.
        if (m_skillAttack is not { } skill) return;
        switch (skill.GetAttackTargetType())
        {
            case CommDefine.AttackTargetType.ATT_Mine:
                // Chosen by hand, the skill goes to the owner regardless of need; in auto mode
                // GetMineTarget may answer null to say that it would be wasted.
                m_unitAttackTarget = m_bUseAutoActiveSkill ? GetMineTarget() : m_unitOwner;
                if (m_unitAttackTarget is null && m_bUseAutoActiveSkill) ChangeUseSkill(skill);
                break;
            case CommDefine.AttackTargetType.ATT_Ally:
                m_unitAttackTarget = GetAllyTarget();
                if (m_unitAttackTarget is not null) break;
                // Auto mode gives up a skill nobody needs, while a skill used by hand still goes
                // to an ally found by FindAlly, even one at full health.
                if (m_bUseAutoActiveSkill) ChangeUseSkill(skill);
                else m_unitAttackTarget = FindAlly();
                break;
            default:
                m_unitAttackTarget = FindEnemy();
                break;
        }
    }

    static CommDefine.BuffType RecoveryKind(SkillInfo skill)
    {
        // The first recovery row decides: a skill that restores MP in row one and HP in row two is
        // judged by MP alone.
        foreach (var row in skill.GetBuffInfo())
            if (row.m_eBuffType is CommDefine.BuffType.BT_RecoveryHPPerSecond or CommDefine.BuffType.BT_RecoveryMPPerSecond) return row.m_eBuffType;
        return CommDefine.BuffType.BT_None;
    }

    public virtual Unit? GetMineTarget()
    {
        // Needs a pending skill; SetEnemyTarget has checked that before calling.
        var skill = m_skillAttack!;
        if (skill.GetBuffInfo().Count == 0) return m_unitOwner;
        return RecoveryKind(skill) switch
        {
            CommDefine.BuffType.BT_RecoveryHPPerSecond => m_unitOwner.GetHPRate() < 1f ? m_unitOwner : null,
            CommDefine.BuffType.BT_RecoveryMPPerSecond => m_unitOwner.GetMPRate() < 1f ? m_unitOwner : null,
            _ => m_unitOwner,
        };
    }

    /// <summary>
    /// Recovery skills go to the ally with the lowest rate, or to null when all are full; other
    /// skills take whatever FindAlly returns.
    /// </summary>
    public virtual Unit? GetAllyTarget()
    {
        var skill = m_skillAttack!;
        if (skill.GetBuffInfo().Count == 0) return FindAlly();
        return RecoveryKind(skill) switch
        {
            CommDefine.BuffType.BT_RecoveryHPPerSecond => Lowest(FindAllys(), static u => u.GetHPRate()),
            CommDefine.BuffType.BT_RecoveryMPPerSecond => Lowest(FindAllys(), static u => u.GetMPRate()),
            _ => FindAlly(),
        };
    }

    static Unit? Lowest(List<Unit>? list, Func<Unit, float> rate)
    {
        Unit? best = null;
        // Starting at 1 rules out full units: rates 1, 0.6 and 0.8 pick the second unit, while 1
        // and 1 pick none. On a tie the earlier unit stays.
        var bestRate = 1f;
        if (list is null) return null;
        foreach (var unit in list)
        {
            var r = rate(unit);
            if (r < bestRate)
            {
                best = unit;
                bestRate = r;
            }
        }
        return best;
    }

    public abstract Unit? FindAlly();

    public abstract List<Unit>? FindAllys();

    public virtual Unit? FindEnemy() => null;

    public virtual void SetHitAggroTarget(Unit? target) => m_unitAggroTarget = target;

    public virtual float GetAttackDelayTime() => m_unitOwner.GetAttackDelayTime();

    protected void StartAttack(Unit? target, SkillInfo skill)
    {
        Fsm.OnAttack(target, skill);
        m_unitOwner.OnUseSkill(skill.GetSkillIndex());
        m_fAttackDelayTime = GetAttackDelayTime();
        // Normal attacks keep the current roll; a new one each time would move the goal while the
        // combo is still being counted.
        if (skill.GetSkillType() != CommDefine.SkillType.ST_Normal) SetWaitActiveSkillComboCount();
    }

    protected void StartAttack()
    {
        if (m_skillAttack is not { } skill || m_unitAttackTarget is not { } target) return;
        // With a range of 3 and a distance of 5 the unit only moves, keeping skill and target, so
        // later frames repeat the test until the distance is 3 or less. An attack then clears both
        // for a fresh choice.
        if (FindUnitFuntion.GetDistanceUnit(m_unitOwner, target) <= skill.GetAttackRange())
        {
            StartAttack(target, skill);
            m_skillAttack = null;
            m_unitAttackTarget = null;
            return;
        }
        Fsm.OnMove(target);
    }

    public void SetMasterUnit(Unit? master) => m_unitMaster = master;

    public void SetUseAutoActiveSkill(bool bUse) => m_bUseAutoActiveSkill = bUse;

    public bool IsAutoActiveSkill() => m_bUseAutoActiveSkill;

    /// <summary>
    /// FindEnemy does more than look in AIGuardian and AISpawn: finding nothing, it can order a
    /// move to the master, so asking here can set the unit walking.
    /// </summary>
    public bool IsTargetalbeUnit() => FindEnemy() is not null;

    public Unit? GetUnitAttackTarget()
    {
        // Starting an attack clears m_unitAttackTarget, so during one the target has to come from
        // the attack state.
        var target = Fsm.GetFSMDoingType() == FSM_TYPE.FSM_ATTACK && Fsm.GetFSMDoing() is FSMAttack attack
            ? attack.GetCurSkillUnitTarget()
            : m_unitAttackTarget;
        // Only listed enemies are reported; when the unit is healing an ally the answer is null,
        // which keeps followers from attacking that ally.
        return target is not null && m_unitOwner.GetEnemyUnitList() is { } enemies && enemies.Contains(target) ? target : null;
    }

    protected Unit? Nearest(List<Unit>? list, float fRange) => FindUnitFuntion.GetFindNearUnit(list, m_unitOwner, fRange, null, 0, true, true, false);

    protected List<Unit> InRange(List<Unit>? list, float fRange) => FindUnitFuntion.GetFindNearUnits(list, m_unitOwner, fRange, null, 0, true, true, false);
}
