using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>One step of the daily accumulation track and whether it was claimed.</summary>
public sealed class GDDailyAccumulateReward : SerializerJson
{
    public int m_nIndex;
    public bool m_bRewarded;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("index", ref m_nIndex);
        GetJsonObjectValue("rewarded", ref m_bRewarded);
    }
}
