/*
 * Extends an item with seven numbered slots, each split between a count field and a link field.
 * The constructor builds the link of each slot, while EncodeDecode codes the item part and then
 * the seven counts. The slots are not an array, so an added slot needs its own count, link,
 * constructor line and coder call.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A package of up to seven items; each count goes with the link of the same number.</summary>
[rtData(rtDataEnum.TABLE.PackageItem)]
public sealed class rtDataPackageItem : rtDataItem
{
    public int m_nItemCount_1;
    public int m_nItemCount_2;
    public int m_nItemCount_3;
    public int m_nItemCount_4;
    public int m_nItemCount_5;
    public int m_nItemCount_6;
    public int m_nItemCount_7;

    public readonly rtDataLinkOne<rtDataItem> linkItem_1;
    public readonly rtDataLinkOne<rtDataItem> linkItem_2;
    public readonly rtDataLinkOne<rtDataItem> linkItem_3;
    public readonly rtDataLinkOne<rtDataItem> linkItem_4;
    public readonly rtDataLinkOne<rtDataItem> linkItem_5;
    public readonly rtDataLinkOne<rtDataItem> linkItem_6;
    public readonly rtDataLinkOne<rtDataItem> linkItem_7;

    public rtDataPackageItem(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        // Each link receives its field name as text, which the compiler does not check against the
        // field, so a rename has to be made in both places.
        linkItem_1 = new(this, "linkItem_1");
        linkItem_2 = new(this, "linkItem_2");
        linkItem_3 = new(this, "linkItem_3");
        linkItem_4 = new(this, "linkItem_4");
        linkItem_5 = new(this, "linkItem_5");
        linkItem_6 = new(this, "linkItem_6");
        linkItem_7 = new(this, "linkItem_7");
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataPackageItem(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        base.EncodeDecode(eEncodeDecode, coder);
        // After the four item fields, the count of slot 1 is the fifth value coded and that of
        // slot 7 the eleventh.
        coder.EncodeDecode(eEncodeDecode, ref m_nItemCount_1);
        coder.EncodeDecode(eEncodeDecode, ref m_nItemCount_2);
        coder.EncodeDecode(eEncodeDecode, ref m_nItemCount_3);
        coder.EncodeDecode(eEncodeDecode, ref m_nItemCount_4);
        coder.EncodeDecode(eEncodeDecode, ref m_nItemCount_5);
        coder.EncodeDecode(eEncodeDecode, ref m_nItemCount_6);
        coder.EncodeDecode(eEncodeDecode, ref m_nItemCount_7);
        return !coder.HasError();
    }
}
