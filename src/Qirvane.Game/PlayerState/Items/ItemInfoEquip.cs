/*
 * Joins an owned equipment record to its design row and to the enchant rows linked to that item.
 * SetData stores both, gathers the enchant rows and sums the sub-abilities, so it must run before
 * anything else is read. The record can change afterwards: OnUpdateAbilityInfo then has to run
 * again, while the getters for grade, lock and base value read the record directly and need no
 * refresh.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>
/// An owned piece of equipment. Its own ability value is the sum of its sub-abilities; the base ability is added by
/// the hero who wears it.
/// </summary>
public sealed class ItemInfoEquip : ItemInfoAbility
{
    public rtDataEquip m_dataEquipItem = null!;
    public GDEquipItemInfo m_EquipItemInfo = null!;
    public readonly List<rtDataEquipEnchant> m_listEquipEnchantData = [];

    public override void SetData(rtDataItem dataItem, GDItemInfo info)
    {
        base.SetData(dataItem, info);
        m_dataEquipItem = (rtDataEquip)dataItem;
        m_EquipItemInfo = (GDEquipItemInfo)info;
        // SetData may run again on the same object; without this the enchant rows would pile up
        // twice.
        m_listEquipEnchantData.Clear();
        foreach (var row in GlobalFunction.Rows(rtDataEnum.TABLE.EquipEnchant))
            if (row is rtDataEquipEnchant enchant && enchant.linkEnchantEquip.GetData() is { } equip && equip.Index == dataItem.Index)
                m_listEquipEnchantData.Add(enchant);
        OnUpdateAbilityInfo();
    }

    /// <summary>Sums the record's sub-abilities again; replies change them in place.</summary>
    public void OnUpdateAbilityInfo()
    {
        // Starting from a cleared sum makes a repeat call replace the old total instead of adding
        // to it.
        m_AbilityInfo.Init();
        foreach (var sub in m_EquipItemInfo.m_listSubAbility) m_AbilityInfo.AddAbilityInfo(sub.m_eAbilityType, sub.m_fValue);
    }

    public CommDefine.AbilityType GetBaseAbilityType() => m_dataEquipItem.m_eAbilityType;

    /// <summary>
    /// The weight is a fraction added to 1, and the cast cuts off the remainder: 105 with a weight
    /// of 0.1 gives 115.5, so 115.
    /// </summary>
    public int GetBaseAbilityValue() => (int)(m_EquipItemInfo.m_nBaseAbilityValue * (1f + m_EquipItemInfo.m_fAddWeight));

    public int GetOrgBaseAbilityValue() => m_EquipItemInfo.m_nBaseAbilityValue;

    public float GetBaseAbilityAddWeight() => m_EquipItemInfo.m_fAddWeight;

    public List<stAbilityInfo> GetSubAbilityInfo() => m_EquipItemInfo.m_listSubAbility;

    public CommDefine.EquipType GetEquipType() => m_dataEquipItem.m_eEquipType;

    public override CommDefine.ClassType GetItemClassType() => m_dataEquipItem.m_eClassType;

    public override CommDefine.EquipGradeType GetEquipGradeType() => m_EquipItemInfo.m_eEquipGrade;

    public override bool IsEquiped() => m_EquipItemInfo.m_bEquiped;

    public bool GetLock() => m_EquipItemInfo.m_bLock;

    public int GetThemeLevel() => m_EquipItemInfo.m_nGetThemeLevel;

    public string GetEquipModelName() => m_dataEquipItem.m_ModelName;

    public string[]? GetEquipModelDummyNames() => m_dataEquipItem.m_arrEquipDummyName;

    /// <summary>
    /// Null when no row has this enchant count, as for a level beyond the last row.
    /// </summary>
    public rtDataEquipEnchant? GetEquipEnchantData(int nLevel) => m_listEquipEnchantData.Find(row => row.m_byEnchantCount == nLevel);

    public rtDataEquipEnchant? GetCurEquipEnchantData() => GetEquipEnchantData(GetItemLevel());

    public rtDataEquipEnchant? GetNextEquipEnchantData() => GetEquipEnchantData(GetItemLevel() + 1);

    public rtDataEquipEnchant? GetLevelEquipEnchantData(int nLevel) => GetEquipEnchantData(nLevel);

    /// <summary>
    /// An equip type not named here falls into IT_Expendable, so a new slot needs its own case.
    /// </summary>
    public Inventory_Type GetInventoryType() => m_dataEquipItem.m_eEquipType switch
    {
        CommDefine.EquipType.ET_Sword => Inventory_Type.IT_Weapon,
        CommDefine.EquipType.ET_Helmet or CommDefine.EquipType.ET_Armor or CommDefine.EquipType.ET_Pants
            or CommDefine.EquipType.ET_Gloves or CommDefine.EquipType.ET_Shoes => Inventory_Type.IT_Armor,
        CommDefine.EquipType.ET_Ring or CommDefine.EquipType.ET_Necklace or CommDefine.EquipType.ET_Cape => Inventory_Type.IT_Accessory,
        CommDefine.EquipType.ET_Wing => Inventory_Type.IT_None,
        _ => Inventory_Type.IT_Expendable,
    };
}
