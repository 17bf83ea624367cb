/*
 * Extends an item with a use time and a list of links to the buffs it grants. The constructor
 * binds the list, and EncodeDecode adds the use time after the item fields.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>An item that grants timed buffs.</summary>
[rtData(rtDataEnum.TABLE.BuffItem)]
public sealed class rtDataBuffItem : rtDataItem
{
    public int m_nBuffItemUseTime;

    public readonly rtDataLinkList<rtDataBuff> linkBuffItemBuff;

    public rtDataBuffItem(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkBuffItemBuff = new(this, "linkBuffItemBuff");
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataBuffItem(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // Item fields come first in the stream; the use time follows them.
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecode(eEncodeDecode, ref m_nBuffItemUseTime);
        return !coder.HasError();
    }
}
