/*
 * Extends the item record with a hero's experience, stat levels, skills and worn equipment.
 * JsonDecode runs the base decode first, then reads the single values, rebuilds the two skill
 * lists and fills the two fixed arrays through ReadFixed. An exception from ReadFixed ends the
 * decode at that point, so the order of the steps decides what is already filled in.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The server record of an owned hero.</summary>
public sealed class GDCharacterItemInfo : GDItemInfo
{
    public ulong m_ulExp;
    public int m_nAtkPowerLevel = 1;
    public int m_nDefPowerLevel = 1;
    public int m_nHPLevel = 1;
    public int m_nMPLevel = 1;
    public int m_nTierScore;
    public int m_nSkillUpgradeCount;
    public bool m_bUpgradeUnit;
    /// <summary>
    /// The length is the limit ReadFixed enforces: a fourth element in the reply throws.
    /// </summary>
    public readonly int[] m_SlotSkill = new int[3];
    public readonly List<GDSkillInfo> m_listActiveSkill = [];
    public readonly List<GDSkillPassive> m_listPassiveSkill = [];
    /// <summary>
    /// Ten positions of 64-bit item UIDs, which is why ReadFixed has a long version.
    /// </summary>
    public readonly long[] m_EquipItemUID = new long[10];

    public override JsonObject JsonEncode() => base.JsonEncode();

    public override void JsonDecode()
    {
        base.JsonDecode();
        GetJsonObjectValue("Exp", ref m_ulExp);
        GetJsonObjectValue("AtkPowerLevel", ref m_nAtkPowerLevel);
        GetJsonObjectValue("DefPowerLevel", ref m_nDefPowerLevel);
        GetJsonObjectValue("HPLevel", ref m_nHPLevel);
        GetJsonObjectValue("MPLevel", ref m_nMPLevel);
        GetJsonObjectValue("TierScore", ref m_nTierScore);
        GetJsonObjectValue("UpgradeUnit", ref m_bUpgradeUnit);
        // The count is read as a real number and cut to a whole one, so 3.7 gives 3.
        var skillPoints = 0f;
        GetJsonObjectValue("SkillUpgradeCount", ref skillPoints);
        m_nSkillUpgradeCount = (int)skillPoints;
        // If this throws, the skill lists and equipment below keep what they held before.
        ReadFixed("SlotSkill", m_SlotSkill);
        // Cleared before the key is looked up, so a record without the array ends with an empty
        // list instead of stale skills.
        m_listActiveSkill.Clear();
        if (GetJsonArrayValue("ActiveSkill") is { } active)
        {
            foreach (var element in active)
            {
                var skill = new GDSkillInfo();
                // The result is not checked, so a skill is added even when its decode returns
                // false.
                skill.StartJsonDecode(element.ValueText);
                m_listActiveSkill.Add(skill);
            }
        }
        m_listPassiveSkill.Clear();
        if (GetJsonArrayValue("PassiveSkill") is { } passive)
        {
            foreach (var element in passive)
            {
                var skill = new GDSkillPassive();
                skill.StartJsonDecode(element.ValueText);
                m_listPassiveSkill.Add(skill);
            }
        }
        ReadFixed("EquipItemUID", m_EquipItemUID);
    }

    public override GDItemInfoType GetItemInfoType() => GDItemInfoType.CIIT_Character;

    // Fixed arrays are written by position and never resized: an element past the end fails the decode there.
    void ReadFixed(string name, int[] slots)
    {
        // A missing array leaves the slots unchanged. So does a short one past its end: [7] sets
        // slot 0 and keeps slots 1 and 2.
        if (GetJsonArrayValue(name) is not { } array) return;
        for (var i = 0; i < array.Count; i++)
        {
            // Checked inside the loop, so with four elements for three slots the first three are
            // written before the throw.
            if (i >= slots.Length) throw new JsonDecodeException(name, $"at most {slots.Length} elements");
            if (array[i] is not JsonValue value || !value.TryGetInt32(out var number)) throw new JsonDecodeException(name, "an int32");
            slots[i] = number;
        }
    }

    /// <summary>
    /// Follows the same rules as the int version but accepts 64-bit numbers; keep the two in step.
    /// </summary>
    void ReadFixed(string name, long[] slots)
    {
        if (GetJsonArrayValue(name) is not { } array) return;
        for (var i = 0; i < array.Count; i++)
        {
            if (i >= slots.Length) throw new JsonDecodeException(name, $"at most {slots.Length} elements");
            if (array[i] is not JsonValue value || !value.TryGetInt64(out var number)) throw new JsonDecodeException(name, "an int64");
            slots[i] = number;
        }
    }
}
