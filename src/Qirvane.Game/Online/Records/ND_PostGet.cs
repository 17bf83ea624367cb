/*
 * Asks with the ND_Token encoding alone: no page, filter or mail index is sent with the request.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the mailbox.</summary>
public sealed class ND_PostGet : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PostGet;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
