namespace Qirvane.DesignData.Engine;

/// <summary>The header of a container's plain stream: content type, format version and date.</summary>
public sealed class fileDataHeader
{
    public string m_strContentType = "relation template data file";
    public long m_biVersion = theManagerData.theVersion_Data;
    public string m_strDate = string.Empty;

    public bool EncodeDecode(ENCODEDECODE eDir, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eDir, ref m_strContentType);
        coder.EncodeDecode(eDir, ref m_biVersion);
        coder.EncodeDecode(eDir, ref m_strDate);
        return !coder.HasError();
    }
}
