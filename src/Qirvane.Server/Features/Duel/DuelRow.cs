using System.Text.Json.Nodes;

namespace Qirvane.Server.Features.Duel;

/// <summary>A duel row as the game reads it; rank 0 means unranked.</summary>
public static class DuelRow
{
    public static JsonObject Of(int hero, string nickname, int level, int tierScore, int wins, int losses, int rank) => new()
    {
        ["character_id"] = hero,
        ["nickname"] = nickname,
        ["level"] = level,
        ["tier_score"] = tierScore,
        ["win_count"] = wins,
        ["lose_count"] = losses,
        ["total_count"] = wins + losses,
        ["rank"] = rank,
    };
}
