/*
 * Puts the unit into Idle with its movement stopped and its playback speed at 1. OnUpdate only
 * reports m_bUse, so the state lasts until another one replaces it.
 */
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Movement;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Actions;

/// <summary>Standing idle; it never ends by itself.</summary>
public sealed class FSMWait(Unit owner, AnimationManager animation, UnitActorMove move) : FSM(owner, animation, move)
{
    public override FSM_TYPE GetFSMType() => FSM_TYPE.FSM_WAIT;

    public void OnWait()
    {
        if (m_getAnimationManager.IsInit())
        {
            m_getAnimationManager.PlayIdle();
            m_getMove.ForceMoveStop();
            m_getAnimationManager.PlaySpeed(1f);
        }
        else
        {
            // Without a ready animation manager the unit still stops and enters the state.
            m_getMove.ForceMoveStop();
        }
        OnStart();
    }

    public override bool OnUpdate() => m_bUse;
}
