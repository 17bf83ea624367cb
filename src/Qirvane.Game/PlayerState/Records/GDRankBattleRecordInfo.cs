/*
 * Decodes one flat ranking row. GDRankInfoManager uses this shape both for the rows of its named
 * and boss lists, built anew, and for the player's own rows, which are decoded into the same
 * objects again and again.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>A rank-battle ranking row: monsters cleared and the time taken.</summary>
public sealed class GDRankBattleRecordInfo : SerializerJson
{
    public int m_nLevel;
    public int m_nClearCount;
    public int m_nRank;
    public TimeSpan m_timeClearTime;
    public string m_strNickName = "";

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("level", ref m_nLevel);
        GetJsonObjectValue("clear_count", ref m_nClearCount);
        GetJsonObjectValue("rank", ref m_nRank);
        GetJsonObjectValue("clear_time", ref m_timeClearTime);
        GetJsonObjectValue("nickname", ref m_strNickName);
    }
}
