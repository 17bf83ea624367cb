/*
 * Names the monster by two numbers, stage_index and unit_index, added after the base encoding; a
 * report covers one monster, so several deaths take several requests.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Reports a granted expedition monster dead.</summary>
public sealed class ND_PEDieMonster : ND_Token
{
    public int m_nStageIndex;
    public int m_nUnitIndex;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDTP_PEDieMonster;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("stage_index", m_nStageIndex);
        m_JsonObject.Add("unit_index", m_nUnitIndex);
        return m_JsonObject;
    }
}
