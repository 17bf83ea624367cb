/*
 * Holds one gacha draw as a group index, a rate and an item count, with a link to the item.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A weighted draw within a gacha group.</summary>
[rtData(rtDataEnum.TABLE.Gacha)]
public sealed class rtDataGacha : rtData
{
    public int m_GroupIndex;
    public int m_GetRate;
    public int m_ItemCount;

    public readonly rtDataLinkOne<rtDataItem> linkGachaItem;

    public rtDataGacha(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkGachaItem = new(this, "linkGachaItem");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataGacha(eTable, nIndex);

    /// <summary>
    /// The coder gets no field names, so call order alone tells the three ints apart; swapping two
    /// calls still compiles but mixes up their values.
    /// </summary>
    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_GroupIndex);
        coder.EncodeDecode(eEncodeDecode, ref m_GetRate);
        coder.EncodeDecode(eEncodeDecode, ref m_ItemCount);
        return !coder.HasError();
    }
}
