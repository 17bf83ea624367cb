/*
 * Holds the rate that one enchant level gives to one ability type. EncodeDecode moves the level,
 * the rate and then the type.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The ability rate of one enchant level.</summary>
[rtData(rtDataEnum.TABLE.EquipEnchantAbility)]
public sealed class rtDataEquipEnchantAbility : rtData
{
    public byte m_byEnchantCount;
    public float m_fEnchantAbilityRateValue;
    public CommDefine.AbilityType m_eAbilityType;

    public rtDataEquipEnchantAbility(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataEquipEnchantAbility(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_byEnchantCount);
        // Here the rate directly follows the level, whereas rtDataEquipEnchant codes two other
        // fields between them, so the layouts are not interchangeable.
        coder.EncodeDecode(eEncodeDecode, ref m_fEnchantAbilityRateValue);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eAbilityType);
        return !coder.HasError();
    }
}
