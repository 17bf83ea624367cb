namespace Qirvane.DesignData.Engine;

/// <summary>The closing record of a container's plain stream.</summary>
public sealed class fileDataFooter
{
    public string m_strContentType = "relation template data file end";

    public bool EncodeDecode(ENCODEDECODE eDir, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eDir, ref m_strContentType);
        return !coder.HasError();
    }
}
