/*
 * Uses the packet type NDTP_MyBattleRankGet, which differs from the class name; no player id is
 * added to the ND_Token body.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the player's duel standing.</summary>
public sealed class ND_MyBattleRankInfo : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_MyBattleRankGet;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
