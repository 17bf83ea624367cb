/*
 * Encodes a stage move as a count under move_stage_count; the value is written as given, with no
 * range check, so the caller must choose it.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Online.Records;

/// <summary>Moves to another adventure stage.</summary>
public sealed class ND_StageMove : ND_Token
{
    public int nMoveStageCount;

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_StageMove;

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("move_stage_count", nMoveStageCount);
        return m_JsonObject;
    }
}
