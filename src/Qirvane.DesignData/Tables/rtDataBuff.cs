/*
 * Describes one buff by its duration, its value, the names used to present it and three enums that
 * classify it. The row has no links of its own, so Alloc only passes the table and index on.
 * EncodeDecode then carries the twelve fields through the coder in one fixed order.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A buff or debuff that skills and items apply.</summary>
[rtData(rtDataEnum.TABLE.Buff)]
public sealed class rtDataBuff : rtData
{
    public string m_strViewName = string.Empty;
    public float m_fBuffTime;
    /// <summary>
    /// The value exists in float, int and string form. The three are coded independently, and
    /// nothing here converts one into another or keeps them equal.
    /// </summary>
    public float m_fBuffValue;
    public int m_nBuffValue;
    public string m_strBuffValue = string.Empty;
    public string m_strAnimationName = string.Empty;
    public string m_strEffectName = string.Empty;
    public string m_strBoneName = string.Empty;
    public string m_strIconName = string.Empty;
    public CommDefine.BuffType m_eBuffType;
    public CommDefine.BuffTargetType m_eBuffTargetType;
    public CommDefine.BuffKind m_eBuffKind;

    public rtDataBuff(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataBuff(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_strViewName);
        coder.EncodeDecode(eEncodeDecode, ref m_fBuffTime);
        coder.EncodeDecode(eEncodeDecode, ref m_fBuffValue);
        coder.EncodeDecode(eEncodeDecode, ref m_nBuffValue);
        coder.EncodeDecode(eEncodeDecode, ref m_strBuffValue);
        coder.EncodeDecode(eEncodeDecode, ref m_strAnimationName);
        coder.EncodeDecode(eEncodeDecode, ref m_strEffectName);
        coder.EncodeDecode(eEncodeDecode, ref m_strBoneName);
        coder.EncodeDecode(eEncodeDecode, ref m_strIconName);
        // The enums come last and use the coder's separate enum method.
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eBuffType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eBuffTargetType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eBuffKind);
        return !coder.HasError();
    }
}
