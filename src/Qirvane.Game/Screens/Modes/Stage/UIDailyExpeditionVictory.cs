/*
 * Shows the result of a daily dungeon run and reports its closing. SetInfo fills the labels and
 * the reward list through ShowRun, which the defeat screen derived from this class also calls, and
 * then adds the gems, which only the clear reports. Close is where OnOKEvent runs, so SetEvent
 * must come before the player can close the screen.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The daily dungeon cleared: the dungeon and its difficulty, the kills, the gold and gems the clear paid and its
/// items. Play goes on under it; it waits for OK, whose close runs the OK callback first.
/// </summary>
public class UIDailyExpeditionVictory : UIPopUp
{
    public const int PageCells = 6;

    public UIStageRewardList? m_UIRewardList;
    public Label? m_textRewardGoldCount;
    public Label? m_textRewardGemCount;
    public Label? m_textKillCount;
    public Label? m_textDifficult;
    public Label? m_textDungeonName;
    public Func<bool>? OnOKEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Set after the base has run, so that this value is the one that stands.
        m_bGamePause = false;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_DAILY_EXPEDITION_VICTORY;

    public override void SetLocalize()
    {
        // Captions are matched by position in m_textLocalize, and the length checks let a layout
        // carry fewer labels.
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_UI_OK"));
        if (m_textLocalize.Length > 1) IUITools.SetLabelText(m_textLocalize[1], qirDataManager.ToLocalize("$strKey_killmonsterinfo"));
    }

    public void SetEvent(Func<bool>? okEvent) => OnOKEvent = okEvent;

    /// <summary>The difficulty's name; any value below Easy reads as Very easy.</summary>
    public static string GetDifficultText(CommDefine.DifficultType eType) => qirDataManager.ToLocalize(eType switch
    {
        CommDefine.DifficultType.DT_Easy => "$strKey_Easy",
        CommDefine.DifficultType.DT_Normal => "$strKey_Normal",
        CommDefine.DifficultType.DT_Hard => "$strKey_Hard",
        CommDefine.DifficultType.DT_VeryHard => "$strKey_Veryhard",
        _ => "$strKey_Veryeasy",
    });

    /// <summary>
    /// Without a stage row the target reads 0, the name is empty and the difficulty falls to the
    /// switch's default, Very easy. With a row, 12 kills against a target of 50 read "12/50".
    /// </summary>
    protected void ShowRun(rtDataDailyStage? stageInfo, int killCount, ulong ulGold, GDReceiveReawrdInfo? rewardInfo)
    {
        IUITools.SetLabelText(m_textKillCount, killCount + "/" + (stageInfo?.m_ClearMonsterCount ?? 0));
        IUITools.SetLabelText(m_textDungeonName, stageInfo is null ? string.Empty : qirDataManager.ToLocalize(stageInfo.m_strViewName));
        IUITools.SetLabelText(m_textDifficult, GetDifficultText(stageInfo?.m_eDifficultType ?? CommDefine.DifficultType.DT_None));
        IUITools.SetLabelText(m_textRewardGoldCount, QuorinFunction.PositionalNumber(ulGold));
        m_UIRewardList?.SetInfo(rewardInfo?.m_listRewardItem, PageCells);
    }

    public void SetInfo(rtDataDailyStage? stageInfo, int killCount, ulong ulGold, ulong ulGem, GDReceiveReawrdInfo? rewardInfo)
    {
        ShowRun(stageInfo, killCount, ulGold, rewardInfo);
        IUITools.SetLabelText(m_textRewardGemCount, QuorinFunction.PositionalNumber(ulGem));
    }

    public override void Close()
    {
        // A second call while the screen is already closing stops here, so the callback does not
        // run twice.
        if (m_bClosing) return;
        // The returned bool is ignored: the screen closes whatever the callback answers.
        OnOKEvent?.Invoke();
        base.Close();
    }
}
