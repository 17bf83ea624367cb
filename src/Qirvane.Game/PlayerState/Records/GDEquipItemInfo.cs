/*
 * Decodes one piece of equipment in place, on top of the fields the base record reads. A key
 * absent from the reply leaves most fields as they were, so a partial reply can merge into an
 * existing record; the grade and the sub-ability list are rebuilt on each decode instead.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Json;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The server record of an owned piece of equipment.</summary>
public sealed class GDEquipItemInfo : GDItemInfo
{
    public CommDefine.EquipGradeType m_eEquipGrade = CommDefine.EquipGradeType.EGT_Normal;
    public int m_nBaseAbilityValue;
    public float m_fAddWeight;
    public int m_nGetThemeLevel;
    public readonly List<stAbilityInfo> m_listSubAbility = [];
    public bool m_bEquiped;

    public override JsonObject JsonEncode() => base.JsonEncode();

    public override void JsonDecode()
    {
        base.JsonDecode();
        // Starts from Normal rather than the current grade, so a reply without the key resets the
        // grade.
        byte grade = (byte)CommDefine.EquipGradeType.EGT_Normal;
        GetJsonObjectValue("EquipGrade", ref grade);
        m_eEquipGrade = (CommDefine.EquipGradeType)grade;
        GetJsonObjectValue("GetThemeLevel", ref m_nGetThemeLevel);
        GetJsonObjectValue("BaseAbilityValue", ref m_nBaseAbilityValue);
        GetJsonObjectValue("AddWeight", ref m_fAddWeight);
        GetJsonObjectValue("Equiped", ref m_bEquiped);
        // The base class declares this flag but does not read it.
        GetJsonObjectValue("Lock", ref m_bLock);
        // Cleared before the key is looked up, so a reply without the array leaves the list empty.
        m_listSubAbility.Clear();
        if (GetJsonArrayValue("listSubAbility") is not { } subs) return;
        foreach (var element in subs)
        {
            var obj = JsonText.ParseObject(element.ValueText);
            // The locals start at 0 for each element, so a missing key cannot carry over the
            // previous element's value.
            byte type = 0;
            float value = 0;
            var enchant = 0;
            GetJsonObjectValue(obj, "AbilityType", ref type);
            GetJsonObjectValue(obj, "fValue", ref value);
            GetJsonObjectValue(obj, "nEnchantCount", ref enchant);
            m_listSubAbility.Add(new stAbilityInfo((CommDefine.AbilityType)type, value, enchant));
        }
    }

    public override GDItemInfoType GetItemInfoType() => GDItemInfoType.CIIT_Equip;
}
