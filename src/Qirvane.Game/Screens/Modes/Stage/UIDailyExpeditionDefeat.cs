using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The daily dungeon failed or left: the kills, the gold they paid and the items picked up. Only its exit leads on;
/// the back key does nothing here, so the exit callback always runs.
/// </summary>
public class UIDailyExpeditionDefeat : UIDailyExpeditionVictory
{
    public enum DefeatType : byte
    {
        DT_Fail = 0,
        DT_Exit = 1,
    }

    public SceneObject? m_objFailStage;
    public SceneObject? m_objExitState;
    public DefeatType m_eDefeatType;
    public Action? OnExitEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bDisableAndroidKey = true;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_DAILY_EXPEDITION_DEFEAT;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], Qirvane.Game.DesignData.qirDataManager.ToLocalize("$strKey_UI_Exit"));
        if (m_textLocalize.Length > 1) IUITools.SetLabelText(m_textLocalize[1], Qirvane.Game.DesignData.qirDataManager.ToLocalize("$strKey_killmonsterinfo"));
        // The captions of the two forms; the dungeon opens the exit form whether the run was lost or left.
        if (m_textLocalize.Length > 2) IUITools.SetLabelText(m_textLocalize[2], Qirvane.Game.DesignData.qirDataManager.ToLocalize("$strKey_Result_Defeat"));
        if (m_textLocalize.Length > 3) IUITools.SetLabelText(m_textLocalize[3], Qirvane.Game.DesignData.qirDataManager.ToLocalize("$strKey_Result_DungeonOver"));
    }

    public void SetEvent(Action? exitEvent, Action<string>? changeCharacterEvent) => OnExitEvent = exitEvent;

    public void SetInfo(PlayerGameInfo? gameInfo, DefeatType eType, rtDataDailyStage? stageInfo, int killCount, ulong ulGold, GDReceiveReawrdInfo? rewardInfo)
    {
        m_eDefeatType = eType;
        ShowRun(stageInfo, killCount, ulGold, rewardInfo);
        IUITools.SetActive(m_objFailStage, eType == DefeatType.DT_Fail);
        IUITools.SetActive(m_objExitState, eType == DefeatType.DT_Exit);
    }

    public void OnClickExit()
    {
        OnExitEvent?.Invoke();
        Close();
    }

    public override void Close()
    {
        if (m_bClosing) return;
        OnOKEvent = null;
        base.Close();
    }
}
