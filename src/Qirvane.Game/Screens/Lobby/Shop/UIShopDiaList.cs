using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>The diamond page of the shop.</summary>
public class UIShopDiaList : UIShopItemList
{
    protected override CommDefine.ShopCategoryType Category => CommDefine.ShopCategoryType.SCT_Dia;
}
