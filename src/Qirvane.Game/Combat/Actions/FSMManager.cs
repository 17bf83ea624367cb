/*
 * Switches a unit between its action states and passes other calls on to the animation, skill and
 * buff managers that the states share. Init must run first, since it prepares the managers and
 * builds the state objects. An entry method such as OnAttack or OnHit then looks up its state,
 * starts it and stores it in m_fsmDoing. OnUpdate runs that state and moves to Wait once its
 * m_bUse is false. Apart from OnHit, which refuses in FSM_DEAD, the entry methods switch without
 * asking whether the current state allows it, so that decision lies with the caller.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Movement;
using Qirvane.Game.Combat.Projectiles;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Actions;

/// <summary>
/// A fighting unit's action state machine: it owns the animation player, the skill runner, the buffs and the hit rule,
/// keeps one object per state and falls back to Wait when the current one is over.
/// </summary>
public class FSMManager : IActionState
{
    public Unit? m_unitOwner;
    public readonly AnimationManager m_AnimationManager = new();
    public readonly SkillManager m_SkillManager = new();
    public readonly BuffManager m_BuffManager = new();
    public readonly HitRule m_HitRule = new();
    public readonly List<FSM> m_listFSM = [];
    /// <summary>
    /// Null until a first state is entered, and GetFSMDoingType reports FSM_UNKNOWN until then.
    /// Methods of this class replace it but do not set it back to null.
    /// </summary>
    public FSM? m_fsmDoing;

    public void Init(Unit owner, UnitActorMove move, CharacterModelInfo modelInfo, AnimationEventControl aniEvent, EffectManager effects)
    {
        m_unitOwner = owner;
        m_AnimationManager.Init(owner, modelInfo, aniEvent);
        // GetFSMDoingType goes in as a delegate, so the SkillManager reads the state of the moment
        // and not the one at Init.
        m_SkillManager.Init(owner, m_AnimationManager, move, StageCombatPlacement.Shared, GetFSMDoingType);
        m_BuffManager.Init(owner, m_AnimationManager, effects, StageCombatPlacement.Shared);
        m_HitRule.Init(owner, this, m_BuffManager, m_SkillManager);
        CreateFSM(owner, move);
    }

    void CreateFSM(Unit owner, UnitActorMove move)
    {
        // The states are built once. A later Init prepares the managers again, but the states keep
        // the owner and mover they were built with.
        if (m_listFSM.Count > 0) return;
        m_listFSM.Add(new FSMSpawn(owner, m_AnimationManager, move, m_SkillManager, m_BuffManager));
        m_listFSM.Add(new FSMWait(owner, m_AnimationManager, move));
        m_listFSM.Add(new FSMMove(owner, m_AnimationManager, move));
        m_listFSM.Add(new FSMAttack(owner, m_AnimationManager, move, m_SkillManager, m_BuffManager));
        m_listFSM.Add(new FSMHit(owner, m_AnimationManager, move));
        m_listFSM.Add(new FSMDead(owner, m_AnimationManager, move));
    }

    public virtual void SetAnimationEvent(AnimationEventControl control)
    {
        control.SetAttackHitEvent(info =>
        {
            // If the event is not an AniEvent_AttackHit, the cast gives null and the hit goes on
            // with delay 0 and an empty bone name.
            var hit = info as AniEvent_AttackHit;
            m_SkillManager.OnAttackHitEvent(new AttackHitEvent(hit?.m_fDelayAttack ?? 0f, hit?.m_strBoneName ?? ""));
        });
        control.SetDashStartEvent(_ => m_SkillManager.OnDashStartEvent());
    }

    public void OnUpdate()
    {
        if (m_fsmDoing is not null)
        {
            m_fsmDoing.OnUpdate();
            // The state signals its end through m_bUse; the result of its OnUpdate is not used.
            // Wait takes over in the same tick, before skills, buffs and animation are updated, so
            // they already see the new state.
            if (!m_fsmDoing.m_bUse) OnWait();
        }
        m_SkillManager.OnUpdate();
        m_BuffManager.OnUpdate();
        m_AnimationManager.OnUpdate();
    }

    public void OnPause(bool bPause) => m_AnimationManager.OnPause(bPause);

    public FSM? GetFSM(FSM_TYPE eType)
    {
        foreach (var fsm in m_listFSM)
            if (fsm.GetFSMType() == eType) return fsm;
        // Reached for types that have no state object, such as FSM_ESCAPE or FSM_REVIVAL, so
        // callers must expect null.
        return null;
    }

    public FSM? GetFSMDoing() => m_fsmDoing;

    public FSM_TYPE GetFSMDoingType() => m_fsmDoing?.GetFSMType() ?? FSM_TYPE.FSM_UNKNOWN;

    public bool CheckFSMuse() => m_fsmDoing?.m_bUse ?? false;

    /// <summary>
    /// The type test matters because the flag in the hit state keeps its value after that state is
    /// left, until the next OnHit.
    /// </summary>
    public bool IsHitKnockDamage() => m_fsmDoing is FSMHit hit && hit.m_bKnockDamage;

    public void OnWait()
    {
        if (GetFSM(FSM_TYPE.FSM_WAIT) is not FSMWait wait) return;
        wait.OnWait();
        m_fsmDoing = wait;
    }

    public void OnSpawn(SkillInfo skill)
    {
        if (GetFSM(FSM_TYPE.FSM_SPAWN) is not FSMSpawn spawn) return;
        spawn.OnAttack(skill, null);
        m_fsmDoing = spawn;
    }

    public void OnMoveWalk(Vector3 vTarget, float fSpeed)
    {
        if (GetFSM(FSM_TYPE.FSM_MOVE) is not FSMMove move) return;
        move.OnMoveWalk(vTarget, fSpeed);
        m_fsmDoing = move;
    }

    public void OnMove(Vector3 vTarget, float fSpeed)
    {
        if (GetFSM(FSM_TYPE.FSM_MOVE) is not FSMMove move) return;
        // A unit that is already in the move state only gets a new goal. Going through OnMoveStart
        // again would restart the run animation at each order.
        if (ReferenceEquals(m_fsmDoing, move)) move.SetMove(vTarget, fSpeed);
        else move.OnMoveStart(vTarget, fSpeed);
        m_fsmDoing = move;
    }

    public void Move(Vector3 moveDir, Vector3 cameraDir)
    {
        if (GetFSM(FSM_TYPE.FSM_MOVE) is not FSMMove move) return;
        // As with a point, repeated stick input only shifts the goal while the move state is
        // current.
        if (ReferenceEquals(m_fsmDoing, move)) move.SetMove(moveDir, cameraDir);
        else move.OnMoveStart(moveDir, cameraDir, true);
        m_fsmDoing = move;
    }

    public void OnMove(Unit target)
    {
        if (GetFSM(FSM_TYPE.FSM_MOVE) is not FSMMove move) return;
        // A repeated order for the same target is dropped, while another target starts a new
        // approach. If the unit is already close enough, OnMoveStart ends the state, and the next
        // OnUpdate falls back to Wait.
        if (ReferenceEquals(m_fsmDoing, move) && ReferenceEquals(move.m_unitTarget, target)) return;
        move.OnMoveStart(target);
        m_fsmDoing = move;
    }

    public void OnAttack(Unit? target, SkillInfo skill)
    {
        if (GetFSM(FSM_TYPE.FSM_ATTACK) is not FSMAttack attack) return;
        attack.OnAttack(skill, target);
        m_fsmDoing = attack;
    }

    public void OnHit(stHitInfo hitInfo)
    {
        if (GetFSMDoingType() == FSM_TYPE.FSM_DEAD) return;
        // The hit rule decides only whether the unit reacts. With ADT_NoHit the current state goes
        // on, yet the hit is still handed to the BuffManager below.
        if (m_HitRule.OnHitDefaultRule(hitInfo) != CommDefine.AttackDamageType.ADT_NoHit && GetFSM(FSM_TYPE.FSM_HIT) is FSMHit hit)
        {
            hit.OnHit(hitInfo);
            m_fsmDoing = hit;
        }
        m_BuffManager.AddBuff(hitInfo);
    }

    /// <summary>Death ends every buff and the running skill, then plays the death.</summary>
    public virtual void OnDead()
    {
        m_BuffManager.OnDead();
        m_SkillManager.OnDead();
        if (GetFSM(FSM_TYPE.FSM_DEAD) is not FSMDead dead) return;
        // A second death call does not restart the death animation, though buffs and skills are
        // told again.
        if (!ReferenceEquals(m_fsmDoing, dead)) dead.OnStart();
        m_fsmDoing = dead;
    }

    /// <summary>
    /// Borrows the mover held by the move state to turn the unit; the current state does not
    /// change.
    /// </summary>
    public void RotateTargetGo(SceneObject target) => (GetFSM(FSM_TYPE.FSM_MOVE) as FSMMove)?.m_move.RotationTargetGO(target);

    public void StateRevival() { }

    public void SetForceTarget(Unit? target) => m_SkillManager.SetForceTarget(target);
    /// <summary>
    /// Plays directly on the animation manager and leaves m_fsmDoing as it is.
    /// </summary>
    public void SetForceAnimation(string strName) => m_AnimationManager.Play(strName, true, false);
    public float GetAniSpeed() => m_AnimationManager.GetPlaySpeed();
    public SkillInfo? GetCurSkillInfo() => m_SkillManager.GetCurSkillInfo();
    public int GetNormalAttackCount() => m_SkillManager.GetNormalAttackCount();
    /// <summary>
    /// Only passes the damage through the buffs and returns their result; unlike OnHit it starts no
    /// reaction.
    /// </summary>
    public float OnHitBuff(float fDamage) => m_BuffManager.OnHit(fDamage);
    public Buff? OnAddBuff(rtDataBuff row, float fAddValue) => m_BuffManager.AddBuff(row, null, fAddValue);
    public IReadOnlyList<Buff> GetActiveBuffList() => m_BuffManager.GetActiveBuffList();
    public void OnDelBuff(int nBuffIndex) => m_BuffManager.DelBuff(nBuffIndex);
    public void OnDelPassveBuff(CommDefine.BuffType eType) => m_BuffManager.DelPassiveBuff(eType);
    public void OnEnemyDead() => m_BuffManager.OnEnemyDead();
    public void OnDeBuffClear() => m_BuffManager.OnDeBuffClear();
    public void OnSpawnBuffClear() => m_BuffManager.OnSpawnBuffClear();
    public void OnSkillPassiveBuffClear() => m_BuffManager.OnSkillPassiveBuffClear();
    public AbilityInfo GetBuffAbilityInfo() => m_BuffManager.GetBuffAbilityInfo();
    public Buff? GetUseBuff(CommDefine.BuffType eType) => m_BuffManager.GetUseBuff(eType);
    public bool IsUseBuff(CommDefine.BuffType eType) => m_BuffManager.IsUseBuff(eType);
    public bool IsHoldConditionBuff() => m_BuffManager.IsHoldConditionBuff();

    public virtual void SetEquipPassiveBuff()
    {
        // Before Init there is no owner, and the call does nothing.
        if (m_unitOwner is not null) PassiveBuffSwitch.SetEquipPassiveBuff(m_unitOwner, m_BuffManager);
    }

    public virtual void SetSkillPassiveBuff()
    {
        if (m_unitOwner is not null) PassiveBuffSwitch.SetSkillPassiveBuff(m_unitOwner, m_BuffManager);
    }
}
