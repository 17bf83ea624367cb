/*
 * Keeps the player's duel state and routes each kind of reply to the records it concerns. The
 * snapshot decode rebuilds the hero list, and later edits merge into those heroes by UID, so the
 * snapshot has to come first. The result, rank and reward updates each clear their own lists and
 * refill them. The methods share the loaded JSON document, which each one replaces before reading
 * from it.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>
/// Duel state: each owned hero's season record, the current opponent, the history, the rankings, the season rewards,
/// the tickets and both duel buffs. The snapshot fills it; every reply merges into it.
/// </summary>
public sealed class GDPVPInfoManager : SerializerJson
{
    public readonly List<GDPVPInfo> m_listPVPInfo = [];
    public readonly GDPVPInfo m_tempItemInfo = new();
    public readonly GDPVPEnemyInfo m_PvPEnemyInfo = new();
    /// <summary>
    /// Past duels grouped by the player's hero id, each list in reply order.
    /// </summary>
    public readonly Dictionary<int, List<GDPVPResultInfo>> m_dicPvPResultInfo = [];
    public readonly List<GDPVPRankInfo> m_listPvPRankInfo = [];
    public readonly List<GDPVPRankInfo> m_listPvPTierRankInfo = [];
    public readonly List<GDPVPRankInfo> m_listPvPLastRankInfo = [];
    public readonly GDPVPRankInfo m_PvPMyRank = new();
    public readonly List<GDPVPRankRewardInfo> m_listPvPRewardInfo = [];
    public int m_nPVPSelectedCharacterIndex;
    public int m_nPvPPlayCount;
    public int m_nPlayerBuffIndex;
    public float m_fPlayerBuffValue;
    public DateTime m_dateTicketRefreshTime;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        ReadScalars();
        m_listPVPInfo.Clear();
        if (GetJsonArrayValue("pvp_character") is { } heroes)
        {
            foreach (var element in heroes)
            {
                var info = new GDPVPInfo();
                // A hero that fails to decode ends the whole snapshot decode, leaving the heroes
                // before it in the list.
                if (!info.StartJsonDecode(element.ValueText)) throw new JsonDecodeException("pvp_character", "a duel record");
                m_listPVPInfo.Add(info);
            }
        }
        ShareDocument();
        // The opponent's keys lie beside the manager's own in the same document, so it decodes
        // from that object rather than from a nested one.
        m_PvPEnemyInfo.StartJsonDecodeShared(m_JsonObject);
        ReadBuff();
    }

    /// <summary>Merges a reply: hero records by UID (never added), the opponent, tickets and buff.</summary>
    public void EditPVPInfo(string text)
    {
        // The helpers below read this field, so it must be set before they run.
        m_JsonObject = JsonText.ParseObject(text);
        ReadScalars();
        if (JsonText.Array(m_JsonObject, "pvp_character") is { } heroes)
        {
            foreach (var element in heroes)
            {
                var elementText = element.ValueText;
                // The scratch record keeps its last UID when an element has none, which would merge the element into
                // whichever hero came before it.
                m_tempItemInfo.m_UID = 0;
                // The element is decoded twice: here to learn its UID, then into the stored hero
                // with that UID. A UID that no stored hero has gives null and the element is
                // skipped.
                m_tempItemInfo.StartJsonDecode(elementText);
                GetPVPInfo(m_tempItemInfo.m_UID)?.StartJsonDecode(elementText);
            }
        }
        m_PvPEnemyInfo.StartJsonDecode(text);
        ReadBuff();
    }

    /// <summary>
    /// Clears before parsing, so the old history is gone even when the new reply has no results.
    /// </summary>
    public void UpdatePvPResult(string text)
    {
        m_dicPvPResultInfo.Clear();
        m_JsonObject = JsonText.ParseObject(text);
        if (JsonText.Array(m_JsonObject, "pvp_result") is not { } results) return;
        foreach (var element in results)
        {
            var result = Decode<GDPVPResultInfo>(element, "pvp_result");
            // Creates a hero's list on its first result. Results for heroes 3, 5, 3 give two
            // lists: two entries under 3 and one under 5.
            if (!m_dicPvPResultInfo.TryGetValue(result.m_player_character_id, out var list))
                m_dicPvPResultInfo[result.m_player_character_id] = list = [];
            list.Add(result);
        }
    }

    /// <summary>
    /// Replaces both ranking lists, but decodes the player's own row in place, so columns absent
    /// from that row keep their earlier values.
    /// </summary>
    public void UpdatePvPRank(string text)
    {
        m_listPvPRankInfo.Clear();
        m_listPvPTierRankInfo.Clear();
        m_JsonObject = JsonText.ParseObject(text);
        Fill(m_listPvPRankInfo, "pvp_rank_result");
        Fill(m_listPvPTierRankInfo, "pvp_tier_rank_result");
        m_PvPMyRank.StartJsonDecode(GetJsonObjectValue("pvp_my_rank_result"));
    }

    public void UpdatePvPLastRank(string text)
    {
        m_listPvPLastRankInfo.Clear();
        m_JsonObject = JsonText.ParseObject(text);
        Fill(m_listPvPLastRankInfo, "pvp_last_rank");
    }

    /// <summary>
    /// Replaces the pending rewards with those in the reply; without the array the list stays
    /// empty.
    /// </summary>
    public void UpdatePvPReward(string text)
    {
        m_listPvPRewardInfo.Clear();
        m_JsonObject = JsonText.ParseObject(text);
        if (JsonText.Array(m_JsonObject, "pvp_rewards") is not { } rewards) return;
        foreach (var element in rewards) m_listPvPRewardInfo.Add(Decode<GDPVPRankRewardInfo>(element, "pvp_rewards"));
    }

    public void ClearPvPReward() => m_listPvPRewardInfo.Clear();

    /// <summary>
    /// Resets both sides together, since a reply that lacks the buff keys would leave the last
    /// duel's values in place.
    /// </summary>
    public void InitPVPBuff()
    {
        m_nPlayerBuffIndex = 0;
        m_fPlayerBuffValue = 0;
        m_PvPEnemyInfo.InitBuff();
    }

    /// <summary>
    /// Returns the first hero with this UID, or null when none matches.
    /// </summary>
    public GDPVPInfo? GetPVPInfo(long uid) => m_listPVPInfo.Find(info => info.m_UID == uid);

    void ReadScalars()
    {
        GetJsonObjectValue("pvp_character_select_id", ref m_nPVPSelectedCharacterIndex);
        GetJsonObjectValue("pvp_play_count", ref m_nPvPPlayCount);
        GetJsonObjectValue("pvp_ticket_refresh_time", ref m_dateTicketRefreshTime);
    }

    void ReadBuff()
    {
        GetJsonObjectValue("my_indexBuff", ref m_nPlayerBuffIndex);
        GetJsonObjectValue("my_valueBuff", ref m_fPlayerBuffValue);
    }

    /// <summary>
    /// Appends rows from the document now loaded, so callers clear the target and parse the reply
    /// first.
    /// </summary>
    void Fill(List<GDPVPRankInfo> target, string key)
    {
        if (JsonText.Array(m_JsonObject, key) is not { } rows) return;
        foreach (var element in rows) target.Add(Decode<GDPVPRankInfo>(element, key));
    }

    /// <summary>
    /// Raises on a failed decode instead of returning a half-filled record; the key only names the
    /// array in the error.
    /// </summary>
    static T Decode<T>(JsonNode element, string key) where T : SerializerJson, new()
    {
        var record = new T();
        if (!record.StartJsonDecode(element.ValueText)) throw new JsonDecodeException(key, "a duel record");
        return record;
    }
}
