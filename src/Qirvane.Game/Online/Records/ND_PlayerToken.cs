using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Exchanges the publisher login token for the account status.</summary>
public sealed class ND_PlayerToken : NetworkData
{
    public string strToken = "";

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_PlayerToken;

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("sdk_token", strToken);
        return m_JsonObject;
    }
}
