/*
 * Lists the random-box rows, handing each new item the handler kept in OnBuyRoyalBoxEvent.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>The random-box page: every box row, of every store.</summary>
public class UIShopRoyalBoxList : UIShopList
{
    public Action<rtDataShop>? OnBuyRoyalBoxEvent;

    public UIShopRoyalBoxList() => m_strItemTemplate = "UI_ShopRoyalBoxListItem";

    /// <summary>
    /// Hides the base method instead of overriding it, so it must be called through this type for
    /// the box handler to be set.
    /// </summary>
    public new void SetEvent(Action<rtDataShop>? buyEvent)
    {
        OnBuyRoyalBoxEvent = buyEvent;
        base.SetEvent(buyEvent);
    }

    public override void SetInfo(PlayerGameInfo gameInfo) => SetInfo(gameInfo, CommDefine.ShopCategoryType.SCT_RoyalBox);

    public override void CreateShopItem(PlayerGameInfo gameInfo, rtDataShop row, string strName, ref int nIndex, ref float x, ref float y)
    {
        if (TakeItem(strName, ref nIndex, ref x, ref y, out var bCreated) is not UIShopRoyalBoxListItem item) return;
        // Given at creation alone, so SetEvent must come before the first fill.
        if (bCreated) item.SetEvent(OnBuyRoyalBoxEvent);
        item.SetInfo(row);
    }
}
