using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// A hunt left or lost: 3 s of defeat colours with input blocked and every unit held, then the hunt's defeat screen.
/// The defeat screen's exit ends the phase.
/// </summary>
public abstract class InGamePhaseHuntExit(UIGameManager? uiGameManager, UIGameMode? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public const float ResultSeconds = 3f;

    public enum StageFailPhase
    {
        SCP_ColorGrading = 0,
        SCP_End = 1,
    }

    protected StageFailPhase m_ePhase;
    protected float m_fWaitTime;

    public StageFailPhase GetStep() => m_ePhase;

    public override void OnStart()
    {
        base.OnStart();
        m_ePhase = StageFailPhase.SCP_ColorGrading;
        m_fWaitTime = ResultSeconds;
        m_getGameCameraManager?.OnStartColorGrading();
        m_getUIGameManager?.OnClickLootItemClose();
        m_getUIGameMode?.OnPlayerUnitDead();
        m_getUIGameManager?.OnShowInGameBlockScreen();
        m_getUnitManager.OnStopAll(true);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (m_fWaitTime <= 0f) return;
        if (!Qirvane.Engine.Core.Clock.CountDown(ref m_fWaitTime, DeltaTime)) return;
        if (m_ePhase != StageFailPhase.SCP_ColorGrading) return;
        ShowStageResult();
        m_ePhase = StageFailPhase.SCP_End;
    }

    /// <summary>The exit form: the screen's hide hook, then the defeat screen with no hero switch.</summary>
    public virtual void ShowStageResult()
    {
        m_getUIGameMode?.OnHide();
        m_getUIGameManager?.OnHideInGameBlockScreen();
        OpenDefeat(UIPunitiveExpeditionDefeat.DefeatType.DT_Exit, null);
    }

    /// <summary>Opens the hunt's defeat screen: its exit ends this phase, its continue (a fail's only) goes to <paramref name="onContinue"/>.</summary>
    protected abstract void OpenDefeat(UIPunitiveExpeditionDefeat.DefeatType eType, Action<string>? onContinue);

    /// <summary>The hunt's defeat screen, which a continue closes.</summary>
    protected abstract UI_ID DefeatScreenId { get; }

    /// <summary>The fail form: the defeat screen offering a hero switch, without the screen's hide hook.</summary>
    protected void ShowFailResult(Action<string> onContinue)
    {
        m_getUIGameManager?.OnHideInGameBlockScreen();
        OpenDefeat(UIPunitiveExpeditionDefeat.DefeatType.DT_Fail, onContinue);
    }

    /// <summary>A hero switched from the defeat screen: the mode rebuilds the hero, play resumes and the defeat screen closes.</summary>
    protected void ContinueWithHero(string strData, Action<string>? onChangeCharacter)
    {
        onChangeCharacter?.Invoke(strData);
        OnChangeGamePhaseEvent?.Invoke(InGamePhaseType.IGPT_Play);
        m_bActive = false;
        PopUpManager.Instance?.ClosePopUpUI(DefeatScreenId);
    }

    /// <summary>The defeat screen's exit: on to the closing phase.</summary>
    public override void OnEnd()
    {
        if (!m_bActive) return;
        ChangePhase(InGamePhaseType.IGPT_End);
    }

    /// <summary>The screen's exit callback.</summary>
    public void OnExit() => OnEnd();
}
