/*
 * Extends an item with a currency type and three recharge settings. EncodeDecode writes or reads
 * the item part first, then these four fields.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>Diamonds or gold.</summary>
[rtData(rtDataEnum.TABLE.Currency)]
public sealed class rtDataCurrency : rtDataItem
{
    public CommDefine.CurrencyType m_eCurrencyType;
    public bool m_ChargeItem;
    /// <summary>
    /// A byte, so the limit cannot exceed 255.
    /// </summary>
    public byte m_ChargeMaxCount;
    public int m_ChargeTime;

    public rtDataCurrency(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataCurrency(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // The base result is ignored; the returned value depends on the coder's error state after
        // the last field.
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eCurrencyType);
        coder.EncodeDecode(eEncodeDecode, ref m_ChargeItem);
        coder.EncodeDecode(eEncodeDecode, ref m_ChargeMaxCount);
        coder.EncodeDecode(eEncodeDecode, ref m_ChargeTime);
        return !coder.HasError();
    }
}
