using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Online;

/// <summary>Base of every request record: it renders itself as JSON and names its kind. Requests never read replies.</summary>
public abstract class NetworkData : SerializerJson
{
    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
    }

    public abstract NetworkDataPacketType GetNetworkDataType();
}
