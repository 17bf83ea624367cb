/*
 * Holds one level step of a skill: which ability changes, its value, the cost and an effect name,
 * with a link to the skill. The guardian, player and passive level classes inherit this coding
 * unchanged.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>One level step of one ability of a skill.</summary>
[rtData(rtDataEnum.TABLE.SkillLevel)]
public class rtDataSkillLevel : rtData
{
    public float m_SkillAbilityValue;
    public string m_strSkillChangeEffectName = string.Empty;
    public int m_LevelUpCost;
    public CommDefine.SkillAbilityType m_eSkillAbilityType;

    public readonly rtDataLinkOne<rtDataSkill> linkSkill;

    public rtDataSkillLevel(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkSkill = new(this, "linkSkill");
    }

    /// <summary>
    /// The passive table's Alloc also builds this class, so the type of a row does not tell which
    /// table it came from.
    /// </summary>
    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataSkillLevel(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_SkillAbilityValue);
        coder.EncodeDecode(eEncodeDecode, ref m_strSkillChangeEffectName);
        coder.EncodeDecode(eEncodeDecode, ref m_LevelUpCost);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eSkillAbilityType);
        return !coder.HasError();
    }
}
