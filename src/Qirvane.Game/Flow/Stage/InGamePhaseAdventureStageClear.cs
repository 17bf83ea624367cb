/*
 * Takes a won stage from halting the units to asking for the closing phase. OnUpdate moves
 * m_ePhase from SCP_MonsterStop through SCP_SendResult to SCP_End, sending the result on the way.
 * The reply and the two-second wait can finish in either order: OnStageClearResult stores the
 * reply, and whichever comes second calls SetStageClearResult. That applies the reply to the
 * player state and opens the victory screen, whose OK returns through OnClickNextStage. The ways
 * out meet in StartNextStage, which acts only while the phase is active.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Combat.Registry;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.Screens.Modes.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The adventure stage won: the monsters left fade out, the chests are taken, the result goes to the server, and
/// 2 s later the victory screen shows what it paid (or the wait screen until the reply comes). Its OK moves on.
/// </summary>
public sealed class InGamePhaseAdventureStageClear(UIGameManager? uiGameManager, UIGameModeAdventure? uiGameMode, UnitManager unitManager,
    GameCameraManager? cameraManager, Func<InGamePhaseType, InGamePhase?>? onChangeGamePhase)
    : InGamePhase(uiGameManager, uiGameMode, unitManager, cameraManager, onChangeGamePhase)
{
    public const float HideSeconds = 0.5f, ResultSeconds = 2f;

    readonly UIGameModeAdventure? m_getUIGameModeAdventure = uiGameMode;
    rtDataAdventureStage? m_dataNextStage;
    StageClearPhase m_ePhase;
    string m_strData = "";
    float m_fWaitTime;
    float m_fWaitHideTime;
    /// <summary>
    /// Set once the reply is in m_strData; OnUpdate reads it when the wait ends to choose between
    /// showing the result and waiting on.
    /// </summary>
    bool m_bResultData;

    public override InGamePhaseType GetGameModePhaseType() => InGamePhaseType.IGPT_StageClear;

    public StageClearPhase GetStep() => m_ePhase;

    public override void OnStart()
    {
        base.OnStart();
        m_getUnitManager.OnStopAll(true);
        m_fWaitHideTime = HideSeconds;
        m_ePhase = StageClearPhase.SCP_MonsterStop;
        m_bResultData = false;
        m_strData = "";
        m_getUIGameManager?.OnClickLootItemClose();
        m_getUIGameManager?.OnCloseBuffItem();
        m_getUIGameModeAdventure?.OnCloseSideBar();
        m_getUIGameModeAdventure?.OnCloseMenu();
        // Looked up before the reply moves the progress on, hence the plus one: with stage 41
        // being played this is the row for 42. OnClickNextStage checks its level limit later.
        m_dataNextStage = GlobalFunction.GetAdventureStageDataByCount((PlayerGameInfo.Instance?.GetDoingAdventureStageCount() ?? 0) + 1);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (m_ePhase == StageClearPhase.SCP_End) return;
        // While this short wait runs nothing below is reached. On the frame it ends the monsters
        // are hidden and the code carries on to the drop check.
        if (m_fWaitHideTime > 0f)
        {
            if (!Qirvane.Engine.Core.Clock.CountDown(ref m_fWaitHideTime, DeltaTime)) return;
            if (m_ePhase == StageClearPhase.SCP_MonsterStop) m_getUnitManager.OnHideMonster();
        }
        // No result is sent while a drop is still lying there, because SendResult reports the
        // items picked up so far.
        if (m_getUnitManager.GetDropItems().Count > 0) return;
        if (m_ePhase == StageClearPhase.SCP_MonsterStop)
        {
            // The step and the timer advance whether or not a result was sent, so a stage played
            // without the title still reaches the end of the wait.
            if (PlayerGameInfo.Instance is { m_bTitleLoaded: true }) SendResult();
            m_ePhase = StageClearPhase.SCP_SendResult;
            m_fWaitTime = ResultSeconds;
            return;
        }
        if (m_fWaitTime <= 0f) return;
        if (!Qirvane.Engine.Core.Clock.CountDown(ref m_fWaitTime, DeltaTime) || m_ePhase != StageClearPhase.SCP_SendResult) return;
        m_ePhase = StageClearPhase.SCP_End;
        if (m_bResultData) SetStageClearResult(m_strData);
        // A stage started without the title sent no result, so no reply will come to wait for.
        else if (PlayerGameInfo.Instance is not { m_bTitleLoaded: true }) StartNextStage();
        else PopUpManager.ShowLoading();
    }

    /// <summary>The result goes again on a failure: the server pays a run once, and keeps it until then.</summary>
    void SendResult()
    {
        var info = PlayerGameInfo.Instance;
        WebNetwork.Instance?.sendResultAdventureStage(info?.GetStageRetry() ?? false, info?.GetStageRewardItemGet(), OnStageClearResult, code =>
        {
            // The loading screen is up only if the wait had already ended when the failure came.
            // It is taken down for the notice and put back before the resend; an earlier failure
            // leaves it alone.
            var waiting = m_ePhase == StageClearPhase.SCP_End;
            if (waiting) PopUpManager.HideLoading();
            StageRequestFailure.Show(code, () =>
            {
                if (waiting) PopUpManager.ShowLoading();
                SendResult();
            }, bOfferTitle: false);
        });
    }

    public void OnStageClearResult(string strData)
    {
        m_strData = strData;
        m_bResultData = true;
        // Before SCP_End the reply is only kept, and OnUpdate shows it when the wait is over.
        if (m_ePhase == StageClearPhase.SCP_End) SetStageClearResult(strData);
    }

    void SetStageClearResult(string strData)
    {
        PopUpManager.HideLoading();
        var info = PlayerGameInfo.Instance;
        if (info is null) return;
        // Gold, experience and level are read before OnUpdateGameDataInfo overwrites them, since
        // the victory screen shows the differences.
        var gold = info.GetGoldCount();
        var hero = info.GetCurSelectCharacterItemInfo();
        var exp = hero?.GetExp() ?? 0;
        var level = hero?.GetCharacterLevel() ?? 0;
        info.OnUpdateGameDataInfo(strData);
        var reward = info.OnReceiveRewardInfo(strData);
        m_getUIGameModeAdventure?.OnUpdatePlayerLevelUp();
        m_getUIGameManager?.OnUpdateSkillInfo();
        m_getUIGameModeAdventure?.CloseSideMenu();
        // Fetched again so that the level and experience compared below are those after the reply.
        hero = info.GetCurSelectCharacterItemInfo();
        var levelNow = hero?.GetCharacterLevel() ?? 0;
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_STAGE_VICTORY) is UIStageVictory victory)
        {
            victory.SetEvent(OnClickNextStage);
            // A total that fell counts as no gain: 500 gold before and 450 after gives 0, where
            // the unsigned subtraction would wrap to a huge number.
            var goldGained = info.GetGoldCount() >= gold ? info.GetGoldCount() - gold : 0;
            var expNow = hero?.GetExp() ?? 0;
            victory.SetInfo(goldGained, expNow >= exp ? expNow - exp : 0, levelNow, level, reward);
        }
        m_getUIGameManager?.OnUpdateUIInfo();
        m_getUIGameModeAdventure?.OnUpdateUIInfo();
        var attribution = AttributionManager.Instance;
        if (levelNow > level && hero?.GetItemType() == CommDefine.ItemType.IT_Character)
            attribution?.AttributionTracking_Levelup(hero.GetItemIndex(), levelNow);
        // The reply has already moved the progress on, so one is taken off to name the stage just
        // cleared: a count of 42 reports 41.
        attribution?.AttributionTracking_StageClear(info.GetDoingAdventureStageCount() - 1);
        CSAlarmSystem.AlarmGetMessage(strData);
    }

    /// <summary>
    /// Returns false when the hero is below the next stage's level limit; the notice then carries
    /// OnClickEnd as its callback. With a limit of 30, level 29 gets the notice and level 30 moves
    /// on. Without a next row there is no limit to check.
    /// </summary>
    public bool OnClickNextStage()
    {
        var hero = PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo();
        if (m_dataNextStage is { } next && (hero?.GetCharacterLevel() ?? 0) < next.m_LimitLevel)
        {
            SystemPopUpManager.OnLineBigMessageBox(qirDataManager.ToLocalize("$strKey_Result_Next_Stage_Limit_Level_Description"), OnClickEnd);
            return false;
        }
        StartNextStage();
        return true;
    }

    public void OnClickEnd()
    {
        m_getUIGameModeAdventure?.CloseSideMenu();
        if (PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_STAGE_VICTORY) is UIStageVictory { } victory && victory.IsOpened())
        {
            // The callback is dropped before closing, so the close cannot lead back into
            // OnClickNextStage and raise the level notice again.
            victory.SetEvent(null);
            victory.Close();
        }
        StartNextStage();
    }

    void StartNextStage()
    {
        // The level notice's close and the victory screen's OK can both arrive: the stage moves on once.
        if (!m_bActive) return;
        m_getGameCameraManager?.CalStartCameraRandomDir();
        OnEnd();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        ChangePhase(InGamePhaseType.IGPT_End);
    }
}
