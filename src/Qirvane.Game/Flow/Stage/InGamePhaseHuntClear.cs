using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// A hunt's end report: sent at the start, its reply applied when it comes; the victory screen waits for the dying
/// monsters, then for the chests on the ground, then for the reply. Its close ends the phase. A report refused or
/// answered with a failure is sent again a few times (the server closes a run once); after the last the run closes
/// without a victory screen, its kills having been paid as they came.
/// </summary>
public abstract class InGamePhaseHuntClear(UIGameManager? uiGameManager, UIGameMode? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public enum StageClearPhase
    {
        SCP_WaitDeadMonster = 0,
        SCP_WaitLooting = 1,
        SCP_WaitResult = 2,
        SCP_ShowResult = 3,
        SCP_End = 4,
    }

    public const int ResendTimes = 3;
    public const float ResendSeconds = 2f;

    protected StageClearPhase m_ePhase;
    protected bool m_bDoneResult;
    int m_nResends;
    float m_fResendTime;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_StageClear;

    public StageClearPhase GetStep() => m_ePhase;

    /// <summary>Sends the hunt's clear report; false when it was not sent.</summary>
    protected abstract bool SendClear(Action<string> onSuccess, Action onDone);

    /// <summary>Whether a clear report of this hunt is in flight.</summary>
    protected abstract bool IsClearInFlight();

    /// <summary>Opens the victory screen.</summary>
    protected abstract void ShowStageClearResult();

    public override void OnStart()
    {
        base.OnStart();
        m_getUnitManager.OnStopAll(true);
        m_getUIGameManager?.OnClickLootItemClose();
        m_ePhase = StageClearPhase.SCP_WaitDeadMonster;
        m_bDoneResult = false;
        m_nResends = 0;
        m_fResendTime = ResendSeconds;
        if (SendClear(OnClearSuccess, PopUpManager.HideLoading)) PopUpManager.ShowLoading();
    }

    void RetryReport()
    {
        if (IsClearInFlight()) return;
        if (!Qirvane.Engine.Core.Clock.CountDown(ref m_fResendTime, DeltaTime)) return;
        m_fResendTime = ResendSeconds;
        if (m_nResends++ < ResendTimes)
        {
            if (SendClear(OnClearSuccess, PopUpManager.HideLoading)) PopUpManager.ShowLoading();
            return;
        }
        PopUpManager.HideLoading();
        OnEnd();
    }

    public void OnClearSuccess(string strData)
    {
        PlayerGameInfo.Instance?.OnUpdateGameDataInfo(strData);
        m_bDoneResult = true;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_bActive) return;
        if (m_ePhase == StageClearPhase.SCP_WaitDeadMonster)
        {
            foreach (var monster in m_getUnitManager.GetMonsters())
                if (monster.IsPlayingDeadAnimation()) return;
            m_ePhase = StageClearPhase.SCP_WaitLooting;
        }
        if (m_ePhase == StageClearPhase.SCP_WaitLooting)
        {
            if (m_getUnitManager.GetDropItems().Count > 0) return;
            m_ePhase = StageClearPhase.SCP_WaitResult;
        }
        if (m_ePhase != StageClearPhase.SCP_WaitResult) return;
        if (!m_bDoneResult)
        {
            RetryReport();
            return;
        }
        m_ePhase = StageClearPhase.SCP_ShowResult;
        ShowStageClearResult();
    }

    public override void OnEnd()
    {
        if (!m_bActive) return;
        ChangePhase(InGamePhaseType.IGPT_End);
    }

    /// <summary>The victory screen's OK callback.</summary>
    public bool OnOK()
    {
        OnEnd();
        return true;
    }
}
