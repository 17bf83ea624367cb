/*
 * Extends an item row with lower and upper bounds for attack, defence and HP, and links it to the
 * rtDataGuardian row that holds the unit data. The item part is coded before the six bounds.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A guardian as an owned item, with the ranges its base values are rolled in.</summary>
[rtData(rtDataEnum.TABLE.GuardianItem)]
public sealed class rtDataGuardianItem : rtDataItem
{
    /// <summary>
    /// The six bounds start at 1, so a row that has not been decoded yet has the range 1 to 1 for
    /// each stat, not 0 to 0.
    /// </summary>
    public int m_AttackValueMin = 1;
    public int m_AttackValueMax = 1;
    public int m_DefenceValueMin = 1;
    public int m_DefenceValueMax = 1;
    public int m_HPValueMin = 1;
    public int m_HPValueMax = 1;

    public readonly rtDataLinkOne<rtDataGuardian> linkGuardian;

    public rtDataGuardianItem(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkGuardian = new(this, "linkGuardian");
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataGuardianItem(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecode(eEncodeDecode, ref m_AttackValueMin);
        coder.EncodeDecode(eEncodeDecode, ref m_AttackValueMax);
        coder.EncodeDecode(eEncodeDecode, ref m_DefenceValueMin);
        coder.EncodeDecode(eEncodeDecode, ref m_DefenceValueMax);
        coder.EncodeDecode(eEncodeDecode, ref m_HPValueMin);
        coder.EncodeDecode(eEncodeDecode, ref m_HPValueMax);
        return !coder.HasError();
    }
}
