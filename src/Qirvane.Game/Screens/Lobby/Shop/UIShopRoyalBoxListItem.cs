/*
 * Fills one shop entry from a data row and passes that row to a buy callback when the entry is
 * clicked. SetInfo keeps the row that OnClickBuy later hands over, so a click does nothing until
 * both SetInfo and SetEvent have supplied their part.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>A random box: the picture of its kind, its own picture, texts and price.</summary>
public class UIShopRoyalBoxListItem : UIListItemBase
{
    public rtDataShop? m_dataShop;
    public Image? m_imageEquipType;
    public Image? m_imageItemIcon;
    public Label? m_textItemName;
    public Label? m_textItemDescription;
    public Label? m_textPayCount;
    public Action<rtDataShop>? OnBuyShopEvent;

    public void SetEvent(Action<rtDataShop>? buyEvent) => OnBuyShopEvent = buyEvent;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_UI_Open", "$strKey_Shop_RoyalBox_Item_Description"];
        // Keys and labels are paired by position, so the order of the keys must match that of
        // m_textLocalize; the loop stops at the shorter of the two.
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetInfo(rtDataShop row)
    {
        m_dataShop = row;
        // Armor and accessory boxes have pictures of their own; any other type, including one
        // added later, gets the weapon picture.
        IUITools.SetAtlasSprite(m_imageEquipType, row.m_eRoyalBoxType switch
        {
            CommDefine.RoyalBoxType.RBT_Armor => "img_shop_boxarmor_01",
            CommDefine.RoyalBoxType.RBT_Accessory => "img_shop_boxaccessories_01",
            _ => "img_shop_boxWeapon_01",
        }, false);
        IUITools.SetAtlasSprite(m_imageItemIcon, row.m_strShopImageName, false);
        IUITools.SetLabelText(m_textItemName, qirDataManager.ToLocalize(row.m_strViewName));
        IUITools.SetLabelText(m_textItemDescription, qirDataManager.ToLocalize(row.m_strShopItemTitleDescription));
        IUITools.SetLabelText(m_textPayCount, QuorinFunction.PositionalNumber(row.m_PaymentItemCount));
    }

    public void OnClickBuy()
    {
        if (m_dataShop is { } row) OnBuyShopEvent?.Invoke(row);
    }
}
