/*
 * Encodes a stage warp as a count under warp_stage_count; the number is written unchecked, and an
 * unset field goes out as 0.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Warps over a number of adventure stages.</summary>
public sealed class ND_StageWarp : ND_Token
{
    public int nWarpStageCount;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_StageWarp;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("warp_stage_count", nWarpStageCount);
        return m_JsonObject;
    }
}
