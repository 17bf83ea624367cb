/*
 * Sends the mode and rank as the integer values of their enums, not as names, so renumbering a
 * member of either CommDefine enum would change what the server receives.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Enters a punitive expedition.</summary>
public sealed class ND_PEEnter : ND_Token
{
    public CommDefine.StageModeType m_eStageModeType;
    public CommDefine.StageRank m_eStageRank;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PEEnter;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("stage_mode", (int)m_eStageModeType);
        m_JsonObject.Add("stage_rank", (int)m_eStageRank);
        return m_JsonObject;
    }
}
