/*
 * Holds the duel opponent, decoded from keys that sit at the top level of a duel reply. The hero
 * and the duel row are nested objects handed to long-lived child records, while the equipment list
 * is rebuilt from three arrays. The duel manager owns one instance and decodes each snapshot or
 * reply into it.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The current duel opponent: its hero, worn equipment, duel row and buff.</summary>
public sealed class GDPVPEnemyInfo : SerializerJson
{
    public ulong m_ulEnmeyID;
    public string m_strNickName = "";
    public readonly GDCharacterItemInfo m_CharacterItemInfo = new();
    public readonly List<GDEquipItemInfo> m_listEquipItemInfo = [];
    public readonly GDPVPRankInfo m_PvPRankInfo = new();
    public int m_nBuffIndex;
    public float m_fBuffValue;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("pvp_enemy_id", ref m_ulEnmeyID);
        GetJsonObjectValue("pvp_enemy_nickname", ref m_strNickName);
        m_CharacterItemInfo.StartJsonDecode(GetJsonObjectValue("pvp_enemy_character"));
        m_PvPRankInfo.StartJsonDecode(GetJsonObjectValue("pvp_enemy_pvp_info"));
        // Must come before the three calls below, which append to the one list in the order
        // weapon, armor, accessory.
        m_listEquipItemInfo.Clear();
        AddItemInfo("pvp_enemy_equiped_weapon");
        AddItemInfo("pvp_enemy_equiped_armor");
        AddItemInfo("pvp_enemy_equiped_accessory");
        GetJsonObjectValue("pvp_enemy_indexBuff", ref m_nBuffIndex);
        GetJsonObjectValue("pvp_enemy_valueBuff", ref m_fBuffValue);
    }

    /// <summary>
    /// Appends without clearing and reads from the document now loaded; an absent key adds nothing.
    /// </summary>
    public void AddItemInfo(string key)
    {
        if (GetJsonArrayValue(key) is not { } array) return;
        foreach (var element in array)
        {
            var equip = new GDEquipItemInfo();
            equip.StartJsonDecode(element.ValueText);
            m_listEquipItemInfo.Add(equip);
        }
    }

    /// <summary>
    /// Needed because a reply without the buff keys leaves the old buff standing.
    /// </summary>
    public void InitBuff()
    {
        m_nBuffIndex = 0;
        m_fBuffValue = 0;
    }
}
