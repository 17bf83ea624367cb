using Qirvane.DesignData.Engine;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>The package page: each row with its purchase count against its limit.</summary>
public class UIShopPackageList : UIShopList
{
    public UIShopPackageList() => m_strItemTemplate = "UI_ShopPackageListItem";

    public override void SetInfo(PlayerGameInfo gameInfo) => SetInfo(gameInfo, CommDefine.ShopCategoryType.SCT_Package);

    public override void CreateShopItem(PlayerGameInfo gameInfo, rtDataShop row, string strName, ref int nIndex, ref float x, ref float y)
    {
        if (TakeItem(strName, ref nIndex, ref x, ref y, out var bCreated) is not UIShopPackageListItem item) return;
        if (bCreated) item.SetEvent(OnBuyEvent);
        item.SetInfo(row, gameInfo.GetShopBuyLimitedInfo(row.Index));
    }

    /// <summary>After a cash purchase: the shown packages read their purchase counts again.</summary>
    public override void OnRefreshInfo(PlayerGameInfo gameInfo)
    {
        foreach (var item in m_listItem)
            if (item.SceneObject.ActiveSelf && item is UIShopPackageListItem package) package.OnRefeshInfo(gameInfo);
    }
}
