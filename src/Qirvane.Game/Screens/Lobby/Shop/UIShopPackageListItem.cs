/*
 * Shows one package row and passes it to the buy handler when clicked. SetInfo fills everything,
 * while OnRefeshInfo rewrites just the title, the one text that depends on the purchase count.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>A package: its title with the purchases made against the limit, picture, texts and price.</summary>
public class UIShopPackageListItem : UIListItemBase
{
    public rtDataShop? m_dataShop;
    public Label? m_textTitle;
    public Label? m_textItemName;
    public Label? m_textItemDescription;
    public Image? m_imageItemIcon;
    public Label? m_textPayCount;
    public Label? m_textRemainTime;
    public Action<rtDataShop>? OnBuyEvent;

    public void SetEvent(Action<rtDataShop>? buyEvent) => OnBuyEvent = buyEvent;

    /// <summary>
    /// The limit record may be null for a package the player has not bought; the title then counts
    /// 0 purchases.
    /// </summary>
    public void SetInfo(rtDataShop row, GDShopBuyLimitedInfo? limit)
    {
        m_dataShop = row;
        SetTitle(row, limit);
        IUITools.SetLabelText(m_textItemName, qirDataManager.ToLocalize(row.m_strViewName));
        IUITools.SetLabelText(m_textItemDescription, qirDataManager.ToLocalize(row.m_strShopItemTitleDescription));
        IUITools.SetAtlasSprite(m_imageItemIcon, row.m_strShopImageName, false);
        IUITools.SetLabelText(m_textPayCount, QuorinFunction.PositionalNumber(row.m_PaymentItemCount));
        IUITools.SetLabelText(m_textRemainTime, qirDataManager.ToLocalize("$strKey_Shop_RefreshTime"));
    }

    /// <summary>
    /// Does nothing before the first SetInfo, and leaves the title as it stands when the player has
    /// no record for this row.
    /// </summary>
    public void OnRefeshInfo(PlayerGameInfo gameInfo)
    {
        if (m_dataShop is { } row && gameInfo.GetShopBuyLimitedInfo(row.Index) is { } limit) SetTitle(row, limit);
    }

    public void OnClickBuy()
    {
        if (m_dataShop is { } row) OnBuyEvent?.Invoke(row);
    }

    /// <summary>
    /// The localized text takes the count as {0} and the limit as {1}: one purchase of a row
    /// limited to 3 passes 1 and 3.
    /// </summary>
    void SetTitle(rtDataShop row, GDShopBuyLimitedInfo? limit) =>
        IUITools.SetLabelText(m_textTitle, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Shop_Package_Item_Title"),
            limit?.m_nBuyCount ?? 0, row.m_BuyLimitedCount));
}
