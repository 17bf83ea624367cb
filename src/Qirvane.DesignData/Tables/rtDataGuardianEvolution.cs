/*
 * Describes one evolution step of a guardian: its count, skill index, level limit, reuse time and
 * two pay counts. The constructor ties the row to its guardian through a link, and EncodeDecode
 * carries the six plain fields in either direction.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>One evolution step of one guardian.</summary>
[rtData(rtDataEnum.TABLE.GuardianEvolution)]
public sealed class rtDataGuardianEvolution : rtData
{
    /// <summary>
    /// As bytes, this field and the next hold 0 to 255, and their declared type also decides which
    /// coder call binds.
    /// </summary>
    public byte m_EvolutionCount;
    public byte m_SkillOpenIndex;
    public int m_LimiteLevel;
    public int m_ReUseTime;
    public int m_EvolutionPayCount;
    public int m_RevivalPayCount;

    public readonly rtDataLinkOne<rtDataGuardian> linkGuardian;

    public rtDataGuardianEvolution(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkGuardian = new(this, "linkGuardian");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataGuardianEvolution(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_EvolutionCount);
        coder.EncodeDecode(eEncodeDecode, ref m_SkillOpenIndex);
        coder.EncodeDecode(eEncodeDecode, ref m_LimiteLevel);
        coder.EncodeDecode(eEncodeDecode, ref m_ReUseTime);
        coder.EncodeDecode(eEncodeDecode, ref m_EvolutionPayCount);
        coder.EncodeDecode(eEncodeDecode, ref m_RevivalPayCount);
        return !coder.HasError();
    }
}
