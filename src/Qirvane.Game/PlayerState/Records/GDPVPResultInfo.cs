/*
 * Holds one finished duel with matching columns for the player's side and the enemy's. The duel
 * manager creates one per element and groups them by the player's character id.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>One past duel; the result is 1 won, -1 lost, anything else a draw.</summary>
public sealed class GDPVPResultInfo : SerializerJson
{
    /// <summary>
    /// The grouping key in the duel manager; a result without it is filed under 0.
    /// </summary>
    public int m_player_character_id;
    public string m_player_nickname = "";
    public int m_player_level;
    public float m_player_battle_value;
    public int m_enemy_character_id;
    public string m_enemy_nickname = "";
    public int m_enemy_level;
    public float m_enemy_battle_value;
    /// <summary>
    /// Signed, because a loss is stored as -1; an absent value leaves 0, which counts as a draw.
    /// </summary>
    public sbyte m_result;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("player_character_id", ref m_player_character_id);
        GetJsonObjectValue("player_nickname", ref m_player_nickname);
        GetJsonObjectValue("player_level", ref m_player_level);
        GetJsonObjectValue("player_battle_value", ref m_player_battle_value);
        GetJsonObjectValue("enemy_character_id", ref m_enemy_character_id);
        GetJsonObjectValue("enemy_nickname", ref m_enemy_nickname);
        GetJsonObjectValue("enemy_level", ref m_enemy_level);
        GetJsonObjectValue("enemy_battle_value", ref m_enemy_battle_value);
        GetJsonObjectValue("result_value", ref m_result);
    }
}
