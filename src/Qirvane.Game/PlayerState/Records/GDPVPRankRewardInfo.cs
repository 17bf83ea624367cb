/*
 * Holds one season reward as a type, an item index and a count. The duel manager builds a new
 * instance per array element, so an absent key leaves 0.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>A season reward waiting to be claimed.</summary>
public sealed class GDPVPRankRewardInfo : SerializerJson
{
    public int m_nRewardType;
    public int m_nIndexReward;
    public int m_nRewardCount;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("reward_type", ref m_nRewardType);
        GetJsonObjectValue("reward_item_index", ref m_nIndexReward);
        GetJsonObjectValue("reward_item_count", ref m_nRewardCount);
    }
}
