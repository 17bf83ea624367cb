namespace Qirvane.DesignData.Engine;

/// <summary>One row that a link entry appends: its own table id and index.</summary>
public sealed class fileDataLinkAnchor
{
    public rtDataEnum.TABLE m_eTable;
    public int m_nIndex;

    public bool EncodeDecode(ENCODEDECODE eDir, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eDir, ref m_eTable);
        coder.EncodeDecode(eDir, ref m_nIndex);
        return !coder.HasError();
    }
}
