using Qirvane.Engine.Json;

namespace Qirvane.Game.Online;

/// <summary>One report to the error log: the address that failed and what came back. Carries no token.</summary>
public sealed class ND_ErrorLog : NetworkData
{
    public string url = "";
    public string error = "";

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_ErrorLog;

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("url", url);
        m_JsonObject.Add("error", error);
        return m_JsonObject;
    }
}
