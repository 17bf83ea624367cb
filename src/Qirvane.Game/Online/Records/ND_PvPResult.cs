/*
 * Names the opponent by player id and character id and sends the outcome seen from the reporting
 * player's side.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Reports a duel: 1 won, 0 drawn, -1 lost.</summary>
public sealed class ND_PvPResult : ND_Token
{
    public ulong ulIDEnmey;
    public int nEnemyCharacterID;
    public sbyte byResult;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PvPResult;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("enemy_id", JsonValue.Create(ulIDEnmey));
        m_JsonObject.Add("pvp_enemy_character_id", nEnemyCharacterID);
        // Casting from sbyte keeps the sign, so a loss goes out as -1.
        m_JsonObject.Add("pvp_result", (int)byResult);
        return m_JsonObject;
    }
}
