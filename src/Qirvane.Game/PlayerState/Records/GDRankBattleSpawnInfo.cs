using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>One monster the server granted to a running rank battle.</summary>
public sealed class GDRankBattleSpawnInfo : SerializerJson
{
    public int m_nStageIndex;
    /// <summary>Unit id of the monster spawned for this record; 0 until the stage binds one.</summary>
    public long m_CUID;
    /// <summary>The monster's death has been reported for its reward.</summary>
    public bool m_bReward;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        m_CUID = 0;
        GetJsonObjectValue("stage_index", ref m_nStageIndex);
    }
}
