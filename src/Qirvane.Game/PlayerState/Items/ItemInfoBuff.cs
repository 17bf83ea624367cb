using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>A bought buff item that runs until its end time.</summary>
public sealed class ItemInfoBuff : ItemInfo
{
    public rtDataBuffItem m_dataBuffItem = null!;
    public GDBuffItemInfo m_BuffItemInfo = null!;

    public override void SetData(rtDataItem dataItem, GDItemInfo info)
    {
        base.SetData(dataItem, info);
        m_dataBuffItem = (rtDataBuffItem)dataItem;
        m_BuffItemInfo = (GDBuffItemInfo)info;
    }

    public DateTime GetEndDateTime() => m_BuffItemInfo.m_dateEndDateTime;

    /// <summary>The buffs the item applies, as a new list.</summary>
    public List<rtDataBuff> GetBuff() => [.. m_dataBuffItem.linkBuffItemBuff.ToList()];
}
