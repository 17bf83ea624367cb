using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.AI;
using Qirvane.Game.Combat.Damage;
using Qirvane.Game.Combat.Stats;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Combat.Units;

/// <summary>A monster of a stage: spawns with its material and effect, keeps a home, and turns on enemies that hit it.</summary>
public sealed class UnitMonster : UnitActor
{
    public AIMonster m_AIMonster = null!;
    public UnitInfoMonster m_UnitInfoMonster = null!;
    public bool m_bShowHUD;
    public Action<UnitActor>? OnShowHUDHPGageEvent;
    public Action<UnitActor>? OnHideHUDHPGageEvent;

    public override UnitType GetUnitType() => UnitType.UT_Monster;

    protected override AI.AI? CreateAI() => m_AIMonster = new AIMonster(this);

    protected override UnitInfo CreateUnitInfo() => m_UnitInfoMonster = new UnitInfoMonster(this);

    public override void InitMoveData(Vector3 vPos, Vector3 vDir)
    {
        base.InitMoveData(vPos, vDir);
        m_AIMonster.SetHomePosition(vPos);
    }

    protected override void OnFirstFrameUnit()
    {
        OnSpawn();
        base.OnFirstFrameUnit();
    }

    public void SetHUDEvent(Action<UnitActor>? onShow, Action<UnitActor>? onHide)
    {
        OnShowHUDHPGageEvent = onShow;
        OnHideHUDHPGageEvent = onHide;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        HudGauge.Update(this, ref m_bShowHUD, OnShowHUDHPGageEvent, null, OnHideHUDHPGageEvent);
    }

    public override void UpdateDead()
    {
        if (m_bDead && !IsPlayingDeadAnimation()) OnHide();
    }

    /// <summary>The effect every monster shows as it enters the fight.</summary>
    public const string SpawnEffectName = "FX_Monster_Spawn";

    public override void OnSpawn()
    {
        base.OnSpawn();
        m_ModelControl.OnChangeDefaultMaterial();
        m_ModelControl.OnChangeMaterial(m_UnitInfo.GetMaterialName());
        m_EffectManager.OnAddEffect(SpawnEffectName, "", Vector3.Zero, GetDirection(), true);
    }

    /// <summary>
    /// After the hit, a monster that sees no enemy turns on its attacker, but only when the attacker is an enemy: a
    /// healer's touch or its own reflected hit must not make it fight its friends.
    /// </summary>
    public override void OnHit(stHitInfo hitInfo)
    {
        base.OnHit(hitInfo);
        if (m_AI is null || m_AI.IsTargetalbeUnit()) return;
        var attacker = GetFindUnit(hitInfo.attackerCUID);
        if (attacker is not null && (ReferenceEquals(attacker, this) || !GlobalFunction.IsEnemyUnit(GetUnitType(), attacker.GetUnitType()))) return;
        m_AI.SetHitAggroTarget(attacker);
    }

    public override CommDefine.MonsterGrade GetMonsterGrade() => m_UnitInfoMonster.GetMonsterGrade();

    public override List<Unit>? GetAllyUnitList() => OnGetMonsterUnitEvent!();

    public override List<Unit>? GetEnemyUnitList() => OnGetAllyUnitEvent!();
}
