/*
 * Sends nothing beyond what ND_Token encodes: the body names neither the video nor a diamond
 * amount, just the packet type.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Claims the diamonds of a watched video.</summary>
public sealed class ND_ADSDiamondReward : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_ADSDiamondReward;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
