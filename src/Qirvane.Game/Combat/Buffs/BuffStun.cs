using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>Holds the unit until its time runs out or it is hit; its look is the row's animation and effect.</summary>
public sealed class BuffStun : Buff
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_Stun;

    public override float OnHit(float fDmg)
    {
        m_bActive = false;
        return fDmg;
    }

    public override bool IsHoldCondition() => true;

    public override void OnDebuffClear() => OnEnd();
}
