using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Withdraws an account.</summary>
public sealed class ND_PlayerWithdraw : NetworkData
{
    public string strUID = "";

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_PlayerWithdraw;

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("uid", strUID);
        return m_JsonObject;
    }
}
