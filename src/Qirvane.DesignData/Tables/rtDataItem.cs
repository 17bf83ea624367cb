/*
 * Carries the names, type and icon that items have in common, both as a row of its own and as the
 * base of the game, guardian, package and random box items. Those classes run this EncodeDecode
 * before coding their own fields.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The shared part of every item row; rows of the table itself are the plain items.</summary>
[rtData(rtDataEnum.TABLE.Item)]
public class rtDataItem : rtData
{
    public string m_strViewName = string.Empty;
    public string m_strDescriptionName = string.Empty;
    public CommDefine.ItemType m_eItemType;
    public string m_strIconName = string.Empty;

    public rtDataItem(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataItem(eTable, nIndex);

    /// <summary>
    /// A field added here moves the position of the derived classes' own values as well.
    /// </summary>
    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_strViewName);
        coder.EncodeDecode(eEncodeDecode, ref m_strDescriptionName);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eItemType);
        coder.EncodeDecode(eEncodeDecode, ref m_strIconName);
        return !coder.HasError();
    }
}
