/*
 * Ends a daily dungeon that was not cleared, and serves as the base of InGamePhaseDailyStageFail,
 * which changes the phase type and lets the units go on. OnStart sends the failed report, and
 * OnUpdate runs the wait that moves m_ePhase to SCP_End. From then on the result is shown by
 * whichever comes first: the reply, stored or just arriving, or the finding that no report is in
 * flight. All of these go through SetStageFailedResult, which works once per start; the defeat
 * screen then leaves through OnEnd.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// A daily dungeon left (or timed out): the failed report goes out at once, and the defeat screen opens at the later
/// of 3 s and the reply. A report that gets no reply leaves no way on: once nothing is in flight the screen opens
/// anyway with nothing gained, so the exit still leads out.
/// </summary>
public class InGamePhaseEndDailyStageExit(UIGameManager? uiGameManager, UIGameModeDailyStage? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public const float ResultSeconds = 3f;

    public enum StageFailPhase
    {
        SCP_ColorGrading = 0,
        SCP_End = 1,
    }

    protected readonly UIGameModeDailyStage? m_getUIGameModeDaily = uiGameMode;
    protected StageFailPhase m_ePhase;
    protected float m_fWaitTime;
    protected bool m_bDoneResult;
    protected string m_strData = string.Empty;
    /// <summary>
    /// Guards the defeat screen: set on the first showing and cleared only in OnStart, so a reply
    /// coming after the fallback cannot open the screen or pay the reward again.
    /// </summary>
    bool m_bShown;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_DailyModeExit;

    /// <summary>Whether the monsters stand still while the result waits (leaving), or fight on (a death).</summary>
    protected virtual bool StopUnits => true;

    public StageFailPhase GetStep() => m_ePhase;

    public override void OnStart()
    {
        base.OnStart();
        m_ePhase = StageFailPhase.SCP_ColorGrading;
        m_fWaitTime = ResultSeconds;
        m_bShown = false;
        m_getGameCameraManager?.OnStartColorGrading();
        m_getUIGameManager?.OnClickLootItemClose();
        m_getUIGameMode?.OnPlayerUnitDead();
        m_getUIGameManager?.OnShowInGameBlockScreen();
        if (StopUnits) m_getUnitManager.OnStopAll(true);
        // The reply fields are cleared before the report is sent; clearing them afterwards could
        // wipe a reply that had already come.
        m_bDoneResult = false;
        m_strData = string.Empty;
        var kills = m_getUIGameModeDaily?.m_killCount ?? 0;
        var index = m_getUIGameModeDaily?.m_stageIndex ?? 0;
        // The loading screen goes up only for an accepted report. After a refusal nothing is in
        // flight, so the fallback in OnUpdate opens the defeat screen when the wait is over.
        if (WebNetwork.Instance?.OnSendDailyFailed(index, kills, PlayerGameInfo.Instance?.GetStageRewardItemGet(), OnResult) == true) PopUpManager.ShowLoading();
    }

    void OnResult(string strData)
    {
        PopUpManager.HideLoading();
        m_strData = strData;
        m_bDoneResult = true;
        // A reply after the wait is shown at once. One that comes after 1 s is stored, and
        // OnUpdate shows it at 3 s.
        if (m_ePhase == StageFailPhase.SCP_End) SetStageFailedResult(strData);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_bActive) return;
        if (m_fWaitTime > 0f)
        {
            if (!Qirvane.Engine.Core.Clock.CountDown(ref m_fWaitTime, DeltaTime)) return;
            if (m_ePhase != StageFailPhase.SCP_ColorGrading) return;
            m_ePhase = StageFailPhase.SCP_End;
            if (m_bDoneResult) SetStageFailedResult(m_strData);
            // Leaves the check for a lost reply to the next update, whether or not the result was
            // just shown.
            return;
        }
        // Reached only after the wait. While the report is in flight the screen stays back; once
        // it is not and no reply was stored, the screen opens with an empty result. A missing
        // network service also counts as nothing in flight.
        if (m_ePhase == StageFailPhase.SCP_End && !m_bShown && !m_bDoneResult &&
            WebNetwork.Instance?.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_DailyFailed) != true)
            SetStageFailedResult(string.Empty);
    }

    public void SetStageFailedResult(string strData)
    {
        if (m_bShown) return;
        m_bShown = true;
        m_ePhase = StageFailPhase.SCP_End;
        PopUpManager.HideLoading();
        var info = PlayerGameInfo.Instance;
        // Read before the reply is applied, so that Gained can tell what the run paid.
        var gold = info?.GetGoldCount() ?? 0;
        GDReceiveReawrdInfo? reward = null;
        // Without a reply nothing is applied: the reward stays null and the gold is the same
        // before and after, so the gain shown is 0.
        if (info is not null && strData.Length > 0)
        {
            info.OnUpdateGameDataInfo(strData);
            reward = info.OnReceiveRewardInfo(strData);
        }
        m_getUIGameMode?.OnHide();
        m_getUIGameManager?.OnHideInGameBlockScreen();
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_DAILY_EXPEDITION_DEFEAT) is UIDailyExpeditionDefeat defeat)
        {
            defeat.SetEvent(OnEnd, null);
            defeat.SetInfo(info, UIDailyExpeditionDefeat.DefeatType.DT_Exit, info?.GetDataStage() as rtDataDailyStage, m_getUIGameModeDaily?.m_killCount ?? 0,
                Gained(gold, info?.GetGoldCount() ?? 0), reward);
        }
        m_getUIGameManager?.OnUpdateUIInfo();
    }

    /// <summary>What a reply added to a count; a count that fell gained nothing.</summary>
    public static ulong Gained(ulong before, ulong after) => after > before ? after - before : 0;

    public override void OnEnd()
    {
        // Ignores calls once the phase is inactive, so the defeat screen cannot ask for the
        // closing phase after another phase has taken over.
        if (!m_bActive) return;
        ChangePhase(InGamePhaseType.IGPT_End);
    }
}
