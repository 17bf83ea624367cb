/*
 * Extends the unit row with grade, attack and hit motion enums, a set of abilities and a material
 * name. The rtDataUnit part is coded first, then these seven fields in the order they are
 * declared.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A monster's unit row.</summary>
[rtData(rtDataEnum.TABLE.Monster)]
public sealed class rtDataMonster : rtDataUnit
{
    public CommDefine.MonsterGrade m_eMonsterGrade;
    public CommDefine.MonsterAttackType m_eMonsterAttackType;
    public CommDefine.FirstAttackType m_eFirstAttackType;
    public CommDefine.HitMotionType m_eHitMotionType;
    /// <summary>
    /// This array and m_arrayAbilityValue are null until something assigns them, so a reader must
    /// allow for null on a fresh row.
    /// </summary>
    public CommDefine.AbilityType[]? m_arrayAbilityType;
    public float[]? m_arrayAbilityValue;
    public string m_strMaterialName = string.Empty;

    public rtDataMonster(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataMonster(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eMonsterGrade);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eMonsterAttackType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eFirstAttackType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eHitMotionType);
        // Ability types and values travel as two separate arrays, and their lengths are not
        // compared here.
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_arrayAbilityType);
        coder.EncodeDecode(eEncodeDecode, ref m_arrayAbilityValue);
        coder.EncodeDecode(eEncodeDecode, ref m_strMaterialName);
        return !coder.HasError();
    }
}
