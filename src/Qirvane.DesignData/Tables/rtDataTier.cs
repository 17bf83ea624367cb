/*
 * Carries one duel tier between memory and a coder, with a link to its reward item. Alloc builds
 * the row through the constructor, and EncodeDecode then visits the plain fields in a fixed order
 * for either direction.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A duel tier.</summary>
[rtData(rtDataEnum.TABLE.Tier)]
public sealed class rtDataTier : rtData
{
    /// <summary>
    /// Starts empty, not null, so the name can be read before a decode has filled it.
    /// </summary>
    public string m_strTierName = string.Empty;
    public string m_strTierIconName = string.Empty;
    public int m_nTierGradeGroup;
    public int m_TargetPoint;
    public int m_AccruePoint;
    public ulong m_RewardCount;
    public CommDefine.TierGradeType m_eTierGrade;

    public readonly rtDataLinkOne<rtDataItem> linkRewardItem;

    public rtDataTier(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkRewardItem = new(this, "linkRewardItem");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataTier(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_strTierName);
        coder.EncodeDecode(eEncodeDecode, ref m_strTierIconName);
        coder.EncodeDecode(eEncodeDecode, ref m_nTierGradeGroup);
        coder.EncodeDecode(eEncodeDecode, ref m_TargetPoint);
        coder.EncodeDecode(eEncodeDecode, ref m_AccruePoint);
        coder.EncodeDecode(eEncodeDecode, ref m_RewardCount);
        // The enum has its own coder call and comes last, so a field added above it shifts its
        // place in the row.
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eTierGrade);
        return !coder.HasError();
    }
}
