/*
 * Holds one hero's season standing, decoded by key with absent keys leaving fields unchanged. That
 * lets the duel manager merge a partial reply into a stored record, and also use a spare instance
 * to read an element's UID before it looks up the hero.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The duel-season record of one owned hero.</summary>
public sealed class GDPVPInfo : SerializerJson
{
    public long m_UID;
    public int m_nDataIndex;
    public uint m_unSeasonTierScore;
    public int m_nSeasonConsecutive;
    public int m_nTierGroupRank;
    public int m_nRank;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("UID", ref m_UID);
        GetJsonObjectValue("nDataIndex", ref m_nDataIndex);
        GetJsonObjectValue("SeasonTierScore", ref m_unSeasonTierScore);
        GetJsonObjectValue("SeasonConsecutive", ref m_nSeasonConsecutive);
        GetJsonObjectValue("TierGroupRank", ref m_nTierGroupRank);
        GetJsonObjectValue("Rank", ref m_nRank);
    }
}
