/*
 * Holds one ranking row, decoded by key. Ranking lists get a new instance per row, so absent keys
 * leave defaults there, whereas the opponent's row and the player's own row are reused and keep
 * their earlier values for absent keys.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>A duel ranking row; also the opponent's and the player's own.</summary>
public sealed class GDPVPRankInfo : SerializerJson
{
    public string m_nickname = "";
    public int m_character_id;
    public int m_level;
    public int m_tier_score;
    public int m_win_count;
    public int m_lose_count;
    public int m_total_count;
    public int m_rank;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("character_id", ref m_character_id);
        GetJsonObjectValue("nickname", ref m_nickname);
        GetJsonObjectValue("level", ref m_level);
        GetJsonObjectValue("tier_score", ref m_tier_score);
        GetJsonObjectValue("win_count", ref m_win_count);
        GetJsonObjectValue("lose_count", ref m_lose_count);
        GetJsonObjectValue("total_count", ref m_total_count);
        GetJsonObjectValue("rank", ref m_rank);
    }
}
