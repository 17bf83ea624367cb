/*
 * Asks with the ND_Token encoding alone, so the caller cannot limit or page the history through
 * this request.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the duel history.</summary>
public sealed class ND_PvPRecord : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PvPRecord;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
