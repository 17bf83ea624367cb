using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The server's play counters of the rank battle's named and boss stages.</summary>
public sealed class GDRankBattleInfo : SerializerJson
{
    public int m_nNamedPlayCount;
    public int m_nBossPlayCount;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("named_rank_play_count", ref m_nNamedPlayCount);
        GetJsonObjectValue("boss_rank_play_count", ref m_nBossPlayCount);
    }
}
