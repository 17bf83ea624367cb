/*
 * Names no season and no reward; the ND_Token encoding goes out unchanged and the packet type asks
 * for what is pending.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for pending season rewards.</summary>
public sealed class ND_PvPReward : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PvPReward;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
