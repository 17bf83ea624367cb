/*
 * Holds one row of the equipment sub-ability table: an ability type, a value range and a rate.
 * Alloc builds the row together with its link, and EncodeDecode then moves the plain fields
 * through the coder.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A sub-ability that an equipment row can roll.</summary>
[rtData(rtDataEnum.TABLE.EquipSubAbility)]
public sealed class rtDataEquipSubAbility : rtData
{
    public CommDefine.AbilityType m_eAbilityType;
    public float m_AbilityValueMin;
    public float m_AbilityValueMax;
    public int m_RateValue;

    public readonly rtDataLinkOne<rtDataEquip> linkEquip;

    public rtDataEquipSubAbility(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkEquip = new(this, "linkEquip");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataEquipSubAbility(eTable, nIndex);

    /// <summary>
    /// One call list serves both directions, because ref lets the coder either read or assign each
    /// field; linkEquip is not passed to it.
    /// </summary>
    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eAbilityType);
        coder.EncodeDecode(eEncodeDecode, ref m_AbilityValueMin);
        coder.EncodeDecode(eEncodeDecode, ref m_AbilityValueMax);
        coder.EncodeDecode(eEncodeDecode, ref m_RateValue);
        return !coder.HasError();
    }
}
