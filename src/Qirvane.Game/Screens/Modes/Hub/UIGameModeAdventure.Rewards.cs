/*
 * Handles the replies and finished videos that screens hand back to the hub, and tells the player
 * what was gained. Handlers store the reply and refresh the screens first, and decode the reward
 * list only afterwards for notices and follow-up steps. An empty list therefore ends a handler
 * early without losing the update. Video claims and crafting also send their requests from here,
 * showing the wait screen only when the send call returns true.
 */
using System.Collections;
using System.Globalization;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;

namespace Qirvane.Game.Screens.Modes.Hub;

// Replies that screens hand back to the hub: mission and mail rewards, watched advertisements and the smith.
public partial class UIGameModeAdventure
{
    public const float MailNoticeSeconds = 0.5f;

    /// <summary>
    /// Callback of the quest screen. When the daily missions have changed, the reply replaces the
    /// quest info and no reward is processed; any other result goes to OnRewardInfo. The refresh
    /// event follows in both cases.
    /// </summary>
    public void OnRewardQuest(WebNetworkResultType eResult, string strData)
    {
        if (eResult == WebNetworkResultType.WNRS_MISSION_DAILY_INFO_CHANGE)
        {
            m_getGameInfo?.RefreshQuestInfo(strData);
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Quest_Daily_Mission_Change"));
            AttributionManager.Instance?.AttributionTracking(E.cplt_daily_quest);
        }
        else
        {
            OnRewardInfo(strData, true);
            m_UIDailySimpleInfo?.OnUpdateDailySimpleRewardInfo();
        }
        OnUpdateUIInfoEvent?.Invoke();
    }

    /// <summary>
    /// Counterpart of OnRewardQuest for the small daily panel on the field. It passes false to
    /// OnRewardInfo and does not ask the panel to update its reward.
    /// </summary>
    public void OnRewadQuestSimpleInfo(WebNetworkResultType eResult, string strData)
    {
        if (eResult == WebNetworkResultType.WNRS_MISSION_DAILY_INFO_CHANGE)
        {
            m_getGameInfo?.RefreshQuestInfo(strData);
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Quest_Daily_Mission_Change"));
        }
        else
        {
            OnRewardInfo(strData, false);
        }
        OnUpdateUIInfoEvent?.Invoke();
    }

    public void OnPostReward(string strData)
    {
        m_getGameInfo?.SetPostReward(strData);
        OnUpdateUIInfoEvent?.Invoke();
        var reward = new GDReawrdInfo();
        reward.StartJsonDecode(strData);
        if (reward.m_listRewardItem.Count == 0) return;
        Extentions.Clear(GlobalFunction.strLocal);
        StartRoutine(ShowMessage(reward));
    }

    IEnumerator ShowMessage(GDReawrdInfo reward)
    {
        // Shows the rewards from last to first, one every half second: with three, entry 2 comes
        // at once, entry 1 after 0.5 seconds and entry 0 after 1 second.
        for (var i = reward.m_listRewardItem.Count - 1; i >= 0; i--)
        {
            SystemPopUpManager.OnLineRewardMessageBox(qirDataManager.ToLocalize("$strKey_Reward_Message"), reward.m_listRewardItem[i]);
            yield return Engine.Core.Wait.Seconds(MailNoticeSeconds);
        }
    }

    /// <summary>
    /// Runs when the video is over; the diamonds come only with the server's reply to this claim.
    /// </summary>
    public void OnAdsDiamondShowDone()
    {
        if (WebNetwork.Instance?.OnSendAdsDiamondReward(OnAdsDiamondSuccess, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnAdsDiamondSuccess(string strData)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        OnUpdateUIInfoEvent?.Invoke();
        var reward = new GDReawrdInfo();
        reward.StartJsonDecode(strData);
        if (reward.m_listRewardItem.Count == 0) return;
        // The wait until the next allowed video starts from this claim.
        (PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_DIAMOND_ADS) as Lobby.Shop.UIDiamondsAds)?.Init();
    }

    public void OnAdsShopDone()
    {
        if (WebNetwork.Instance?.OnSendAdsShopReward(OnAdsShopSuccess, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnAdsShopSuccess(string strData)
    {
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        OnUpdateUIInfoEvent?.Invoke();
        var reward = new GDReawrdInfo();
        reward.StartJsonDecode(strData);
        // Without a reward, neither the shop's advertisement tab is updated nor the view tracked.
        if (reward.m_listRewardItem.Count == 0) return;
        (PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_SHOP) as Lobby.Shop.UIShop)?.UpdateADShop();
        AttributionManager.Instance?.AttributionTracking_ShowAds();
    }

    public void OnClickSmith()
    {
        OnCloseMenu();
        if (WebNetwork.Instance?.OnSendEquipMakeInfo(OnSmithInfoSuccess, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnSmithInfoSuccess(string strData)
    {
        // Stored before OpenSmith, which fills the screen from m_getGameInfo.
        m_getGameInfo?.SetSmithInfo(strData);
        OpenSmith();
    }

    public void OnSmithMakeItem(int nIndex)
    {
        if (WebNetwork.Instance?.OnSendEquipMake(nIndex, OnSmithMakeItemSuccess, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnSmithMakeItemSuccess(int nIndex, string strData)
    {
        // One reply carries both the player's changed data and the smith's next state, so it is
        // applied twice. Both must be done before the routine starts, as it looks the crafted item
        // up in the stored data.
        m_getGameInfo?.OnUpdateGameDataInfo(strData);
        m_getGameInfo?.SetSmithInfo(strData);
        StartRoutine(StartSmithMakeItem(strData));
    }

    IEnumerator StartSmithMakeItem(string strData)
    {
        OnUpdateUIInfo();
        // Lets one frame pass after the redraw before the message is built.
        yield return null;
        var reward = new GDReawrdInfo();
        reward.StartJsonDecode(strData);
        if (reward.m_listRewardItem.Count == 0) yield break;
        var first = reward.m_listRewardItem[0];
        // The reward gives only a UID; the full name, grade and type come from the stored item. If
        // that UID is not found as equipment, no message or tracking follows. Only the first
        // reward is announced.
        if (m_getGameInfo?.GetItem(first.m_UID) is not ItemInfoEquip item) yield break;
        SystemPopUpManager.OnLineRewardMessageBox(string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Smith_Make_Complete"),
            UIFunction.GetEquipItemFullName(item)), first);
        AttributionManager.Instance?.AttributionTracking_SmithItem((int)item.GetEquipGradeType(), (int)item.GetEquipType());
    }
}
