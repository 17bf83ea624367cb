namespace Qirvane.DesignData.Engine;

/// <summary>A text key and its text in one language; each language table has its own class of this layout.</summary>
public abstract class rtDataLanguage : rtData
{
    public string m_strKey = string.Empty;
    public string m_strValue = string.Empty;

    protected rtDataLanguage(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_strKey);
        coder.EncodeDecode(eEncodeDecode, ref m_strValue);
        return !coder.HasError();
    }
}
