/*
 * Holds the state and life cycle that fighters, shown models and dropped chests share, with
 * virtual members that do nothing or return a neutral value until a subclass overrides them.
 * OnCreate builds the parts once; InitUnit, InitState and InitMoveData then prepare the unit for
 * each use. OnUpdate drives effects, stats, the death check and movement. Death sets m_bDead first
 * and m_bDeadAniDone later, once nothing is left to play.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Appearance;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Movement;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.Combat.Stats;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Units;

/// <summary>
/// An actor of a stage, a model shown in a screen or a dropped chest. It never knows its game mode: all it reports goes
/// out through the callbacks, and what it asks of other units comes back through them.
/// </summary>
public partial class Unit : Component, ISkillUnit
{
    /// <summary>
    /// Generated in OnCreate. Code that looks a unit up should go through GetCUID, since a subclass
    /// may answer with another id.
    /// </summary>
    public long m_CUID;
    public Transform m_tran = null!;
    public SceneObject m_obj = null!;
    public CharacterModelInfo m_CharacterModelInfo = new();
    public UnitInfo m_UnitInfo = null!;
    public ModelControl m_ModelControl = null!;
    public EffectManager m_EffectManager = null!;
    public UnitActorMove m_UnitActorMove = null!;
    /// <summary>
    /// Set on the first frame; until then OnPause ignores requests.
    /// </summary>
    public bool m_bReady;
    public bool m_bActive;
    /// <summary>
    /// Holds back the decision maker of a fighting unit, while effects, movement, queued hits and
    /// the state machine keep running.
    /// </summary>
    public bool m_bStop;
    public bool m_bDead;
    public bool m_bDeadAniDone;
    /// <summary>
    /// Marks that the fade-out after death has begun, so that it starts once per life; InitState
    /// clears it.
    /// </summary>
    public bool m_bDeadHide;
    public bool m_bPause;

    public Action<string, float>? OnCameraShakingEvent;
    public Action<Unit, bool>? OnUpdataUIHPEvent;
    public Action<Unit, bool>? OnUpdataUIMPEvent;
    public Action<Unit, HUDDamageTextType>? OnDamageTextEvent;
    public Action<Unit>? OnUnitDeadEvent;

    public virtual UnitType GetUnitType() => UnitType.UT_None;

    protected override void OnCreate()
    {
        m_CUID = GlobalFunction.GetCreateCUID();
        m_tran = Transform;
        m_obj = SceneObject;
        m_ModelControl = GetComponent<ModelControl>() ?? AddComponent<ModelControl>();
        m_ModelControl.SetInfo(this);
        // The effect manager takes the transform, so m_tran has to be set before this.
        m_EffectManager = new EffectManager(m_tran);
        // Runs before CreateUnitInfo, so overrides of CreateComponent, CreateMove and the like
        // find m_UnitInfo still null and must not read stats.
        CreateComponent();
        m_UnitInfo = CreateUnitInfo();
    }

    protected virtual void CreateComponent() => CreateMove();

    protected virtual void CreateMove()
    {
        m_UnitActorMove = new UnitActorMove();
        m_UnitActorMove.Init(this, GetComponent<CapsuleCollider>(), GetComponent<SphereCollider>());
    }

    protected virtual UnitInfo CreateUnitInfo() => new(this);

    public virtual void InitUnit()
    {
        // The order matters: the unit's own abilities come first, the totals build on them, and
        // the gauges are set last, when the maximums are known.
        m_UnitInfo.UpdateAbility();
        m_UnitInfo.UpdateTotalAbility();
        m_UnitInfo.InitGage();
    }

    public virtual void InitState()
    {
        m_bStop = false;
        m_bDead = false;
        m_bDeadAniDone = false;
        m_bDeadHide = false;
        // This is a virtual call, so a subclass's pause handling runs here too, and the parts it
        // uses must already exist.
        OnPause(false);
        // Undoes the dissolve a faded-out unit ends with; without it a reused unit could come back
        // invisible.
        m_ModelControl.SetDissolveShaderValue(0f);
    }

    public virtual void InitMoveData(Vector3 vPos, Vector3 vDir)
    {
        m_tran.Position = vPos;
        // A zero vector has no heading to look along, so the unit then keeps the rotation it had.
        if (vDir.LengthSquared > 0f) m_tran.Rotation = Rotation.LookRotation(vDir);
        m_UnitActorMove.InitMove(vPos, vDir);
        // Cancels movement left from earlier use, so the unit stays where it was just placed.
        m_UnitActorMove.ForceMoveStop();
    }

    public virtual AnimationEventControl CreateAniEvent() => new();

    public void SetUIEvent(Action<Unit, bool>? onHP, Action<Unit, bool>? onMP, Action<Unit, HUDDamageTextType>? onDamageText)
    {
        OnUpdataUIHPEvent = onHP;
        OnUpdataUIMPEvent = onMP;
        OnDamageTextEvent = onDamageText;
        // Pushes the current values at once, so a screen is right before the first change. Set up
        // the stats first, or it shows values from before InitUnit.
        UpdateUIHP(true);
        UpdateUIMP(true);
    }

    public void SetEvent(Action<string, float>? onCameraShake, Action<Unit>? onUnitDead)
    {
        OnCameraShakingEvent = onCameraShake;
        OnUnitDeadEvent = onUnitDead;
    }

    /// <summary>
    /// Subclasses extend OnFirstFrameUnit and should call its base, or m_bReady stays false and
    /// pausing has no effect.
    /// </summary>
    protected override void OnFirstFrame() => OnFirstFrameUnit();

    protected virtual void OnFirstFrameUnit() => m_bReady = true;

    public virtual void OnUpdate()
    {
        m_EffectManager.OnUpdate();
        m_UnitInfo.OnUpdate();
        UpdateDead();
        m_UnitActorMove.OnUpdate();
    }

    public virtual void UpdateBuffAbilityInfo(ref AbilityInfo info) { }

    public virtual void OnPostUpdate() { }

    public virtual void UpdateDead()
    {
        // Here no animation is reported, so a dead plain unit is done at its next update.
        // Subclasses delay this by overriding IsPlayingDeadAnimation or the whole method.
        if (m_bDead && !IsPlayingDeadAnimation()) m_bDeadAniDone = true;
    }

    public virtual void OnSpawn() { }

    public virtual void OnDeSpawn() { }

    public virtual void OnHit(stHitInfo hitInfo) { }

    public virtual void OnDotHit(float fDamage, AbilityInfo abilityInfo) { }

    public virtual Buff? OnAddBuff(rtDataBuff dataBuff, float fAddValue) => null;

    public virtual void OnDelBuff(rtDataBuff dataBuff) { }

    public virtual void OnDelBuff(int nBuffIndex) { }

    public void OnHeal(float fHP)
    {
        m_UnitInfo.AddHP(fHP);
        UpdateUIHP(false);
    }

    public void OnMPHeal(float fMP)
    {
        m_UnitInfo.AddMP(fMP);
        UpdateUIMP(false);
    }

    public virtual void OnAttackEnemyDead() { }

    public virtual void OnDeBuffClear() { }

    public virtual void OnSpawnBuffClear() { }

    public virtual void OnDead()
    {
        // Set before the callback, so listeners that ask IsDead already get true.
        m_bDead = true;
        OnUnitDeadEvent?.Invoke(this);
        EnabelNavMesh(false);
    }

    public virtual void OnHide() { }

    public virtual void OnRevival()
    {
        // Stats are rebuilt before the state is reset, because a fighter's InitUnit also sets up
        // the state machine that its InitState puts into waiting. The screen is told last, when
        // the gauges are full again.
        InitUnit();
        InitState();
        UpdateUIHP(false);
        UpdateUIMP(false);
    }

    public virtual void OnPause(bool bPause)
    {
        // An inactive unit, or one before its first frame, drops the request and m_bPause keeps
        // its value.
        if (!m_bActive || !m_bReady) return;
        m_bPause = bPause;
        m_EffectManager.SetPause(bPause);
    }

    public void OnStop(bool bStop) => m_bStop = bStop;

    public virtual void OnGameSpeed(float fSpeed) { }

    public virtual Unit? OnUnitSpawn(rtDataUnit dataUnit) => null;

    public virtual Unit? OnCloneSelfSpawn(rtDataUnit dataUnit) => null;

    public virtual void SetUnitData(rtDataUnit dataUnit) => m_UnitInfo.SetData(dataUnit);

    public void SetPosition(Vector3 vPos) => m_tran.Position = vPos;

    /// <summary>
    /// Turns through the mover, whereas the Rotation overload writes straight to the transform.
    /// </summary>
    public void SetRotation(Vector3 vDir) => m_UnitActorMove.SetForceRotate(vDir);

    public void SetRotation(Rotation rotation) => m_tran.Rotation = rotation;

    public void SetScale(float fScale)
    {
        m_tran.LocalScale = new Vector3(fScale, fScale, fScale);
        // The mover's collision sizes follow the scale, so they are reset after each change.
        m_UnitActorMove.ResetColScale();
    }

    public void SetNavMesh() => m_UnitActorMove.SetNavMesh();

    public void EnabelNavMesh(bool bEnable) => m_UnitActorMove.EnabelNavMesh(bEnable);

    public virtual long GetCUID() => m_CUID;

    public virtual CommDefine.MonsterGrade GetMonsterGrade() => CommDefine.MonsterGrade.MG_Normal;

    public virtual string GetAttackHitEffectName() => m_UnitInfo.GetAttackHitEffectName();

    public float GetColRadius() => m_UnitActorMove.GetColRadius();

    public float GetColHeight() => m_UnitActorMove.GetColHeight();

    public virtual float GetMoveSpeed() => m_UnitInfo.GetMoveSpeed();

    public virtual List<Unit>? GetAllUnitList() => null;

    public virtual List<Unit>? GetAllyUnitList() => null;

    public virtual List<Unit>? GetEnemyUnitList() => null;

    public virtual FSM_TYPE GetCurFSMType() => FSM_TYPE.FSM_UNKNOWN;

    public virtual Unit? GetUnitAttackTarget() => null;

    public virtual InGamePhaseType GetCurrentInGamePhaseType() => InGamePhaseType.IGPT_Ready;

    public virtual bool IsAttackable() => false;

    public virtual bool IsHoldConditionBuff() => false;

    public virtual bool IsPlayingDeadAnimation() => false;

    public virtual bool IsAutoActiveSkill() => false;
}
