/*
 * Shows one row of the shop's video page, combining the reward row with the item it links to;
 * UIShopADSList supplies the number and the taken flag.
 */
using System.Globalization;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>One video reward of the shop's video page: its number, reward and a mark once taken today.</summary>
public class UIShopADSListItem : UIListItemBase
{
    public Image? m_imageItemIcon;
    public Label? m_textCount;
    public Label? m_textShopName;
    public SceneObject? m_objDone;
    public SceneObject? m_objCount;

    public void SetInfo(rtDataAdsShopReward row, int nNumber, bool bTaken)
    {
        // The link may yield no item. The icon name is then null and the name key empty, while the
        // number, the reward count and the mark are still set.
        var reward = row.linkRewardItem.GetData();
        IUITools.SetAtlasSprite(m_imageItemIcon, reward?.m_strIconName, false);
        // The number is printed as given, with no one added here, so the caller must pass it
        // counted from one.
        IUITools.SetLabelText(m_textCount, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Attendance_Count"), nNumber));
        IUITools.SetLabelText(m_textShopName, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Shop_ADS_Item"),
            qirDataManager.ToLocalize(reward?.m_strViewName ?? string.Empty), QuorinFunction.PositionalNumber(row.m_RewardCount)));
        IUITools.SetActive(m_objDone, bTaken);
        IUITools.SetActive(m_objCount, true);
    }
}
