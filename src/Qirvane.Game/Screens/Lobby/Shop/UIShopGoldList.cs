using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>The gold page of the shop.</summary>
public class UIShopGoldList : UIShopItemList
{
    protected override CommDefine.ShopCategoryType Category => CommDefine.ShopCategoryType.SCT_Gold;
}
