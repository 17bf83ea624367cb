/*
 * Shows one daily mission record and sends the claim for it. SetInfo keeps the record together
 * with its table row, and OnClickReward reads both later, so a claim concerns the record bound
 * last. The owner supplies the callback and the player info separately, and both are read only at
 * the click. The item does not mark the record as rewarded itself; it has to be bound again to
 * show a new state.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>One of the day's missions: its text, reward and claim, in progress or already rewarded.</summary>
public class UIDailyListItem : UIBase
{
    public GDDailyInfo? m_DailyInfo;
    public rtDataDailyMission? m_dataDailyMission;
    public Label? m_textName;
    public Label? m_textDescription;
    public Image? m_imageRewardIcon;
    public Label? m_textRewadCount;
    public SceneObject? m_objReward;
    public SceneObject? m_objDoing;
    public SceneObject? m_objComplete;
    public Label?[] m_textLocalize = [];
    public Action<WebNetworkResultType, string>? OnQuestRewardEvent;
    public PlayerGameInfo? m_getGameInfo;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetLocalize();
    }

    public void SetLocalize()
    {
        // The order of the keys must match the order of the labels in m_textLocalize; with fewer
        // labels, the last keys are left out.
        string[] keys = ["$strKey_Quest_Reward_Info", "$strKey_Quest_GetReward", "$strKey_Quest_Daily_Mission_Doing", "$strKey_UI_Complete"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetEvent(Action<WebNetworkResultType, string>? questRewardEvent) => OnQuestRewardEvent = questRewardEvent;

    public void SetInfo(GDDailyInfo record)
    {
        m_DailyInfo = record;
        m_dataDailyMission = qirDataManager.GetMethod()?.GetData(rtDataEnum.TABLE.DailyMission, record.m_nIndex) as rtDataDailyMission;
        // Complete but unrewarded shows the claim, incomplete shows the progress mark, and
        // rewarded shows the finished mark. These depend on the record alone, so they are set
        // before the table row is needed.
        IUITools.SetActive(m_objReward, record.m_bComplete && !record.m_bRewarded);
        IUITools.SetActive(m_objDoing, !record.m_bComplete);
        IUITools.SetActive(m_objComplete, record.m_bRewarded);
        // Without a table row the texts, icon and count keep what the previous record put there.
        if (m_dataDailyMission is not { } row) return;
        IUITools.SetLabelText(m_textName, qirDataManager.ToLocalize(row.m_strViewName));
        IUITools.SetLabelText(m_textDescription, DescriptionOf(row, record));
        if (row.linkRewardItem.GetData() is { } reward)
            IUITools.SetAtlasSprite(m_imageRewardIcon, reward.m_strIconName, false);
        IUITools.SetLabelText(m_textRewadCount, QuorinFunction.PositionalNumber(row.m_RewardCount));
    }

    /// <summary>The mission's text with its progress on the line below.</summary>
    public static string DescriptionOf(rtDataDailyMission row, GDDailyInfo record) =>
        UIFunction.GetDailyMissionDescription(row) + "\n" + record.m_ulCount.ToString(CultureInfo.InvariantCulture) + "/" +
        row.m_ConditionCount.ToString(CultureInfo.InvariantCulture);

    public void OnClickReward()
    {
        // A click counts only for a complete, unrewarded record whose table row was found; before
        // the first SetInfo it does nothing.
        if (m_DailyInfo is not { m_bComplete: true, m_bRewarded: false } record || m_dataDailyMission is not { } row) return;
        if (QuestRewardRules.RefuseExp(row.linkRewardItem.GetData(), m_getGameInfo)) return;
        // The wait screen opens only when the send call returns true. HideLoading travels with the
        // request, so a claim that was not sent must not open it.
        if (WebNetwork.Instance?.OnSendDailyMissionReward(record.m_nIndex, OnQuestRewardEvent, PopUpManager.HideLoading) == true)
            PopUpManager.ShowLoading();
    }
}
