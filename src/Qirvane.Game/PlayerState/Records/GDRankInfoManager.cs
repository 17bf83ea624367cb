/*
 * Collects ranking data that arrives through three separate entry points. JsonDecode takes the
 * rank-battle reply, the overload with a hero index caches one battle-power ranking per hero kind,
 * and UpdateMyBattleRankInfo replaces the player's battle-power rows. The three share
 * m_JsonObject, which holds the object parsed last, but fill different collections, so one reply
 * does not disturb the results of another.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>
/// The rankings: one battle-power ranking per hero kind (the first stored stays for the run), the latest rank-battle
/// rankings with the player's own rows, and the player's own battle-power rows.
/// </summary>
public sealed class GDRankInfoManager : SerializerJson
{
    public readonly Dictionary<int, GDBattleRankInfo> m_dicBattleRankInfo = [];
    public readonly List<GDRankBattleRecordInfo> m_listNamedRankInfo = [];
    public readonly List<GDRankBattleRecordInfo> m_listBossRankInfo = [];
    public readonly GDRankBattleRecordInfo m_MyNamedRank = new();
    public readonly GDRankBattleRecordInfo m_MyNamedRankResult = new();
    public readonly GDRankBattleRecordInfo m_MyBossRank = new();
    public readonly GDRankBattleRecordInfo m_MyBossRankResult = new();
    public readonly List<GDBattleRank> m_listMyBattleInfo = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        Refill(m_listNamedRankInfo, "named_rank_results");
        Refill(m_listBossRankInfo, "boss_rank_results");
        // The results of these four decodes are ignored, so a false one does not raise, unlike a
        // bad row in Refill.
        m_MyNamedRank.StartJsonDecode(GetJsonObjectValue("my_named_rank"));
        m_MyNamedRankResult.StartJsonDecode(GetJsonObjectValue("my_named_rank_results"));
        m_MyBossRank.StartJsonDecode(GetJsonObjectValue("my_boss_rank"));
        m_MyBossRankResult.StartJsonDecode(GetJsonObjectValue("my_boss_rank_results"));
    }

    /// <summary>Stores the battle-power ranking of a hero kind unless one is stored; a malformed text stores nothing.</summary>
    public void StartJsonDecode(int heroIndex, string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (!JsonParser.TryParseObject(text, out var parsed)) return;
        m_JsonObject = parsed;
        // The first ranking wins: a second text for the same hero kind still replaces m_JsonObject
        // but leaves the dictionary alone.
        if (m_dicBattleRankInfo.ContainsKey(heroIndex)) return;
        var info = new GDBattleRankInfo();
        // Stored only after a successful decode, so a failed one leaves the hero kind free for a
        // later attempt.
        if (info.StartJsonDecode(text)) m_dicBattleRankInfo[heroIndex] = info;
    }

    public void UpdateMyBattleRankInfo(string text)
    {
        // Cleared before parsing, so the old rows are gone even when the text raises or has no
        // "my_battle_info".
        m_listMyBattleInfo.Clear();
        m_JsonObject = JsonText.ParseObject(text);
        if (JsonText.Array(m_JsonObject, "my_battle_info") is not { } rows) return;
        foreach (var element in rows)
        {
            var row = new GDBattleRank();
            if (!row.StartJsonDecode(element.ValueText)) throw new JsonDecodeException("my_battle_info", "a ranking row");
            m_listMyBattleInfo.Add(row);
        }
    }

    public GDBattleRankInfo? GetBattleRankInfo(int heroIndex) => m_dicBattleRankInfo.GetValueOrDefault(heroIndex);

    /// <summary>
    /// Searches the rows in reply order and gives the first match, or null when the hero has no
    /// row.
    /// </summary>
    public GDBattleRank? GetMyBattleRankInfo(int heroIndex) => m_listMyBattleInfo.Find(row => row.m_nIndexChar == heroIndex);

    void Refill(List<GDRankBattleRecordInfo> target, string key)
    {
        // Without an array under the key the old rows stay; the clear comes only once there are
        // new rows to read.
        if (GetJsonArrayValue(key) is not { } rows) return;
        target.Clear();
        foreach (var element in rows)
        {
            var row = new GDRankBattleRecordInfo();
            if (!row.StartJsonDecode(element.ValueText)) throw new JsonDecodeException(key, "a ranking row");
            target.Add(row);
        }
    }
}
