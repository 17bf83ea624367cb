namespace Qirvane.DesignData.Engine;

/// <summary>A link entry: the owner row, the link's name and how many anchors follow.</summary>
public sealed class fileDataLinkShip
{
    public rtDataEnum.TABLE m_eTable;
    public int m_nIndex;
    public string m_strLinkname = string.Empty;
    public short m_sCount;

    public bool EncodeDecode(ENCODEDECODE eDir, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eDir, ref m_eTable);
        coder.EncodeDecode(eDir, ref m_nIndex);
        coder.EncodeDecode(eDir, ref m_strLinkname);
        coder.EncodeDecode(eDir, ref m_sCount);
        return !coder.HasError();
    }
}
