/*
 * Runs a dropped chest as a small sequence of states kept in m_fWaitTime, m_bAutoLooting and
 * m_bLootingMove. It lies while its life counts down, or waits briefly and then flies to a looter,
 * and it ends when it arrives or its life is over. OnUpdate steps the sequence, while OnLooting
 * and OnAutoLooting start the flight now or later. InitUnit and InitState must come before the
 * looting calls, as they clear the looter and the flags.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Combat.Movement;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Combat.Units;

/// <summary>A treasure chest on the field: it lies until looted or its life runs out, then flies to its looter.</summary>
public sealed class UnitDropItem : Unit
{
    public GDItemInfo? m_infoDropItem;
    public EffectPool? m_effect;
    public Unit? m_unitLootingTarget;
    public float m_fLifeTime;
    public float m_fWaitTime;
    public bool m_bLootingMove;
    public bool m_bAutoLooting;

    public override UnitType GetUnitType() => UnitType.UT_DropItem;

    protected override void CreateMove()
    {
        // Replaces the mover but keeps it in the shared field, so Unit's own calls steer the chest
        // too.
        m_UnitActorMove = new UnitDropItemMove();
        m_UnitActorMove.Init(this, GetComponent<Engine.Physics.CapsuleCollider>(), GetComponent<Engine.Physics.SphereCollider>());
    }

    public override void InitUnit()
    {
        base.InitUnit();
        m_unitLootingTarget = null;
    }

    /// <summary>A chest pooled during its wait must not come back still waiting to fly to a looter that is gone.</summary>
    public override void InitState()
    {
        base.InitState();
        m_fWaitTime = 0f;
        m_bLootingMove = false;
        m_bAutoLooting = false;
        // A missing setting gives a life of 0, which ends the chest at its first idle update.
        m_fLifeTime = (float)(theManagerData.Method?.GetKeyValue("DropItemLifeTime")?.m_dValue ?? 0d);
    }

    public void SetItemInfo(GDItemInfo? item)
    {
        m_infoDropItem = item;
        if (item is null) return;
        m_effect = m_EffectManager.OnAddEffect(EffectName("FX_Tresure_Box_Spawn_"), "", Vector3.Zero, Vector3.Forward, true);
    }

    /// <summary>
    /// Equipment adds its grade as a number, so grade 3 gives FX_Tresure_Box_Spawn_3; other items,
    /// and no item, end in 1.
    /// </summary>
    string EffectName(string strPrefix) =>
        m_infoDropItem is GDEquipItemInfo equip && equip.GetItemInfoType() == GDItemInfoType.CIIT_Equip
            ? strPrefix + (int)equip.m_eEquipGrade
            : strPrefix + "1";

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (m_bDead) return;
        // The branches exclude each other, so life does not run down during the wait or the
        // flight. With a wait of 1 and steps of 0.4, three updates use it up and the fourth starts
        // the flight.
        if (m_fWaitTime > 0f)
        {
            m_fWaitTime -= CombatTime.Delta;
        }
        else if (!m_bLootingMove && m_bAutoLooting)
        {
            OnLooting(m_unitLootingTarget);
            m_bAutoLooting = false;
        }
        else if (!m_bLootingMove)
        {
            m_fLifeTime -= CombatTime.Delta;
            if (m_fLifeTime <= 0f) DropItemDone();
        }
        else if (!m_UnitActorMove.IsMoving())
        {
            OnDead();
        }
    }

    public void OnLooting(Unit? looter)
    {
        if (looter is null) return;
        // Aims at the looter's middle instead of its feet: a height of 1.8 gives an offset of 0.9.
        m_UnitActorMove.SetTargetPositionOffset(Vector3.Up * (looter.GetColHeight() * 0.5f));
        m_UnitActorMove.Move(looter);
        m_bLootingMove = true;
        OnStopEffect(m_effect);
        m_effect = m_EffectManager.OnAddEffect(EffectName("FX_Tresure_Box_Take_"), "", Vector3.Zero, Vector3.Forward, true);
    }

    public void OnAutoLooting(Unit looter)
    {
        m_unitLootingTarget = looter;
        m_bAutoLooting = true;
        m_fWaitTime = 1f;
    }

    public override void OnDead()
    {
        // The base raises OnUnitDeadEvent, so a looted chest reports its end, while one whose life
        // ran out goes straight to DropItemDone and does not.
        base.OnDead();
        DropItemDone();
    }

    void DropItemDone()
    {
        OnStopEffect(m_effect);
        m_effect = null;
        m_bDead = true;
        // A chest has no death animation, so both marks are set together.
        m_bDeadAniDone = true;
        EffectManager.AddEffectInPool("FX_Tresure_Box", GetPosition(), Rotation.Identity);
    }

    public GDItemInfo? GetDropItemInfo() => m_infoDropItem;

    public float GetLifeTime() => m_fLifeTime;

    public override string GetAttackHitEffectName() => "";

    public override float GetMoveSpeed() => 10f;
}
