namespace Qirvane.DesignData.Engine;

/// <summary>The prototype in front of each row: the table that decides the row's class, and its index.</summary>
public sealed class fileDataProto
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
