using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>An ordinary catalogue row: picture, name, price and its buy button.</summary>
public class UIShopListItem : UIListItemBase
{
    public rtDataShop? m_dataShop;
    public Image? m_imageBuyItem;
    public Label? m_textBuyCount;
    public Image? m_imagePayItem;
    public Label? m_textPayCount;
    public Label? m_textPayCurrency;
    public string m_strCurrency = string.Empty;
    public string m_strPaymentItemCount = string.Empty;
    public Action<rtDataShop>? OnBuyEvent;

    public void SetEvent(Action<rtDataShop>? buyEvent) => OnBuyEvent = buyEvent;

    public void SetInfo(rtDataShop row)
    {
        m_dataShop = row;
        SetShopItemName(row);
        SetPayInfo(row);
        SetShopImg(row);
    }

    public void SetShopItemName(rtDataShop row) => IUITools.SetLabelText(m_textBuyCount, qirDataManager.ToLocalize(row.m_strViewName));

    public void SetShopImg(rtDataShop row) => IUITools.SetAtlasSprite(m_imageBuyItem, ShopImage(row), false);

    public void SetPayInfo(rtDataShop row) =>
        (m_strPaymentItemCount, m_strCurrency) = ShowPrice(row, m_imagePayItem, m_textPayCount, m_textPayCurrency);

    public void OnClickBuy()
    {
        if (m_dataShop is { } row) OnBuyEvent?.Invoke(row);
    }

    /// <summary>
    /// The currency symbol of the store's culture (Korean won). Kept as text: the game runs without culture data, where
    /// looking the culture up would throw.
    /// </summary>
    public const string CashCurrencySymbol = "\u20A9";

    /// <summary>The row's own picture, or the bought item's icon when it names none.</summary>
    public static string ShopImage(rtDataShop row) =>
        string.IsNullOrEmpty(row.m_strShopImageName) ? row.linkBuyItem?.m_strIconName ?? string.Empty : row.m_strShopImageName;

    /// <summary>
    /// The price rule shared with the info box: a cash price shows its number beside the currency label, any other
    /// price shows the payment item's icon and its number. Returns the price text and the currency symbol.
    /// </summary>
    public static (string Price, string Currency) ShowPrice(rtDataShop row, Image? payIcon, Label? payCount, Label? payCurrency)
    {
        var price = QuorinFunction.PositionalNumber(row.m_PaymentItemCount);
        IUITools.SetLabelText(payCount, price);
        if (row.linkPaymentItem?.m_eItemType == CommDefine.ItemType.IT_Cash)
        {
            IUITools.SetActive(payIcon, false);
            IUITools.SetActive(payCurrency, true);
            return (price, CashCurrencySymbol);
        }
        IUITools.SetAtlasSprite(payIcon, row.linkPaymentItem?.m_strIconName, false);
        IUITools.SetActive(payIcon, true);
        IUITools.SetActive(payCurrency, false);
        return (price, string.Empty);
    }
}
