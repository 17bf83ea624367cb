/*
 * Extends an item with its equipment type, class, base ability range, dummy names and model name.
 * EncodeDecode passes the item part first and then these seven fields, the same way in both
 * directions.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A piece of equipment or a wing.</summary>
[rtData(rtDataEnum.TABLE.Equip)]
public sealed class rtDataEquip : rtDataItem
{
    public CommDefine.EquipType m_eEquipType;
    public CommDefine.ClassType m_eClassType;
    public CommDefine.AbilityType m_eAbilityType;
    public int m_BaseAbilityMin;
    public int m_BaseAbilityMax;
    /// <summary>
    /// Starts as null, unlike the model name, which starts empty.
    /// </summary>
    public string[]? m_arrEquipDummyName;
    public string m_ModelName = string.Empty;

    public rtDataEquip(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataEquip(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eEquipType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eClassType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eAbilityType);
        // The range is stored as given; a minimum above the maximum is not rejected here.
        coder.EncodeDecode(eEncodeDecode, ref m_BaseAbilityMin);
        coder.EncodeDecode(eEncodeDecode, ref m_BaseAbilityMax);
        coder.EncodeDecode(eEncodeDecode, ref m_arrEquipDummyName);
        coder.EncodeDecode(eEncodeDecode, ref m_ModelName);
        return !coder.HasError();
    }
}
