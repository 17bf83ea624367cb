/*
 * Holds the common fields and skill links of a unit row and moves the fields to or from a coder.
 * The class is left open so that other row types can build on it. The constructor creates the
 * links, and EncodeDecode covers only the plain fields.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The shared part of every unit row; rows of the table itself are summoned units.</summary>
[rtData(rtDataEnum.TABLE.Unit)]
public class rtDataUnit : rtData
{
    public string m_strName = string.Empty;
    public string m_strPrefab = string.Empty;
    /// <summary>
    /// Scale and the four values below start at 1, not 0, and keep that until a decode or other
    /// code overwrites them.
    /// </summary>
    public float m_Scale = 1f;
    public float m_AttackDelay;
    public float m_MoveSpeed;
    public float m_FindEnemyDistance;
    public int m_AttackValue = 1;
    public int m_DefenceValue = 1;
    public int m_HPValue = 1;
    public int m_MPValue = 1;
    public string m_AttackHitEffectName = string.Empty;
    public string m_IconName = string.Empty;

    public readonly rtDataLinkOne<rtDataSkill> linkSkillSpawn;
    public readonly rtDataLinkList<rtDataSkill> linkSkillNormal;
    public readonly rtDataLinkList<rtDataSkill> linkSkillActive;
    public readonly rtDataLinkList<rtDataSkill> linkSkillPassive;

    public rtDataUnit(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        // Each link is given this row and its field's name as a plain string, which does not
        // follow if the field is renamed.
        linkSkillSpawn = new(this, "linkSkillSpawn");
        linkSkillNormal = new(this, "linkSkillNormal");
        linkSkillActive = new(this, "linkSkillActive");
        linkSkillPassive = new(this, "linkSkillPassive");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataUnit(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // Twelve fields in fixed order form the shared layout. A derived row that overrides this
        // method gets them coded only if it calls the base version.
        coder.EncodeDecode(eEncodeDecode, ref m_strName);
        coder.EncodeDecode(eEncodeDecode, ref m_strPrefab);
        coder.EncodeDecode(eEncodeDecode, ref m_Scale);
        coder.EncodeDecode(eEncodeDecode, ref m_AttackDelay);
        coder.EncodeDecode(eEncodeDecode, ref m_MoveSpeed);
        coder.EncodeDecode(eEncodeDecode, ref m_FindEnemyDistance);
        coder.EncodeDecode(eEncodeDecode, ref m_AttackValue);
        coder.EncodeDecode(eEncodeDecode, ref m_DefenceValue);
        coder.EncodeDecode(eEncodeDecode, ref m_HPValue);
        coder.EncodeDecode(eEncodeDecode, ref m_MPValue);
        coder.EncodeDecode(eEncodeDecode, ref m_AttackHitEffectName);
        coder.EncodeDecode(eEncodeDecode, ref m_IconName);
        return !coder.HasError();
    }
}
