using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Logs in, or creates the account when a nickname is given. Carries no token: the login makes one.</summary>
public sealed class ND_Login : NetworkData
{
    public string strUID = "";
    public PlatformType ePT;
    public DeviceType eDT;
    public string strDeviceModel = "";
    public string strNickname = "";

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_Login;

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("uid", strUID);
        // The server reads this misspelt name.
        m_JsonObject.Add("paltform", (int)ePT);
        m_JsonObject.Add("device", (int)eDT);
        m_JsonObject.Add("device_model", strDeviceModel);
        m_JsonObject.Add("nickname", strNickname);
        return m_JsonObject;
    }
}
