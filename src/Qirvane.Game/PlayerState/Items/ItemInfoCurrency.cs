/*
 * Ties an owned currency to its currency row; SetData must run first, since GetGoodsType reads the
 * row it casts and stores, while IsChargeItem answers false without reading anything.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>An owned currency: gems or gold.</summary>
public sealed class ItemInfoCurrency : ItemInfo
{
    public rtDataCurrency m_dataCurrencyItem = null!;

    public override void SetData(rtDataItem dataItem, GDItemInfo info)
    {
        base.SetData(dataItem, info);
        m_dataCurrencyItem = (rtDataCurrency)dataItem;
    }

    public CommDefine.CurrencyType GetGoodsType() => m_dataCurrencyItem.m_eCurrencyType;

    public bool IsChargeItem() => false;
}
