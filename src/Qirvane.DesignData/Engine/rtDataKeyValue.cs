namespace Qirvane.DesignData.Engine;

/// <summary>A named tuning constant; the registry serves it by key, and a key may appear only once.</summary>
[rtData(rtDataEnum.TABLE.KeyValue)]
public sealed class rtDataKeyValue(rtDataEnum.TABLE eTable, int nIndex) : rtData(eTable, nIndex)
{
    public string m_strKey = string.Empty;
    public double m_dValue;
    public string m_strValue = string.Empty;

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataKeyValue(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_strKey);
        coder.EncodeDecode(eEncodeDecode, ref m_dValue);
        coder.EncodeDecode(eEncodeDecode, ref m_strValue);
        return !coder.HasError();
    }
}
