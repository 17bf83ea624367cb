/*
 * Freezes the unit by setting its animation speed to 0; OnEnd restores speed 1 before forcing
 * idle, which would otherwise stand still.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Combat.Buffs;

/// <summary>Stops the unit's animation and its reactions to hits until it ends.</summary>
public sealed class BuffFreez : Buff
{
    public override CommDefine.BuffType GetBuffType() => CommDefine.BuffType.BT_Freez;

    public override void StartBuff() => m_getAnimationManager?.PlaySpeed(0f);

    public override void OnEnd()
    {
        // The flag is read before base.OnEnd sets it, so a second end cannot force idle over a
        // later animation.
        if (m_bEndDone)
        {
            base.OnEnd();
            return;
        }
        base.OnEnd();
        m_getAnimationManager?.PlaySpeed(1f);
        m_getAnimationManager?.PlayForceIdle();
    }

    public override bool IsHoldCondition() => true;

    public override bool IsUsableHitMotion() => false;

    public override void OnDebuffClear() => OnEnd();
}
