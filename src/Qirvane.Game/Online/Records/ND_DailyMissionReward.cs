/*
 * Names the mission by mission_index alone, where ND_MissionReward also sends a list_index, so the
 * two claims are not interchangeable despite the shared key.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Claims a daily mission's reward.</summary>
public sealed class ND_DailyMissionReward : ND_Token
{
    public int m_nIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_DailyMissionReward;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("mission_index", m_nIndex);
        return m_JsonObject;
    }
}
