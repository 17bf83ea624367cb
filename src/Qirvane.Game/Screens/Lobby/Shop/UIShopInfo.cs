/*
 * Asks the player to confirm a purchase. The owner sets the handler with SetEvent and fills the
 * box with SetInfo, which keeps the row for the buttons. OnClickBuy then either shows a notice for
 * a used-up cash limit or passes the row to the handler and closes. Picture and price come from
 * the static helpers of UIShopListItem, so the box and the list follow the same rules.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby.Rewards;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>
/// The confirmation of every purchase: the row's picture, name, long description and price, with buy and cancel.
/// A cash row whose limit is used up is refused here; everything else is handed back to the shop.
/// </summary>
public class UIShopInfo : UIPopUp
{
    /// <summary>
    /// Matched to m_textLocalize by position, so the order here must follow the order of the labels
    /// there; SetLocalize stops at the shorter of the two.
    /// </summary>
    static readonly string[] s_labels =
    [
        "$strKey_Shop_Info_Name", "$strKey_Shop_Info_DoNotCancle_Subscription", "$strKey_Shop_Info_Warning",
        "$strKey_Shop_DetailInfo", "$strKey_UI_CANCEL", "$strKey_Probabilityinfo",
    ];

    /// <summary>The shop's rate page and its purchase terms, both served with the game's content.</summary>
    public static string PurchaseTermsPage { get; set; } = "shop/terms.html";
    public static string ProbabilityPage { get; set; } = "shop/rates.html";

    public rtDataShop? m_dataShop;
    public Image? m_imageBuyItem;
    public Label? m_textBuyItemName;
    public Label? m_textBuyItemDescription;
    public UIPostInfoScroll? m_UIPostInfoScroll;
    public Image? m_imagePayItem;
    public Label? m_textPayCount;
    public Label? m_textPayCurrency;
    public string m_strCurrency = string.Empty;
    public string m_strPaymentItemCount = string.Empty;
    public Image? m_imageTag;
    public SceneObject? m_objMonthLimite;
    public SceneObject? m_objRemainTime;
    public Action<rtDataShop, string>? OnBuyEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_SHOP_INFO;

    public override void SetLocalize()
    {
        for (var i = 0; i < s_labels.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_labels[i]));
    }

    public void SetEvent(Action<rtDataShop, string>? buyEvent) => OnBuyEvent = buyEvent;

    public void SetInfo(rtDataShop row)
    {
        m_dataShop = row;
        IUITools.SetActive(m_objMonthLimite, false);
        IUITools.SetActive(m_objRemainTime, false);
        IUITools.SetActive(m_imageTag, false);
        IUITools.SetAtlasSprite(m_imageBuyItem, UIShopListItem.ShopImage(row), false);
        IUITools.SetLabelText(m_textBuyItemName, qirDataManager.ToLocalize(row.m_strViewName));
        IUITools.SetLabelText(m_textBuyItemDescription, string.Empty);
        IUITools.SetLabelText(m_textBuyItemDescription, qirDataManager.ToLocalize(row.m_strShopItemDescription));
        // Comes after the description is set, so the scroll receives the label with this row's
        // text already in it.
        m_UIPostInfoScroll?.SetInfo(m_textBuyItemDescription);
        SetPayInfo(row);
    }

    /// <summary>
    /// ShowPrice updates the controls and returns the texts kept here: a cash row gives its price
    /// and the won sign, any other row its price and an empty currency.
    /// </summary>
    public void SetPayInfo(rtDataShop row) =>
        (m_strPaymentItemCount, m_strCurrency) = UIShopListItem.ShowPrice(row, m_imagePayItem, m_textPayCount, m_textPayCurrency);

    public void OnClickBuy()
    {
        if (m_dataShop is not { } row) return;
        // With a limit of 3, a recorded count of 2 passes and 3 is refused. A limit of 0 means no
        // limit, and a missing player or purchase record also lets the row through.
        if (IsCashLimitReached(row, PlayerGameInfo.Instance))
        {
            // The purchase stays refused even when the message box cannot be opened, because the
            // return below stands outside this test. The info box remains open.
            if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_MESSAGEBOX) is UIMessageBox box)
                box.SetInfo(qirDataManager.ToLocalize("$strKey_UI_Notice"),
                    qirDataManager.ToLocalize("$strKey_NetworkError_Message_WNRS_SHOP_BUY_LIMITE_OVER_ERROR"), string.Empty,
                    qirDataManager.ToLocalize("$strKey_UI_YES"), qirDataManager.ToLocalize("$strKey_UI_NO"), null);
            return;
        }
        // The handler runs first, while this box is still open; Close follows whether or not a
        // handler is set.
        OnBuyEvent?.Invoke(row, string.Empty);
        Close();
    }

    /// <summary>Only a cash row is limited on this side; the server refuses any other row past its limit.</summary>
    public static bool IsCashLimitReached(rtDataShop row, PlayerGameInfo? gameInfo) =>
        row.linkPaymentItem?.m_eItemType == CommDefine.ItemType.IT_Cash && row.m_BuyLimitedCount != 0 &&
        gameInfo?.GetShopBuyLimitedInfo(row.Index) is { } limit && limit.m_nBuyCount >= row.m_BuyLimitedCount;

    public void OnClickPurchaseDec() => MirqSDKManaer.Instance?.MirqWebView(Page(PurchaseTermsPage));

    public void OnClickPurchasePercent() => MirqSDKManaer.Instance?.MirqWebView(Page(ProbabilityPage));

    /// <summary>
    /// The two parts are joined with no separator, so the slash between them must come from the
    /// address or the path. The address is read at each click.
    /// </summary>
    static string Page(string path) => string.Format(CultureInfo.InvariantCulture, "{0}{1}", Online.OnlineSettings.Current.ServerAddress, path);
}
