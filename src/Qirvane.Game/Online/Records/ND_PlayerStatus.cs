/*
 * Builds the same uid-only body as ND_PlayerRestore and ND_AdminStatus, without the ND_Token
 * fields; the packet type tells them apart.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Asks for the status of an account.</summary>
public sealed class ND_PlayerStatus : NetworkData
{
    public string strUID = "";

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_PlayerStatus;

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("uid", strUID);
        return m_JsonObject;
    }
}
