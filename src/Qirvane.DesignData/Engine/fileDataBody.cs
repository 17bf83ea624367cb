namespace Qirvane.DesignData.Engine;

/// <summary>A section marker of the plain stream and the number of records that follow it.</summary>
public sealed class fileDataBody(BODYTYPE eData)
{
    public BODYTYPE m_eData = eData;
    public int m_nCount;

    public bool EncodeDecode(ENCODEDECODE eDir, rtDataEncodeDecode coder)
    {
        coder.EncodeDecodeEnum(eDir, ref m_eData);
        coder.EncodeDecode(eDir, ref m_nCount);
        return !coder.HasError();
    }
}
