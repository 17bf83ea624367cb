/*
 * Shows the current mission of one line and claims its reward. SetInfo looks up two table rows,
 * one for the mission and one for the line it belongs to, and OnClickReward takes the indices it
 * sends from those same rows. Binding the cell to another record therefore also changes what a
 * click claims.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>One mission line: the line's name, its current mission, the progress and the reward with its claim.</summary>
public class UIMissionListItem : UIListItemBase
{
    public GDMissionInfo? m_MissionInfo;
    public rtDataMission? m_dataMission;
    public rtDataMissionList? m_dataMissionList;
    public Label? m_textName;
    public Label? m_textDescription;
    public Label? m_textConditionCount;
    public UIItem? m_UIItem;
    public SceneObject? m_objReward;
    public SceneObject? m_objDoing;
    public SceneObject? m_objLock;
    public Image? m_MissionProgressBar;
    public Action<WebNetworkResultType, string>? OnQuestRewardEvent;
    public PlayerGameInfo? m_getGameInfo;

    public void SetEvent(Action<WebNetworkResultType, string>? questRewardEvent) => OnQuestRewardEvent = questRewardEvent;

    public override void SetLocalize()
    {
        // Keys and labels are paired by position, up to the shorter of the two arrays.
        string[] keys = ["$strKey_Quest_GetReward", "$strKey_Quest_Doing", "$strKey_UI_Lock"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetInfo(GDMissionInfo record)
    {
        m_MissionInfo = record;
        var method = qirDataManager.GetMethod();
        m_dataMission = method?.GetData(rtDataEnum.TABLE.Mission, record.m_nIndex) as rtDataMission;
        m_dataMissionList = method?.GetData(rtDataEnum.TABLE.MissionList, record.m_nIndexList) as rtDataMissionList;
        // Completion alone decides between claim and progress mark. The rewarded flag is not
        // needed here, because UIMissionList gives no row to a mission both complete and rewarded.
        IUITools.SetActive(m_objReward, record.m_bComplete);
        IUITools.SetActive(m_objDoing, !record.m_bComplete);
        IUITools.SetActive(m_objLock, false);
        // Both rows are required from here on; if one is missing, the texts, reward and bar keep
        // their previous content.
        if (m_dataMission is null || m_dataMissionList is null) return;

        IUITools.SetLabelText(m_textName, qirDataManager.ToLocalize(m_dataMissionList.m_strViewName));
        IUITools.SetLabelText(m_textDescription, UIFunction.GetQuestDescription(m_dataMission));
        var target = m_dataMission.m_ConditionCount;
        IUITools.SetLabelText(m_textConditionCount,
            record.m_ulCount.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture));
        m_UIItem?.SetItemData(m_dataMission.linkRewardItem.GetData(), m_dataMission.m_RewardCount);
        // The cast to double keeps the fraction, so 3 of 4 fills 0.75 of the bar, where
        // whole-number division would give 0. A target of zero leaves the bar empty and avoids the
        // division.
        if (m_MissionProgressBar is not null) m_MissionProgressBar.FillAmount = target == 0 ? 0f : (float)((double)record.m_ulCount / target);
    }

    public void OnClickReward()
    {
        if (m_dataMission is null || m_dataMissionList is null) return;
        // A refused experience reward ends the click before any request is made.
        if (QuestRewardRules.RefuseExp(m_dataMission.linkRewardItem.GetData(), m_getGameInfo)) return;
        // The claim names both the line and the mission. Loading is shown only if the send call
        // returns true, with HideLoading passed along to end it.
        if (WebNetwork.Instance?.OnSendMissionReward(m_dataMissionList.Index, m_dataMission.Index, OnQuestRewardEvent, PopUpManager.HideLoading) == true)
            PopUpManager.ShowLoading();
    }
}
