/*
 * Posts a body holding just what ND_Token encodes, so the packet type alone tells the server this
 * is an attendance request.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the daily attendance.</summary>
public sealed class ND_Attendance : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_Attendance;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
