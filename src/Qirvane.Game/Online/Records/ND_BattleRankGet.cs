/*
 * Adds index_char to the body ND_Token builds, so a request covers a single hero and another
 * hero's ranking needs another request.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the battle-power ranking of one hero.</summary>
public sealed class ND_BattleRankGet : ND_Token
{
    public int m_nIndexChar;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_BattleRankGet;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("index_char", m_nIndexChar);
        return m_JsonObject;
    }
}
