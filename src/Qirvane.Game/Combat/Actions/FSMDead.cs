/*
 * Stops the unit and starts its death animation, keeping the returned hash so that
 * IsPlayingDeadAnimation can tell later whether the death still plays.
 */
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Movement;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Actions;

/// <summary>Dying; only a new entry on re-initialisation replaces it.</summary>
public sealed class FSMDead(Unit owner, AnimationManager animation, UnitActorMove move) : FSM(owner, animation, move)
{
    public override FSM_TYPE GetFSMType() => FSM_TYPE.FSM_DEAD;

    public override void OnStart()
    {
        base.OnStart();
        m_getMove.ForceMoveStop();
        m_nCurAniNameHash = m_getAnimationManager.PlayDead();
    }

    public bool IsPlayingDeadAnimation()
    {
        if (m_nCurAniNameHash == 0) return false;
        // A death that was ordered but has not started yet counts as playing, so a caller waiting
        // for its end does not go on early.
        if (!CheckAniStart()) return true;
        return m_getAnimationManager.IsPlaying(m_nCurAniNameHash);
    }
}
