/*
 * Opens the shared reward popup and fills it with a localized title, a description naming the item
 * and the reward record. UIBreak calls it once the server's break answer has been reported.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>The one-item reward result the workshops show for what breaking or a failed blessing gives back.</summary>
public static class RewardResult
{
    public static UIItemRewardResult? Show(string strTitleKey, GDItemInfo reward)
    {
        // Callers get null when the popup did not open as a UIItemRewardResult, so the result must
        // be checked before use.
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_ITEM_REWARD_RESULT) is not UIItemRewardResult result) return null;
        var row = qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, reward.m_nDataIndex) as rtDataItem;
        var name = qirDataManager.ToLocalize(row?.m_strViewName ?? string.Empty);
        result.SetInfo(qirDataManager.ToLocalize(strTitleKey),
            string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Equip_Break_Reward_Description"), name), reward);
        return result;
    }
}
