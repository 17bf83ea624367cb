/*
 * Adds fighting to a unit by joining a state machine, a queue of delayed hits and an optional
 * decision maker. CreateComponent builds them once, and each InitUnit binds the state machine to
 * the unit's mover, model and a new set of animation events. In each update the shared parts run
 * first, then queued hits, then the state machine, then decisions. The stage supplies unit lists,
 * spawning and the phase through SetEvent, which has to come before the unit lists are asked for.
 */
using System.Collections;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Content;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Units;

/// <summary>The fighting base: a state machine, a delayed-hit queue, a decision maker and the stage's callbacks.</summary>
public partial class UnitActor : Unit
{
    public FSMManager m_FSMManager = null!;
    public HitDelayManager m_HitDelayManager = new();
    /// <summary>
    /// Null for a unit whose subclass creates none; calls to it are then skipped or answered with a
    /// default.
    /// </summary>
    public AI.AI? m_AI;
    /// <summary>
    /// Cleared by InitUnit, so a summon's master has to be set after that call.
    /// </summary>
    public Unit? m_unitMaster;
    public readonly Fader m_faderHide = new();

    public Func<List<Unit>>? OnGetAllUnitEvent;
    public Func<List<Unit>>? OnGetAllyUnitEvent;
    public Func<List<Unit>>? OnGetMonsterUnitEvent;
    public Func<rtDataUnit, Unit, UnitSpawn?>? OnSpawnUnitEvent;
    public Func<rtDataUnit, Unit, UnitSpawn?>? OnCloneSelfUnitEvent;
    public Func<InGamePhaseType>? OnInGamePhaseTypeEvent;

    protected override void CreateComponent()
    {
        CreateMove();
        m_AI = CreateAI();
        m_FSMManager = new FSMManager();
        m_HitDelayManager.Init(this);
        // The decision maker acts through the state machine, so it gets it only once both exist.
        m_AI?.SetInfo(m_FSMManager);
    }

    protected virtual AI.AI? CreateAI() => null;

    public void SetEvent(Func<InGamePhaseType>? onPhase, Func<List<Unit>>? onAll, Func<List<Unit>>? onAlly, Func<List<Unit>>? onMonster,
        Action<string, float>? onCameraShake, Func<rtDataUnit, Unit, UnitSpawn?>? onSpawn, Func<rtDataUnit, Unit, UnitSpawn?>? onClone,
        Action<Unit>? onUnitDead)
    {
        // Assigns each callback as given, so a null removes the earlier one. The HP, MP and damage
        // text callbacks are not touched; SetUIEvent sets those.
        OnInGamePhaseTypeEvent = onPhase;
        OnGetAllUnitEvent = onAll;
        OnGetAllyUnitEvent = onAlly;
        OnGetMonsterUnitEvent = onMonster;
        OnCameraShakingEvent = onCameraShake;
        OnSpawnUnitEvent = onSpawn;
        OnCloneSelfUnitEvent = onClone;
        OnUnitDeadEvent = onUnitDead;
    }

    public override void InitUnit()
    {
        base.InitUnit();
        m_unitMaster = null;
        // Must run before InitState, which puts this state machine into waiting.
        m_FSMManager.Init(this, m_UnitActorMove, m_CharacterModelInfo, CreateAniEvent(), m_EffectManager);
    }

    public override AnimationEventControl CreateAniEvent()
    {
        var control = base.CreateAniEvent();
        m_FSMManager.SetAnimationEvent(control);
        control.SetCameraShakingEvent(OnCameraShaking);
        // The handler has to return a bool, so false stands in when there is no audio manager. An
        // event of another type passes a null name.
        control.SetSoundPlayEvent(info => AudioManager.Instance?.OnEvent_SoundPlay((info as AniEvent_String)?.m_strValue) ?? false);
        control.SetSoundStopEvent(info => AudioManager.Instance?.OnEvent_SoundStop((info as AniEvent_String)?.m_strValue));
        control.SetShowEffectEvent(ShowEffectEvent);
        control.SetHideEffectEvent(HideEffectEvent);
        control.SetShowSkillEffectEvent(OnShowSkillEffect);
        // Skill effects are stopped by name exactly as ordinary ones are; only showing them has
        // its own hook, OnShowSkillEffect.
        control.SetHideSkillEffectEvent(HideEffectEvent);
        control.SetWeaponTrailStart(info => m_ModelControl.OnWeaponTrailStart((info as AniEvent_Trail)?.m_strTrailName ?? ""));
        control.SetWeaponTrailEnd(info => m_ModelControl.OnWeaponTrailEnd((info as AniEvent_Trail)?.m_strTrailName ?? ""));
        return control;
    }

    public override void InitState()
    {
        base.InitState();
        // Leaves whatever state the last life ended in, such as death, before the decision maker
        // starts afresh.
        m_FSMManager.OnWait();
        m_AI?.InitState();
    }

    /// <summary>
    /// Drops what a life left behind: buffs, passives and queued hits. Units that live one stage call it when taken from
    /// their pool; the hero and guardians keep theirs across stages.
    /// </summary>
    public void ClearCarriedCombatState()
    {
        m_FSMManager.m_BuffManager.OnClear();
        m_HitDelayManager.Clear();
    }

    public override void OnUpdate()
    {
        // The base update includes UpdateDead, so a unit that dies later in this same update is
        // first checked for a finished death at the next one.
        base.OnUpdate();
        m_HitDelayManager.OnUpdate();
        m_FSMManager.OnUpdate();
        // Stopping a unit only keeps it from deciding; an action already begun in the state
        // machine still runs on.
        if (!m_bStop) m_AI?.OnUpdate();
    }

    /// <summary>
    /// Adds the buffs' sum to the caller's value in place, so a second call on the same value would
    /// count them twice.
    /// </summary>
    public override void UpdateBuffAbilityInfo(ref AbilityInfo info) => info += m_FSMManager.GetBuffAbilityInfo();

    public override void OnSpawn() => OnSpawnSkill();

    /// <summary>Enters the spawn skill when the unit's data has one.</summary>
    protected void OnSpawnSkill()
    {
        if (GetSpawnSkill() is { } spawn) m_FSMManager.OnSpawn(spawn);
    }

    public override Buff? OnAddBuff(rtDataBuff dataBuff, float fAddValue) => m_FSMManager.OnAddBuff(dataBuff, fAddValue);

    public override void OnDelBuff(rtDataBuff dataBuff) => OnDelBuff(dataBuff.Index);

    public override void OnDelBuff(int nBuffIndex) => m_FSMManager.OnDelBuff(nBuffIndex);

    public override void OnAttackEnemyDead() => m_FSMManager.OnEnemyDead();

    public override void OnDeBuffClear() => m_FSMManager.OnDeBuffClear();

    public override void OnSpawnBuffClear() => m_FSMManager.OnSpawnBuffClear();

    public override void OnDead()
    {
        base.OnDead();
        // The base has already marked the unit dead and told the stage when the state machine
        // enters death.
        m_FSMManager.OnDead();
    }

    public override void OnHide()
    {
        // Can be called on each update after death: the flag lets only the first call start the
        // fade, since two routines would drive the same fader.
        if (m_bDeadHide) return;
        m_bDeadHide = true;
        StartRoutine(HideFade());
    }

    IEnumerator HideFade()
    {
        m_faderHide.Start(0f, 1f, 3f, QuorinMath.EaseType.easeInQuart, false);
        while (m_faderHide.IsDoing())
        {
            // While paused the routine still yields but does not advance the fader, so the fade
            // resumes where it stood.
            if (!m_bPause)
            {
                m_faderHide.Update(CombatTime.Delta);
                m_ModelControl.SetDissolveShaderValue(m_faderHide.GetCurValue());
            }
            yield return null;
        }
        // Death counts as finished only now, after the model has dissolved.
        m_bDeadAniDone = true;
    }

    public override void OnPause(bool bPause)
    {
        base.OnPause(bPause);
        // Runs even when the base ignored the request, so the state machine must exist before the
        // first pause or InitState.
        m_FSMManager.OnPause(bPause);
    }

    public override Unit? OnUnitSpawn(rtDataUnit dataUnit) => OnSpawnUnitEvent?.Invoke(dataUnit, this);

    public override Unit? OnCloneSelfSpawn(rtDataUnit dataUnit) => OnCloneSelfUnitEvent?.Invoke(dataUnit, this);

    public override void SetUnitData(rtDataUnit dataUnit)
    {
        base.SetUnitData(dataUnit);
        // Scaling here also resets the collision sizes, so size follows each new data row.
        SetScale(dataUnit.m_Scale);
    }

    public virtual void OnShowSkillEffect(AniEventInfo info) { }

    public virtual void SetMasterUnit(Unit? master)
    {
        m_unitMaster = master;
        m_AI?.SetMasterUnit(master);
    }

    public virtual Unit? GetFindUnit(long nCUID)
    {
        // Walks the stage's list and returns the first match, or null when the unit is no longer
        // there.
        var list = GetAllUnitList();
        if (list is null) return null;
        foreach (var unit in list)
            if (unit.GetCUID() == nCUID) return unit;
        return null;
    }

    /// <summary>
    /// Needs SetEvent to have supplied the callback, as a null one throws. Damage comes here on a
    /// kill through GetFindUnit.
    /// </summary>
    public override List<Unit>? GetAllUnitList() => OnGetAllUnitEvent!();

    public override FSM_TYPE GetCurFSMType() => FSM_TYPE.FSM_UNKNOWN;

    public override Unit? GetUnitAttackTarget() => m_AI?.GetUnitAttackTarget();

    public override InGamePhaseType GetCurrentInGamePhaseType() => OnInGamePhaseTypeEvent?.Invoke() ?? InGamePhaseType.IGPT_Ready;

    public override bool IsHoldConditionBuff() => m_FSMManager.IsHoldConditionBuff();

    /// <summary>
    /// False as well when the death state is missing or of another type, so waiting for the
    /// animation cannot hang on it.
    /// </summary>
    public override bool IsPlayingDeadAnimation() => m_FSMManager.GetFSM(FSM_TYPE.FSM_DEAD) is FSMDead dead && dead.IsPlayingDeadAnimation();

    public override bool IsAutoActiveSkill() => m_AI?.IsAutoActiveSkill() ?? false;

    public IReadOnlyList<Buff> GetActiveBuffList() => m_FSMManager.GetActiveBuffList();

    public Buff? GetUseBuff(Qirvane.DesignData.Engine.CommDefine.BuffType eType) => m_FSMManager.GetUseBuff(eType);

    public bool IsUseBuff(Qirvane.DesignData.Engine.CommDefine.BuffType eType) => m_FSMManager.IsUseBuff(eType);

    public void SetUseAutoActiveSkill(bool bUse) => m_AI?.SetUseAutoActiveSkill(bUse);
}
