/*
 * Carries the JSON body of a duel call; the attributes fix the wire names, so a property can be
 * renamed freely, and a member absent from the JSON stays 0.
 */
using System.Text.Json.Serialization;

namespace Qirvane.Server.Features.Duel;

/// <summary>Every duel request; each path reads the members it needs.</summary>
public sealed class DuelRequest
{
    [JsonPropertyName("index_hero")]
    public int HeroIndex { get; set; }

    [JsonPropertyName("usePvPBuff")]
    public int UsePvPBuff { get; set; }

    [JsonPropertyName("enemy_id")]
    public ulong EnemyId { get; set; }

    [JsonPropertyName("pvp_enemy_character_id")]
    public int EnemyCharacterId { get; set; }

    [JsonPropertyName("pvp_result")]
    public int Result { get; set; }
}
