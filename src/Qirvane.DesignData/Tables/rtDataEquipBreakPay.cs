/*
 * Maps one equipment grade to its break price. Alloc creates the row, and EncodeDecode moves the
 * grade and then the price through the coder.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The break price of one equipment grade.</summary>
[rtData(rtDataEnum.TABLE.EquipBreakPay)]
public sealed class rtDataEquipBreakPay : rtData
{
    public CommDefine.EquipGradeType m_eGradeType;
    public int m_nBreakPayCount;

    public rtDataEquipBreakPay(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataEquipBreakPay(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // The grade travels as part of the row's data, separate from the index given to the
        // constructor.
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eGradeType);
        coder.EncodeDecode(eEncodeDecode, ref m_nBreakPayCount);
        return !coder.HasError();
    }
}
