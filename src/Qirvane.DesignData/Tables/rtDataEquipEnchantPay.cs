/*
 * Holds the enchant price settings of one grade: a starting amount and a rate. The row only
 * carries them, and no price is worked out here.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The enchant price of one equipment grade.</summary>
[rtData(rtDataEnum.TABLE.EquipEnchantPay)]
public sealed class rtDataEquipEnchantPay : rtData
{
    public CommDefine.EquipGradeType m_eGradeType;
    public int m_nStartFixedPayCount;
    public float m_fPayRate;

    public rtDataEquipEnchantPay(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataEquipEnchantPay(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eGradeType);
        // The int amount precedes the float rate; reordering them would misread existing data.
        coder.EncodeDecode(eEncodeDecode, ref m_nStartFixedPayCount);
        coder.EncodeDecode(eEncodeDecode, ref m_fPayRate);
        return !coder.HasError();
    }
}
