/*
 * Matches ND_Attendance except for the packet type; the body names no event, as nothing is added
 * after the base encoding.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the event attendance.</summary>
public sealed class ND_AttendanceEvent : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_AttendanceEvent;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
