/*
 * Extends an item with equipment types and grades, an int rate array beside each, and a link list
 * of items. The item part is coded first, then the four arrays.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A box that yields a random piece of equipment.</summary>
[rtData(rtDataEnum.TABLE.RandomboxItem)]
public sealed class rtDataRandomBoxItem : rtDataItem
{
    /// <summary>
    /// The four arrays are null until something assigns them, and each type or grade array is coded
    /// just before its rate array without a comparison of their lengths.
    /// </summary>
    public CommDefine.EquipType[]? m_arrayEquipType;
    public int[]? m_arrayEquipTypeRate;
    public CommDefine.EquipGradeType[]? m_arrayEquipGrade;
    public int[]? m_arrayEquipGradeRate;

    public readonly rtDataLinkList<rtDataItem> linkSubEquipItems;

    public rtDataRandomBoxItem(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkSubEquipItems = new(this, "linkSubEquipItems");
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataRandomBoxItem(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_arrayEquipType);
        coder.EncodeDecode(eEncodeDecode, ref m_arrayEquipTypeRate);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_arrayEquipGrade);
        coder.EncodeDecode(eEncodeDecode, ref m_arrayEquipGradeRate);
        return !coder.HasError();
    }
}
