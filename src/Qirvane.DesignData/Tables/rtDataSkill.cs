/*
 * Holds the full description of one skill: names, costs, ranges, projectile numbers, effect and
 * sound names, and the enums that classify its behaviour. Alloc creates the row, the constructor
 * gives it a list link to its buffs, and EncodeDecode then carries the 29 plain fields. The levels
 * of a skill are not kept here; rtDataSkillLevel rows point back to this class through their
 * linkSkill.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A skill of a hero, guardian, monster or summon.</summary>
[rtData(rtDataEnum.TABLE.Skill)]
public sealed class rtDataSkill : rtData
{
    /// <summary>
    /// The strings start empty and not null, so a row can be read before it has been decoded; the
    /// numbers and enums start at zero.
    /// </summary>
    public string m_strViewName = string.Empty;
    public string m_strDescription = string.Empty;
    public int m_ActiveLevel;
    public float m_SkillAttackPower;
    public float m_CoolTime;
    /// <summary>
    /// An int among floats, as are m_TargetCount and m_ProjectileCount; changing such a type makes
    /// the coder call bind differently and so can change the stored layout.
    /// </summary>
    public int m_UseMP;
    public float m_AttackRange;
    public float m_WideAttackRange;
    public int m_TargetCount;
    public float m_AttackAngle;
    public float m_AttackBackMoveDistanace;
    public float m_ProjectileSpeed;
    public string m_strProjectileEffectName = string.Empty;
    public float m_ProjectileMoveMaxDistance;
    public int m_ProjectileCount;
    public float m_ProjectileChainAttackTime;
    public string m_strAnimationName = string.Empty;
    public string m_strHitEffectName = string.Empty;
    public string m_strHitSoundName = string.Empty;
    public string m_strIconName = string.Empty;
    public CommDefine.SkillActiveCondition m_eSkillActiveCondition;
    public CommDefine.SkillType m_eSkillType;
    public CommDefine.SkillDetailType m_eSkillDetailType;
    public CommDefine.AttackDistanceType m_eAttackDistanceType;
    public CommDefine.AttackTargetType m_eAttackTargetType;
    public CommDefine.AttackTargetRangeType m_eAttackTargetRangeType;
    public CommDefine.AttackDamageType m_eAttackDamageType;
    public CommDefine.ProjectilePassType m_eProjectilePassType;
    public CommDefine.ProjectileFollowType m_eProjectileFollowType;

    /// <summary>
    /// A list link, so one skill can refer to several buffs, where rtDataGameItem and rtDataPVPBuff
    /// link to just one.
    /// </summary>
    public readonly rtDataLinkList<rtDataBuff> linkBuff;

    public rtDataSkill(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkBuff = new(this, "linkBuff");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataSkill(eTable, nIndex);

    /// <summary>
    /// The calls follow the order in which the fields are declared: twenty strings and numbers
    /// first, then nine enums. A new field needs its own call here, or its value is neither written
    /// nor read back.
    /// </summary>
    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_strViewName);
        coder.EncodeDecode(eEncodeDecode, ref m_strDescription);
        coder.EncodeDecode(eEncodeDecode, ref m_ActiveLevel);
        coder.EncodeDecode(eEncodeDecode, ref m_SkillAttackPower);
        coder.EncodeDecode(eEncodeDecode, ref m_CoolTime);
        coder.EncodeDecode(eEncodeDecode, ref m_UseMP);
        coder.EncodeDecode(eEncodeDecode, ref m_AttackRange);
        coder.EncodeDecode(eEncodeDecode, ref m_WideAttackRange);
        coder.EncodeDecode(eEncodeDecode, ref m_TargetCount);
        coder.EncodeDecode(eEncodeDecode, ref m_AttackAngle);
        coder.EncodeDecode(eEncodeDecode, ref m_AttackBackMoveDistanace);
        coder.EncodeDecode(eEncodeDecode, ref m_ProjectileSpeed);
        coder.EncodeDecode(eEncodeDecode, ref m_strProjectileEffectName);
        coder.EncodeDecode(eEncodeDecode, ref m_ProjectileMoveMaxDistance);
        coder.EncodeDecode(eEncodeDecode, ref m_ProjectileCount);
        coder.EncodeDecode(eEncodeDecode, ref m_ProjectileChainAttackTime);
        coder.EncodeDecode(eEncodeDecode, ref m_strAnimationName);
        coder.EncodeDecode(eEncodeDecode, ref m_strHitEffectName);
        coder.EncodeDecode(eEncodeDecode, ref m_strHitSoundName);
        coder.EncodeDecode(eEncodeDecode, ref m_strIconName);
        // Enums go through EncodeDecodeEnum, a separate coder method from the one used for strings
        // and numbers above.
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eSkillActiveCondition);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eSkillType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eSkillDetailType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eAttackDistanceType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eAttackTargetType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eAttackTargetRangeType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eAttackDamageType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eProjectilePassType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eProjectileFollowType);
        return !coder.HasError();
    }
}
