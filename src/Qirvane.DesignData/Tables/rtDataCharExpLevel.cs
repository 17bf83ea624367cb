/*
 * Holds one level of the hero experience curve as a level number and two experience amounts, which
 * EncodeDecode moves through the coder in order.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>One level of the hero experience curve.</summary>
[rtData(rtDataEnum.TABLE.CharExpLevel)]
public sealed class rtDataCharExpLevel : rtData
{
    public int m_CharLevel;
    public ulong m_TargetExp;
    public ulong m_AccrueExp;

    public rtDataCharExpLevel(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataCharExpLevel(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_CharLevel);
        // Both amounts are ulong, so swapping these calls would exchange them without any type
        // mismatch.
        coder.EncodeDecode(eEncodeDecode, ref m_TargetExp);
        coder.EncodeDecode(eEncodeDecode, ref m_AccrueExp);
        return !coder.HasError();
    }
}
