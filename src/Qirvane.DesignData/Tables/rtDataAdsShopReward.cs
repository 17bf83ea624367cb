/*
 * Holds one shop video reward as a cool time, a count and a link to the rewarded item. Alloc
 * builds the row with its link in place, then EncodeDecode moves the two values through the coder
 * in the caller's direction.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The reward of one advertising video offered in the shop.</summary>
[rtData(rtDataEnum.TABLE.AdsShopReward)]
public sealed class rtDataAdsShopReward : rtData
{
    public int m_CoolTime;
    public ulong m_RewardCount;

    public readonly rtDataLinkOne<rtDataItem> linkRewardItem;

    public rtDataAdsShopReward(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkRewardItem = new(this, "linkRewardItem");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataAdsShopReward(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // Cool time precedes reward count in both directions, so swapping the calls breaks data
        // already written.
        coder.EncodeDecode(eEncodeDecode, ref m_CoolTime);
        coder.EncodeDecode(eEncodeDecode, ref m_RewardCount);
        return !coder.HasError();
    }
}
