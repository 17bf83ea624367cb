/*
 * Reports the clear through the packet type alone; no stage, rank or result is added to the
 * ND_Token encoding.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Reports an expedition cleared.</summary>
public sealed class ND_PEClear : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PEClear;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
