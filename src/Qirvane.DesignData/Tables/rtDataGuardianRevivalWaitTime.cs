/*
 * Holds the revival wait and the cure and remove costs for one evolution count. Unlike
 * rtDataGuardianEvolution it has no guardian link, so m_EvolutionCount ties a row to a step and
 * not to any one guardian.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>Revival wait and prices of one evolution step, shared by all guardians.</summary>
[rtData(rtDataEnum.TABLE.GuardianRevivalWaitTime)]
public sealed class rtDataGuardianRevivalWaitTime : rtData
{
    public byte m_EvolutionCount;
    public int m_nRevivalWaitTime;
    /// <summary>
    /// A plain int where other tables use rtDataLinkOne, so nothing in this class turns it into an
    /// item row; m_RemoveUseItem is kept the same way.
    /// </summary>
    public int m_CureUseItem;
    public byte m_CureHpRate;
    public int m_CureUseCount;
    public int m_RemoveUseItem;
    public int m_RemoveUseCount;

    public rtDataGuardianRevivalWaitTime(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataGuardianRevivalWaitTime(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_EvolutionCount);
        coder.EncodeDecode(eEncodeDecode, ref m_nRevivalWaitTime);
        coder.EncodeDecode(eEncodeDecode, ref m_CureUseItem);
        coder.EncodeDecode(eEncodeDecode, ref m_CureHpRate);
        coder.EncodeDecode(eEncodeDecode, ref m_CureUseCount);
        coder.EncodeDecode(eEncodeDecode, ref m_RemoveUseItem);
        coder.EncodeDecode(eEncodeDecode, ref m_RemoveUseCount);
        return !coder.HasError();
    }
}
