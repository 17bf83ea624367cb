/*
 * Describes one enchant step for one piece of equipment: its rate, the ability change and what a
 * failure yields. The constructor binds a link to the equipment and another to the failure reward.
 * EncodeDecode moves the eleven plain fields in a fixed order and reports the coder's error state.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>One enchant level of one equipment row.</summary>
[rtData(rtDataEnum.TABLE.EquipEnchant)]
public sealed class rtDataEquipEnchant : rtData
{
    public byte m_byEnchantCount;
    /// <summary>
    /// An int, while the ability rate below is a float, so the two do not share a numeric type.
    /// </summary>
    public int m_nEnchantRate;
    public CommDefine.EquipUpgradeType m_eUpgradeType;
    public float m_fEnchantAbilityRateValue;
    public CommDefine.AbilityType m_eAbilityType;
    public float m_AbilityValueMin;
    public float m_AbilityValueMax;
    public CommDefine.FailType m_eFailType;
    public int m_nFailRewardItemCount;
    public string m_strEffectName = string.Empty;
    public string m_strEffectBone = string.Empty;

    public readonly rtDataLinkOne<rtDataEquip> linkEnchantEquip;
    /// <summary>
    /// Typed as rtDataItem, so rows of derived classes such as rtDataEquip or rtDataCurrency also
    /// fit.
    /// </summary>
    public readonly rtDataLinkOne<rtDataItem> linkFailRewardItem;

    public rtDataEquipEnchant(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkEnchantEquip = new(this, "linkEnchantEquip");
        linkFailRewardItem = new(this, "linkFailRewardItem");
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataEquipEnchant(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        coder.EncodeDecode(eEncodeDecode, ref m_byEnchantCount);
        coder.EncodeDecode(eEncodeDecode, ref m_nEnchantRate);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eUpgradeType);
        // The ability rate goes before the ability type, and the value range follows both.
        coder.EncodeDecode(eEncodeDecode, ref m_fEnchantAbilityRateValue);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eAbilityType);
        coder.EncodeDecode(eEncodeDecode, ref m_AbilityValueMin);
        coder.EncodeDecode(eEncodeDecode, ref m_AbilityValueMax);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eFailType);
        coder.EncodeDecode(eEncodeDecode, ref m_nFailRewardItemCount);
        coder.EncodeDecode(eEncodeDecode, ref m_strEffectName);
        coder.EncodeDecode(eEncodeDecode, ref m_strEffectBone);
        return !coder.HasError();
    }
}
