using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>
/// A shop page's catalogue list: the rows of one category in catalogue order, one item per row, reused by position
/// on every fill and the surplus hidden. The list is not virtualised.
/// </summary>
public abstract class UIShopList : UIListBase
{
    public string m_strItemTemplate = "UI_ShopListItem";
    public Action<rtDataShop>? OnBuyEvent;

    protected override void OnCreate()
    {
        BindOwnParts(m_strItemTemplate);
        base.OnCreate();
    }

    public void SetEvent(Action<rtDataShop>? buyEvent) => OnBuyEvent = buyEvent;

    public abstract void SetInfo(PlayerGameInfo gameInfo);

    /// <summary>Whether a row belongs on the page of a category: packages and diamonds list only one store's rows.</summary>
    public static bool Lists(rtDataShop row, CommDefine.ShopCategoryType eCategory) =>
        row.m_eShopCategoryType == eCategory &&
        (eCategory is not (CommDefine.ShopCategoryType.SCT_Package or CommDefine.ShopCategoryType.SCT_Dia) ||
         row.m_ShopMarketID == CommDefine.ShopMarketID.SMI_Aos);

    /// <summary>The common fill: every listed row of the category gets the item of its position.</summary>
    public void SetInfo(PlayerGameInfo gameInfo, CommDefine.ShopCategoryType eCategory)
    {
        var nIndex = 0;
        float x = 0, y = 0;
        foreach (var row in qirDataManager.m_dicShop.Values)
        {
            if (!Lists(row, eCategory)) continue;
            CreateShopItem(gameInfo, row, nIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), ref nIndex, ref x, ref y);
        }
        HideFrom(nIndex);
        CalRectScroll();
        InitScrollView();
    }

    public virtual void CreateShopItem(PlayerGameInfo gameInfo, rtDataShop row, string strName, ref int nIndex, ref float x, ref float y)
    {
    }

    public virtual void CreateShopItem(PlayerGameInfo gameInfo, rtDataAdsShopReward row, bool bTaken, string strName, ref int nIndex, ref float x, ref float y)
    {
    }

    public virtual void OnRefreshInfo(PlayerGameInfo gameInfo)
    {
    }

    /// <summary>Every row has its own item, so scrolling hides none.</summary>
    protected override void UpdateRemainList(int nIndex, int nStart, float x, float y)
    {
    }

    public override int GetDataCount() => m_listItem.Count(item => item.SceneObject.ActiveSelf);

    /// <summary>The item at a position, shown and moved, or a new one from the template.</summary>
    protected UIListItemBase? TakeItem(string strName, ref int nIndex, ref float x, ref float y, out bool bCreated)
    {
        bCreated = nIndex >= m_listItem.Count;
        if (bCreated) return CreateItem(strName, ref nIndex, ref x, ref y);
        var item = m_listItem[nIndex];
        IUITools.SetActive(item, true);
        RePosition(item, ref x, ref y);
        nIndex++;
        return item;
    }

    protected void HideFrom(int nIndex)
    {
        for (var i = nIndex; i < m_listItem.Count; i++) IUITools.SetActive(m_listItem[i], false);
    }
}
