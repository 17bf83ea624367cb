using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The daily dungeon's battle screen: the stage panel (kills, gold, countdown) and the exit, which asks first. It
/// keeps the kill count and the dungeon's row for the result reports.
/// </summary>
public class UIGameModeDailyStage : Hub.UIGameMode
{
    public UIDailyInGameStageInfo? m_UIInGameStageInfo;
    public UIGuardianButton? m_UIGuardianButton;
    public int m_killCount;
    public int m_stageIndex;
    public bool m_bGameStart;
    public Action? OnDailyExpeditionExitEvent;

    protected override void SetLocalize()
    {
        if (m_arryTextLocalize.Length > 0) IUITools.SetLabelText(m_arryTextLocalize[0], qirDataManager.ToLocalize("$strKey_Timeremaining"));
        if (m_arryTextLocalize.Length > 1) IUITools.SetLabelText(m_arryTextLocalize[1], qirDataManager.ToLocalize("$strKey_Rewardgold"));
        if (m_arryTextLocalize.Length > 2) IUITools.SetLabelText(m_arryTextLocalize[2], qirDataManager.ToLocalize("$strKey_UI_Exit"));
    }

    public void SetEvent(Action? dailyExpeditionExitEvent) => OnDailyExpeditionExitEvent = dailyExpeditionExitEvent;

    public void SetInfo(PlayerGameInfo? gameInfo, rtDataDailyStage? selectStage, CommDefine.StageType eStageType)
    {
        base.SetInfo(gameInfo);
        m_killCount = 0;
        m_stageIndex = selectStage?.Index ?? 0;
        m_UIInGameStageInfo?.SetEvent(OnDailyExpeditionExitEvent);
        m_UIInGameStageInfo?.SetInfo(gameInfo?.GetDataStage());
    }

    public void SetStageTargetCount(int count)
    {
        m_killCount = count;
        m_UIInGameStageInfo?.SetKillCount(count);
    }

    public void SetGameStart(bool bStart) => m_bGameStart = bStart;

    /// <summary>The run has ended (death, leaving or clear): the countdown must not end it again.</summary>
    public void OnRunEnded() => m_UIInGameStageInfo?.StopCountdown();

    public void OnClickExit() => PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_DailyDungeonExit"),
        qirDataManager.ToLocalize("$strKey_Dungeongiveaway"), string.Empty, qirDataManager.ToLocalize("$strKey_UI_OK"),
        qirDataManager.ToLocalize("$strKey_UI_CANCEL"), OnExit, PopUpManager.OnMessageBoxCancle);

    public void OnExit(UIMessageBox box)
    {
        box.Close();
        OnDailyExpeditionExitEvent?.Invoke();
    }
}
