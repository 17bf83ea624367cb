/*
 * Carries no clock value from the client; the body is what ND_Token encodes and the packet type
 * asks the question.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the server's time.</summary>
public sealed class ND_DailyTime : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_DailyTime;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
