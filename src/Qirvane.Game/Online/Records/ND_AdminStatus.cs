using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks whether a user id is an administrator account.</summary>
public sealed class ND_AdminStatus : NetworkData
{
    public string strUID = "";

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_AdminStatus;

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("uid", strUID);
        return m_JsonObject;
    }
}
