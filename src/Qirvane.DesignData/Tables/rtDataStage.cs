/*
 * Carries what stage rows have in common: a view name, a stage type, and the names of the level
 * file, environment effect and music. The duel, expedition and rank stages derive from it and run
 * this EncodeDecode before their own fields.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The shared part of every stage row: its layout file, music and environment effect.</summary>
[rtData(rtDataEnum.TABLE.Stage)]
public class rtDataStage : rtData
{
    public string m_strViewName = string.Empty;
    public CommDefine.StageType m_eStageType;
    public string m_LevelnfoFileName = string.Empty;
    public string m_EnvironmentEffectName = string.Empty;
    public string m_BGMName = string.Empty;

    public rtDataStage(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataStage(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_strViewName);
        // The enum sits second, between the strings, and not at the end as in rtDataQuest and
        // rtDataSkill.
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eStageType);
        coder.EncodeDecode(eEncodeDecode, ref m_LevelnfoFileName);
        coder.EncodeDecode(eEncodeDecode, ref m_EnvironmentEffectName);
        coder.EncodeDecode(eEncodeDecode, ref m_BGMName);
        return !coder.HasError();
    }
}
