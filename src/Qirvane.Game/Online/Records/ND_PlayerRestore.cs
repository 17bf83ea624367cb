/*
 * Derives from NetworkData, not ND_Token, so the account is named by uid alone and JsonEncode
 * makes no base call first.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Restores an account that is being withdrawn.</summary>
public sealed class ND_PlayerRestore : NetworkData
{
    public string strUID = "";

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_PlayerRestore;

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("uid", strUID);
        return m_JsonObject;
    }
}
