using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Withdraws an account: its user id and the access token of its login.</summary>
public sealed class ND_PlayerWithdraw : ND_Token
{
    public string strUID = "";

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_PlayerWithdraw;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("uid", strUID);
        return m_JsonObject;
    }
}
