/*
 * Carries the play limits of one stage mode between memory and a coder. Alloc runs the
 * constructor, which creates both links, and EncodeDecode then hands each plain field to the coder
 * by reference, so one method serves both directions.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The play limits of one mode.</summary>
[rtData(rtDataEnum.TABLE.StageMode)]
public sealed class rtDataStageMode : rtData
{
    public CommDefine.StageModeType m_eStageModeType;
    public bool m_bPlayLimit;
    public byte m_DayPlayCount;
    public byte m_FreeCount;
    public int m_PayCount;

    public readonly rtDataLinkOne<rtDataItem> linkPayItem;
    public readonly rtDataLinkOne<rtDataAdventureStage> linkClearAdventureStage;

    public rtDataStageMode(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkPayItem = new(this, "linkPayItem");
        linkClearAdventureStage = new(this, "linkClearAdventureStage");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataStageMode(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // The call order is the row's layout, so a new or moved field changes it for reading and
        // writing alike. The two links take no part here.
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eStageModeType);
        coder.EncodeDecode(eEncodeDecode, ref m_bPlayLimit);
        coder.EncodeDecode(eEncodeDecode, ref m_DayPlayCount);
        coder.EncodeDecode(eEncodeDecode, ref m_FreeCount);
        coder.EncodeDecode(eEncodeDecode, ref m_PayCount);
        return !coder.HasError();
    }
}
