/*
 * Pairs a number of completed missions with a reward count and a link to the rewarded item. The
 * constructor binds the link, and EncodeDecode moves only the two numbers.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The reward for a number of daily missions completed.</summary>
[rtData(rtDataEnum.TABLE.DailyMissionAccumulateReward)]
public sealed class rtDataDailyMissionAccumulateReward : rtData
{
    /// <summary>
    /// Coded as a single-byte type, so thresholds stop at 255; widening it would change the layout.
    /// </summary>
    public byte m_CompleteCount;
    public int m_RewardCount;

    public readonly rtDataLinkOne<rtDataItem> linkRewardItem;

    public rtDataDailyMissionAccumulateReward(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkRewardItem = new(this, "linkRewardItem");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataDailyMissionAccumulateReward(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_CompleteCount);
        coder.EncodeDecode(eEncodeDecode, ref m_RewardCount);
        return !coder.HasError();
    }
}
