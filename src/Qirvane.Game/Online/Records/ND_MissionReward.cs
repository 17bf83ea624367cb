/*
 * Sends a list_index and a mission_index together, so both fields must be set before encoding; an
 * unset one goes out as 0.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Claims a mission's reward.</summary>
public sealed class ND_MissionReward : ND_Token
{
    public int m_nListIndex;
    public int m_nIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_MissionReward;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("list_index", m_nListIndex);
        m_JsonObject.Add("mission_index", m_nIndex);
        return m_JsonObject;
    }
}
