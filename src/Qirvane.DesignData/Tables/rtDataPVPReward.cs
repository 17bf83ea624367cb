/*
 * Maps a span of ranks to two rewards, each made of a count and an item link with the same suffix.
 * EncodeDecode carries the ranks and counts, while the links stay outside it.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The duel ranking reward of one rank range.</summary>
[rtData(rtDataEnum.TABLE.PVPReward)]
public sealed class rtDataPVPReward : rtData
{
    public int m_RankStart;
    public int m_RankEnd;
    /// <summary>
    /// Unsigned 64-bit, so both reward counts can exceed the int limit of 2,147,483,647; code that
    /// narrows them must allow for overflow.
    /// </summary>
    public ulong m_RewardCount_1;
    public ulong m_RewardCount_2;

    public readonly rtDataLinkOne<rtDataItem> linkRewardItem_1;
    public readonly rtDataLinkOne<rtDataItem> linkRewardItem_2;

    public rtDataPVPReward(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkRewardItem_1 = new(this, "linkRewardItem_1");
        linkRewardItem_2 = new(this, "linkRewardItem_2");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataPVPReward(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_RankStart);
        coder.EncodeDecode(eEncodeDecode, ref m_RankEnd);
        coder.EncodeDecode(eEncodeDecode, ref m_RewardCount_1);
        coder.EncodeDecode(eEncodeDecode, ref m_RewardCount_2);
        return !coder.HasError();
    }
}
