/*
 * Decodes the accumulated mission count and rebuilds the list of reward steps, one
 * GDDailyAccumulateReward per array element.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The accumulated daily-mission count and the claimed steps of its reward track.</summary>
public sealed class GDDailyAccumulateInfo : SerializerJson
{
    public int m_nAccumulate_count;
    public readonly List<GDDailyAccumulateReward> m_listAccumulateReward = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("accumulate_count", ref m_nAccumulate_count);
        // Clearing comes before the array check, so a record without reward_info leaves no steps,
        // though the count above has been read.
        m_listAccumulateReward.Clear();
        if (GetJsonArrayValue("reward_info") is not { } array) return;
        foreach (var element in array)
        {
            var reward = new GDDailyAccumulateReward();
            // A step that fails to decode throws, leaving only the steps before it in the list.
            if (!reward.StartJsonDecode(element.ValueText)) throw new JsonDecodeException("reward_info", "a reward step");
            m_listAccumulateReward.Add(reward);
        }
    }
}
