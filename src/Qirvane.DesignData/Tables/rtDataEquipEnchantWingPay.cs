/*
 * Holds the item and amount needed for one wing level, moved through the coder as three numbers.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The upgrade price of one wing level.</summary>
[rtData(rtDataEnum.TABLE.EquipEnchantWingPay)]
public sealed class rtDataEquipEnchantWingPay : rtData
{
    public byte m_btLevel;
    /// <summary>
    /// A plain int, not a link object.
    /// </summary>
    public int m_nUseItem;
    /// <summary>
    /// A short, so the amount tops out at 32,767; a wider type would change the layout.
    /// </summary>
    public short m_sPayCount;

    public rtDataEquipEnchantWingPay(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataEquipEnchantWingPay(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_btLevel);
        coder.EncodeDecode(eEncodeDecode, ref m_nUseItem);
        coder.EncodeDecode(eEncodeDecode, ref m_sPayCount);
        return !coder.HasError();
    }
}
