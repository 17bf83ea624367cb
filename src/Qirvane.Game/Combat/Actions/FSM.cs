using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Movement;
using Qirvane.Game.Combat.Skills;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Combat.Actions;

/// <summary>One action state: it starts its animation, drives the movement part and decides by itself when it is over.</summary>
public abstract class FSM
{
    public Unit m_ownerUnit;
    public AnimationManager m_getAnimationManager;
    public SkillManager? m_getSkillManager;
    public UnitActorMove m_getMove;
    public int m_nCurAniNameHash;
    public bool m_bAniStart;
    public bool m_bUse;
    public float m_fExceptionTime;

    protected FSM(Unit owner, AnimationManager animation, UnitActorMove move)
    {
        m_ownerUnit = owner;
        m_getAnimationManager = animation;
        m_getMove = move;
    }

    public abstract FSM_TYPE GetFSMType();

    public virtual void OnStart()
    {
        m_bAniStart = false;
        m_bUse = true;
        m_fExceptionTime = 0f;
    }

    public virtual void OnEnd()
    {
        m_bAniStart = false;
        m_bUse = false;
    }

    public virtual bool OnUpdate() => m_bUse;

    public virtual void OnPostEnd() => m_bUse = false;

    /// <summary>Whether the awaited animation has shown; one that never shows counts as started after a second.</summary>
    public virtual bool CheckAniStart()
    {
        if (m_nCurAniNameHash == 0) OnEnd();
        if (m_bAniStart) return true;
        if (m_getAnimationManager.IsPlaying(m_nCurAniNameHash))
        {
            m_bAniStart = true;
            return true;
        }
        m_fExceptionTime += CombatTime.Delta;
        if (m_fExceptionTime < 1f) return false;
        m_bAniStart = true;
        m_fExceptionTime = 0f;
        return true;
    }
}
