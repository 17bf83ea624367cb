using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the rank battle of the day.</summary>
public sealed class ND_RankBattleGet : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_RankBattleGet;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
