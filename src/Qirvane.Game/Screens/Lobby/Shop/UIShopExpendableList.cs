using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>The expendable page of the shop.</summary>
public class UIShopExpendableList : UIShopItemList
{
    protected override CommDefine.ShopCategoryType Category => CommDefine.ShopCategoryType.SCT_Expendable;
}
