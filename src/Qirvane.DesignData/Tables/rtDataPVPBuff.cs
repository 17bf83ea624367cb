/*
 * Keeps a minimum and a maximum value for one linked buff.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The value range of a duel buff.</summary>
[rtData(rtDataEnum.TABLE.PVPBuff)]
public sealed class rtDataPVPBuff : rtData
{
    public float m_fMinValue;
    public float m_fMaxValue;

    public readonly rtDataLinkOne<rtDataBuff> linkBuff;

    public rtDataPVPBuff(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkBuff = new(this, "linkBuff");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataPVPBuff(eTable, nIndex);

    /// <summary>
    /// Both fields are floats, so call order is all that separates minimum from maximum; linkBuff
    /// is built in the constructor and is not coded here.
    /// </summary>
    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_fMinValue);
        coder.EncodeDecode(eEncodeDecode, ref m_fMaxValue);
        return !coder.HasError();
    }
}
