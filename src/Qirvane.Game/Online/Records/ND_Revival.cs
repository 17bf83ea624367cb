using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Revives the defeated hero in an adventure stage.</summary>
public sealed class ND_Revival : ND_Token
{
    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_Revival;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        return m_JsonObject;
    }
}
