/*
 * Holds one day of an attendance calendar: the day number, the reward count and a link to the
 * rewarded item. It is left unsealed because rtDataAttendanceNewUserEvent reuses its fields, link
 * and EncodeDecode.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>One day of the attendance calendar.</summary>
[rtData(rtDataEnum.TABLE.Attendance)]
public class rtDataAttendance : rtData
{
    public int m_nDay;
    public int m_RewardCount;

    public readonly rtDataLinkOne<rtDataItem> linkRewardItem;

    public rtDataAttendance(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkRewardItem = new(this, "linkRewardItem");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataAttendance(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // The derived event calendar inherits this sequence, so a change here alters the layout of
        // both tables.
        coder.EncodeDecode(eEncodeDecode, ref m_nDay);
        coder.EncodeDecode(eEncodeDecode, ref m_RewardCount);
        return !coder.HasError();
    }
}
