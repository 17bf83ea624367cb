/*
 * Fills a page whose rows need no player data: the derived class names the category, and the base
 * list calls CreateShopItem for each matching row.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>A page of ordinary catalogue rows (diamonds, gold, expendables), by its category.</summary>
public abstract class UIShopItemList : UIShopList
{
    protected abstract CommDefine.ShopCategoryType Category { get; }

    public override void SetInfo(PlayerGameInfo gameInfo) => SetInfo(gameInfo, Category);

    public override void CreateShopItem(PlayerGameInfo gameInfo, rtDataShop row, string strName, ref int nIndex, ref float x, ref float y)
    {
        var item = TakeItem(strName, ref nIndex, ref x, ref y, out var bCreated) as UIShopListItem;
        if (item is null) return;
        // Reused items keep the handler they got when created, so SetEvent must come before the
        // first fill.
        if (bCreated) item.SetEvent(OnBuyEvent);
        item.SetInfo(row);
    }
}
