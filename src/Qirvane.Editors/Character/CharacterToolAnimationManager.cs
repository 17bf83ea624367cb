using Qirvane.Engine.Animation;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Editors.Character;

/// <summary>The game's animation playing with the editor's controls on top: select, play, stop, seek and event replay.</summary>
public sealed class CharacterToolAnimationManager : AnimationManager
{
    readonly AnimationStateInfo m_emptyAnimatorStateInfo = AnimationStateInfo.None;

    /// <summary>A state the model's data does not know has no events to fire: the editor shows it without complaint.</summary>
    public override void OnUpdate()
    {
        if (m_Animator is { } animator && GetAniInfo(animator.CurrentState.Id) is null) return;
        base.OnUpdate();
    }

    public AnimationStateInfo GetCurrentAnimatorStateInfo() => m_Animator?.CurrentState ?? m_emptyAnimatorStateInfo;

    public AniInfo? GetCurPlayAniInfo() => m_Animator is null ? null : GetAniInfo(m_Animator.CurrentState.Id);

    public AniInfo? GetAniInfoForTool(string strName) => GetAniInfo(strName);

    /// <summary>Starts the state from its beginning, even when it is already playing, without blending.</summary>
    public AniInfo? ChangeAnimation(string strAniName)
    {
        Play(strAniName, false, true);
        PlaySpeed(1f);
        m_Animator?.Step(AnimationController.ManualStepSeconds);
        return GetAniInfo(strAniName);
    }

    /// <summary>Resumes a paused state, restarts one that has run to its end, and starts another one.</summary>
    public void PlayAnimation(string strAniName)
    {
        if (m_Animator is null) return;
        var cur = m_Animator.CurrentState;
        if (cur.Id != 0 && cur.NormalizedTime >= 1f) m_Animator.Play(strAniName, 0f);
        else Play(strAniName, true, true);
        PlaySpeed(1f);
    }

    /// <summary>Back to the start of the current state, paused; a state the model's data does not know is left alone.</summary>
    public void StopAnimation()
    {
        if (m_Animator is null || GetCurPlayAniInfo() is not { } info) return;
        m_Animator.Play(info.m_strAniName, 0f);
        PlaySpeed(0f);
        m_Animator.Step(AnimationController.ManualStepSeconds);
        RefreshAnimationEvent();
    }

    public void SeekAnimationFram(string strAniName, float fNormalizedTime)
    {
        if (m_Animator is null) return;
        m_Animator.Play(strAniName, fNormalizedTime);
        PlaySpeed(0f);
        m_Animator.Step(AnimationController.ManualStepSeconds);
        RefreshAnimationEvent();
    }

    /// <summary>Every event of the current state may fire again.</summary>
    public void RefreshAnimationEvent()
    {
        if (GetCurPlayAniInfo() is not null) m_AnimationEvent?.InitCurAniEventForReplay();
    }
}
