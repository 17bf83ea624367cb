/*
 * Pairs one analytics event with two store-specific code strings. Alloc creates the row with both
 * codes empty, and EncodeDecode passes the event and then the codes through the coder.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>Maps one analytics event to the service's event codes per store.</summary>
[rtData(rtDataEnum.TABLE.Attribution)]
public sealed class rtDataAttribution : rtData
{
    public CommDefine.ATTRIBUTIONEVENT m_EventName;
    public string m_strGoogleCode = string.Empty;
    public string m_strOnestoreCode = string.Empty;

    public rtDataAttribution(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataAttribution(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_EventName);
        // Both codes are strings, so exchanging these two calls would still decode but would put
        // each store's code in the other's field.
        coder.EncodeDecode(eEncodeDecode, ref m_strGoogleCode);
        coder.EncodeDecode(eEncodeDecode, ref m_strOnestoreCode);
        return !coder.HasError();
    }
}
