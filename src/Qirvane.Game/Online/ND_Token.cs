using Qirvane.Engine.Json;

namespace Qirvane.Game.Online;

/// <summary>Base of every record that acts on the player's account: the access token always goes first.</summary>
public abstract class ND_Token : NetworkData
{
    public string strTokenKey = "";

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("token_key", strTokenKey);
        return m_JsonObject;
    }

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_None;
}
