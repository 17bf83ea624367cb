/*
 * Extends the plain item row with a cool time, a game item type and a buff link, on top of the
 * fields inherited from rtDataItem.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A consumable or material.</summary>
[rtData(rtDataEnum.TABLE.GameItem)]
public sealed class rtDataGameItem : rtDataItem
{
    public float m_fGameItemCoolTime;
    public CommDefine.GameItemType m_eGameItemType;

    public readonly rtDataLinkOne<rtDataBuff> linkGameItemBuff;

    public rtDataGameItem(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkGameItemBuff = new(this, "linkGameItemBuff");
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataGameItem(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // The four rtDataItem fields go first, so the cool time is the fifth value coded and the
        // game item type the sixth.
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecode(eEncodeDecode, ref m_fGameItemCoolTime);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eGameItemType);
        return !coder.HasError();
    }
}
