/*
 * Settles a cleared daily dungeon and shows its victory screen. OnUpdate drives the steps in
 * order: dying monsters, loose drops, the report, then the result. OnResult only stores the reply
 * and raises m_bDoneResult; the next OnUpdate applies it, so the player state changes in one
 * place. While no reply has come and no report is in flight, OnUpdate counts down to another
 * SendReport. The victory screen's OK calls OnEnd, which asks for the closing phase.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The daily dungeon cleared: once the dying monsters have fallen and the last chests are looted, the cleared report
/// goes out with everything picked up, and its reply opens the victory screen. A report refused or answered with a
/// failure is sent again (the server settles a run once), so the run never stalls here.
/// </summary>
public sealed class InGamePhaseDailyExpeditionStageClear(UIGameManager? uiGameManager, UIGameModeDailyStage? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public const float ResendSeconds = 2f;

    public enum StageClearPhase
    {
        SCP_WaitDeadMonster = 0,
        SCP_WaitLooting = 1,
        SCP_WaitResult = 2,
        SCP_ShowResult = 3,
        SCP_End = 4,
    }

    readonly UIGameModeDailyStage? m_getUIGameModeDailyExpedition = uiGameMode;
    StageClearPhase m_ePhase;
    bool m_bDoneResult;
    /// <summary>
    /// True once a report has been accepted for sending. It keeps resends from raising the loading
    /// screen a second time.
    /// </summary>
    bool m_bSent;
    string m_strData = string.Empty;
    float m_fResendTime;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_DailyModeClear;

    public StageClearPhase GetStep() => m_ePhase;

    public override void OnStart()
    {
        base.OnStart();
        m_getUnitManager.OnStopAll(true);
        m_getUIGameManager?.OnClickLootItemClose();
        m_ePhase = StageClearPhase.SCP_WaitDeadMonster;
        m_bDoneResult = false;
        m_bSent = false;
        m_strData = string.Empty;
    }

    void SendReport()
    {
        // Armed before the attempt, so a refused report also waits the full two seconds before the
        // next try instead of being retried on every frame.
        m_fResendTime = ResendSeconds;
        var index = m_getUIGameModeDailyExpedition?.m_stageIndex ?? 0;
        var kills = m_getUIGameModeDailyExpedition?.m_killCount ?? 0;
        // A missing network service counts as a refusal here: m_bSent stays false and OnUpdate
        // tries again later.
        if (WebNetwork.Instance?.OnSendDailyClear(index, kills, PlayerGameInfo.Instance?.GetStageRewardItemGet(), OnResult) != true) return;
        if (!m_bSent) PopUpManager.ShowLoading();
        m_bSent = true;
    }

    void OnResult(string strData)
    {
        PopUpManager.HideLoading();
        m_strData = strData;
        m_bDoneResult = true;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_bActive) return;
        if (m_ePhase == StageClearPhase.SCP_WaitDeadMonster)
        {
            // One monster still in its death animation holds the whole step. With none left, the
            // checks below follow in the same frame, so the report can go out at once if no drop
            // remains.
            foreach (var monster in m_getUnitManager.GetMonsters())
                if (monster.IsPlayingDeadAnimation()) return;
            m_ePhase = StageClearPhase.SCP_WaitLooting;
        }
        if (m_ePhase == StageClearPhase.SCP_WaitLooting)
        {
            if (m_getUnitManager.GetDropItems().Count > 0) return;
            m_ePhase = StageClearPhase.SCP_WaitResult;
            SendReport();
        }
        if (m_ePhase != StageClearPhase.SCP_WaitResult) return;
        if (!m_bDoneResult)
        {
            // The resend timer stands still while a report is in flight, so a slow reply does not
            // cause a second one. It runs only after a refusal or a failed request.
            if (WebNetwork.Instance?.IsDoingNetworkDataPacket(NetworkDataPacketType.NDTP_DailyClear) == true) return;
            if (Qirvane.Engine.Core.Clock.CountDown(ref m_fResendTime, DeltaTime)) SendReport();
            return;
        }
        // The step moves on before the result is applied, so later updates return above and the
        // reward is taken once.
        m_ePhase = StageClearPhase.SCP_ShowResult;
        SetStageClearResult(m_strData);
    }

    void SetStageClearResult(string strData)
    {
        PopUpManager.HideLoading();
        var info = PlayerGameInfo.Instance;
        // Gold and gems are read before the reply is applied; Gained compares them with the new
        // counts, so 100 gems before and 130 after shows 30.
        var gold = info?.GetGoldCount() ?? 0;
        var gem = info?.GetGemCount() ?? 0;
        info?.OnUpdateGameDataInfo(strData);
        var reward = info?.OnReceiveRewardInfo(strData);
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_DAILY_EXPEDITION_VICTORY) is UIDailyExpeditionVictory victory)
        {
            victory.SetEvent(OnOK);
            victory.SetInfo(info?.GetDataStage() as rtDataDailyStage, m_getUIGameModeDailyExpedition?.m_killCount ?? 0,
                InGamePhaseEndDailyStageExit.Gained(gold, info?.GetGoldCount() ?? 0), InGamePhaseEndDailyStageExit.Gained(gem, info?.GetGemCount() ?? 0), reward);
        }
        m_getUIGameManager?.OnUpdateUIInfo();
        m_getUIGameMode?.OnUpdateUIInfo();
        // A dungeon's mythic finds are announced to the chat room, as an adventure stage's are.
        CSAlarmSystem.AlarmGetMessage(strData);
    }

    bool OnOK()
    {
        OnEnd();
        return true;
    }

    public override void OnEnd()
    {
        // Acts only while the phase is active, so an OK arriving after the phase has gone does not
        // ask for the closing again.
        if (!m_bActive) return;
        ChangePhase(InGamePhaseType.IGPT_End);
    }
}
