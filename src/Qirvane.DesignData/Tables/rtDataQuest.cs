/*
 * Describes a goal by its names, a condition type with three values and a target count, and a
 * reward item with its count. It is a table row in its own right and also the base of
 * rtDataMission, which inherits EncodeDecode unchanged. A change to the coding here therefore
 * reaches both tables.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A goal: a condition counted up to a number, and its reward.</summary>
[rtData(rtDataEnum.TABLE.Quest)]
public class rtDataQuest : rtData
{
    public string m_strViewName = string.Empty;
    public string m_strDescriptionName = string.Empty;
    public int m_ConditionValue_1;
    public int m_ConditionValue_2;
    public int m_ConditionValue_3;
    /// <summary>
    /// Unsigned 64-bit, so a target may exceed the int range, unlike m_RewardCount, which stops at
    /// 2,147,483,647.
    /// </summary>
    public ulong m_ConditionCount;
    public int m_RewardCount;
    public CommDefine.QuestConditionType m_eConditionType;

    public readonly rtDataLinkOne<rtDataItem> linkRewardItem;

    public rtDataQuest(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkRewardItem = new(this, "linkRewardItem");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataQuest(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_strViewName);
        coder.EncodeDecode(eEncodeDecode, ref m_strDescriptionName);
        coder.EncodeDecode(eEncodeDecode, ref m_ConditionValue_1);
        coder.EncodeDecode(eEncodeDecode, ref m_ConditionValue_2);
        coder.EncodeDecode(eEncodeDecode, ref m_ConditionValue_3);
        coder.EncodeDecode(eEncodeDecode, ref m_ConditionCount);
        coder.EncodeDecode(eEncodeDecode, ref m_RewardCount);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eConditionType);
        return !coder.HasError();
    }
}
